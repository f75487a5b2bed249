namespace Tavi.Game.Shell;

/// <summary>The way out of the present scene: its curtain, and the buttons it had when this was made.</summary>
public sealed class SceneExit
{
    private readonly List<UiButton> btnList = Scenes.FindAll<UiButton>();
    private CurtainBehavior? curtain = Scenes.Find<CurtainBehavior>();

    public void LockButtons()
    {
        foreach (var button in btnList) button.Interactable = false;
    }

    public void CloseCurtainOn(string sceneName)
    {
        if (curtain is not { Exists: true }) curtain = Scenes.Get<CurtainBehavior>();
        curtain.TargetSceneName = sceneName;
        curtain.CloseCurtain();
    }
}
