/*
 * Keeps the state that the stage's components share and switches its modes. MusicToggle leads to
 * MusicOn or MusicOff, and both go through SetSongMode, which changes the brush and allows or
 * stops painting. While the component is enabled, each OnButtonsActivated from the tray swaps the
 * camera's target with alternateTransform. Start needs a ColorCharacter in the scene to be the
 * first alternate.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

/// <summary>The stage's shared state, its song, and the camera's change of subject in the Aha mode.</summary>
public sealed class ColorLevelController : Component
{
    private const float AhaLockSeconds = 1;

    public required ToggleActionButtons toggleActionsbtn;
    public required MusicNotesController musicController;
    public required ToggleButtonSprite MusicButtonToggle;
    public required UiButton ahaButton;
    public required AchievmentManager achievementManager;

    /// <summary>The droplet last taken from a well, and its colour.</summary>
    public required SceneObject ActiveColorCharacter;
    /// <summary>
    /// MagnifierClicked reads this to tell whether a mixed colour is in use.
    /// </summary>
    public ColorTag activeColor;

    public bool magnifierOpen;

    /// <summary>What the camera will follow after the tray's next swap.</summary>
    public Transform? alternateTransform;

    private CameraController2D camControl = null!;
    private TexturePainter texpaint = null!;
    private List<ForceTowardPosition> microcolors = [];
    private bool isMusicNotesActive;
    private Color beforeMusicColor;

    public void MusicToggle()
    {
        Analytics.Count(Keys.SongClicks);
        HudSounds.Click();
        if (musicController.isActive) MusicOff();
        else MusicOn();
    }

    public void MusicOn()
    {
        // SetSongMode leaves the brush colour alone, so the colour saved at the end of this method
        // is still the one from before the song.
        SetSongMode(true);
        AudioManager.instance.StartSong(Clips.Song);
        AudioManager.instance.OnAudioEnded += AutoMusicOff;
        beforeMusicColor = texpaint.BrushColor;
    }

    public void MusicOff()
    {
        SetSongMode(false);

        // First, or stopping the song would report its end and come back here.
        AudioManager.instance.OnAudioEnded -= AutoMusicOff;
        AudioManager.instance.EndSong();
        // Gives the painter back the colour that MusicOn saved.
        texpaint.BrushColor = beforeMusicColor;
    }

    public void AutoMusicOff(string tag)
    {
        // The event carries the tag of whichever sound ended; only the song's own end leaves the
        // song mode.
        if (tag == AudioTags.Song) MusicOff();
    }

    public void CheckExitMusic()
    {
        // Goes through MusicToggle, so leaving this way also clicks and adds to the song count.
        // Outside the song mode it does nothing.
        if (isMusicNotesActive) MusicToggle();
    }

    public void MagnifierClicked()
    {
        magnifierOpen = !magnifierOpen;
        Analytics.Count(Keys.MagnifierClicks);
        // Puts scattered grains back in their places at once, on closing as well as on opening.
        foreach (var grain in microcolors) grain.Transform.XY = grain.TargetPosition;
        if (!activeColor.IsPrimary()) achievementManager.SetAchievmentUnlockedByName(Discoveries.SecondaryColor);
    }

    /// <summary>Locks the Aha button while the view changes.</summary>
    public void DisableAhaButton()
    {
        // Closes the magnifier too; the button comes back after one second.
        ahaButton.Interactable = magnifierOpen = false;
        After(AhaLockSeconds, EnableAhaButton);
    }

    /// <summary>
    /// The two trade places, so a second swap undoes the first: if the camera follows the sheet and
    /// the droplet is the alternate, one swap follows the droplet and the next returns to the
    /// sheet. The kind of action makes no difference.
    /// </summary>
    public void SetCameraTarget(ToggleActionButtons.ActionType type) =>
        (camControl.TargetScrollTransform, alternateTransform) = (alternateTransform, camControl.TargetScrollTransform);

    /// <summary>Lets the finger paint and lead the droplet, or holds both still.</summary>
    public void AllowPainting(bool allowed)
    {
        texpaint.CanPaint = allowed;
        // The droplet may have been destroyed in its well or the mixer since it was taken.
        if (ActiveColorCharacter.Exists) ActiveColorCharacter.Get<ColorCharacter>().FollowTouch = allowed;
    }

    protected override void Wake()
    {
        (texpaint, camControl) = (Scenes.Get<TexturePainter>(), Camera.Main.Get<CameraController2D>());
        // These flags live outside this component, so they are set afresh each time the stage
        // wakes.
        GameState.ColorsLevel.isDiscardingPaper = GameState.ColorsLevel.isDraggingColor = false;
        GameState.ColorsLevel.PaletteActive = false;
    }

    protected override void Enabled() => toggleActionsbtn.OnButtonsActivated += SetCameraTarget;

    protected override void Disabled()
    {
        toggleActionsbtn.OnButtonsActivated -= SetCameraTarget;
        // MusicOn may have subscribed and the song still be playing; if not, removing the handler
        // does nothing.
        AudioManager.instance.OnAudioEnded -= AutoMusicOff;
    }

    protected override void Start()
    {
        alternateTransform = Scenes.Get<ColorCharacter>().Transform;
        Analytics.DeclareCounters(Keys.SongClicks, Keys.MagnifierClicks);
        microcolors = Scenes.FindAll<ForceTowardPosition>();
    }

    private void EnableAhaButton() => ahaButton.Interactable = true;

    private void SetSongMode(bool on)
    {
        isMusicNotesActive = MusicButtonToggle.isToggleOn = on;
        musicController.SetActive(on);
        texpaint.brushPrefab = on ? texpaint.musicBrushPrefab : texpaint.normalBrushPrefab;
        // Finger painting is off for as long as the song mode is on.
        AllowPainting(!on);
    }
}
