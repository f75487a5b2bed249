using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Shell;

/// <summary>A button that leads to another scene, at once or by way of the play-or-watch window.</summary>
public sealed class LevelButton : Component, IPointerClickHandler
{
    public required string LevelName;

    /// <summary>Lets the background music play on into the next scene.</summary>
    public bool UsesGlobalAudio;

    public bool PlayAudioOnClick = true;
    public bool opensConfirmationWindow;
    public string videoName = "";

    /// <summary>Shown at the button on a click; without the window, the end of its tween leads on.</summary>
    public SceneObject? clickEffect;

    private UiImage? thisImage;
    private SceneExit exit = null!;
    private PlayWatchMenu? menu;
    private bool clicked;

    private Tween2D? LeadingTween => opensConfirmationWindow ? null : clickEffect?.Get<Tween2D>();

    /// <summary>A locked button stays out of it, or a second tap could send the closing curtain somewhere else.</summary>
    public void PointerClick(PointerEvent pointer)
    {
        if (Find<UiButton>() is not { Answers: false }) ClickAction();
    }

    public void ClickAction()
    {
        clicked = true;
        clickEffect?.Transform.Position = Transform.Position;
        clickEffect?.Active = true;
        if (GameState.allowInput && PlayAudioOnClick) AudioManager.instance.Play(HudSounds.Pop);

        if (menu is not null)
        {
            (menu.sceneName, menu.videoName, menu.stageSprite) = (LevelName, videoName, thisImage?.Sprite);
            menu.OpenWindow();
            return;
        }
        exit.LockButtons();
        if (clickEffect is null) ChangeLevel();
    }

    public void ChangeLevel()
    {
        if (!clicked) return;
        if (!UsesGlobalAudio) AudioManager.instance.Stop(AudioTags.Background);
        exit.CloseCurtainOn(LevelName);
    }

    protected override void Start()
    {
        thisImage = Find<UiImage>();
        exit = new SceneExit();
        if (opensConfirmationWindow) menu = Scenes.Get<PlayWatchMenu>();
    }

    protected override void Enabled() => LeadingTween?.OnTweenEnd += ChangeLevel;

    protected override void Disabled() => LeadingTween?.OnTweenEnd -= ChangeLevel;
}
