namespace Tavi.Game.Shell;

/// <summary>The window in which a child chooses between playing a stage and watching its film.</summary>
public sealed partial class PlayWatchMenu : Component
{
    public string sceneName = "";
    public string videoName = "";
    public required UiImage stageImage;
    public Sprite? stageSprite;

    private UiGroup thisCanvas = null!;
    private SceneExit exit = null!;

    public void OpenWindow()
    {
        thisCanvas.SetVisible(true);
        stageImage.Sprite = stageSprite;
    }

    public void CloseWindow() => thisCanvas.SetVisible(false);

    /// <summary>Leaves the background music playing.</summary>
    public void GoToLevel()
    {
        exit.LockButtons();
        exit.CloseCurtainOn(sceneName);
    }

    protected override void Wake()
    {
        thisCanvas = Get<UiGroup>();
        exit = new SceneExit();
    }
}
