/*
 * Runs the song and keeps the toggle buttons' pictures in step with the stage. A press on the song
 * button flips isSinging through SetSinging, which changes the button, the camera offset and the
 * notes together; a second press, or the audio manager's report that the song ended, leads to
 * DeactivateSing. Enabled hooks the Aha views, the note hits and the audio reports to handlers
 * here, and Disabled unhooks the same set. Start must have fetched the snail and the camera offset
 * before anything sings, and SnailScene must have filled the button arrays before anything lights.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Snail;

/// <summary>Runs the snail stage: two tools, a leaf, the song, and the pictures of their buttons.</summary>
public sealed partial class CaracolaStageController : Component
{
    public const string ObjectName = "StageController";

    public required SceneObject caracola;
    public required AhaController ahaController;
    public required MusicNotesController musicNotesController;
    public required AchievmentManager achievmentManager;
    public required Template musicShell;

    /// <summary>In the order of <see cref="Toggle"/>.</summary>
    public UiButton[] toggleButtons = [];

    /// <summary>Two for each button: off, then on.</summary>
    public Sprite[] toggleButtonsSprites = [];

    private CaracolaController snail = null!;
    private CameraOffsetTowardsTouch cameraOffsetTouch = null!;
    private bool isSinging;

    /// <summary>
    /// The value of each name is its index in toggleButtons, so the order must match the list in
    /// SnailScene.AddButtons.
    /// </summary>
    private enum Toggle { Spray, Flashlight, Song, XRay, Magnifier }

    public void Sing()
    {
        Analytics.Count(Keys.SongClicks);
        RecallStageComponents();
        HudSounds.Click();
        if (isSinging)
        {
            DeactivateSing();
        }
        else if (!IsBusyWithLeaf)
        {
            SetSinging(true);
            snail.Sing();
            AudioManager.instance.StartSong(Clips.Song);
        }
    }

    /// <summary>The flag is cleared before the song is stopped, so the end that the stop reports is ignored.</summary>
    public void DeactivateSing()
    {
        // SetSinging calls ToggleActive, which is not told on or off, so it may run only once for
        // each change; this guard stops a repeated end from flipping the notes again.
        if (!isSinging) return;
        SetSinging(false);
        AudioManager.instance.EndSong();
        snail.Idle();
    }

    public void AutoMusicOff(string? tag)
    {
        if (tag == AudioTags.Song) DeactivateSing();
    }

    public void CallAha()
    {
        AudioManager.instance.Play(HudSounds.Pop, AudioTags.Effects);
        // Null matches neither view, so both tech buttons go off.
        LightView(null);
    }

    public void CallXRay() => LightView(Toggle.XRay);
    public void CallXRayExit() => Light(Toggle.XRay, false);
    public void CallMagnifier() => LightView(Toggle.Magnifier);
    public void CallMagnifierExit() => Light(Toggle.Magnifier, false);

    protected override void Enabled()
    {
        ahaController.OnPlayAhaSFX += CallAha;
        ahaController.OnPlayXRayEnter += CallXRay;
        ahaController.OnPlayXRayExit += CallXRayExit;
        ahaController.OnPlayMagnifierEnter += CallMagnifier;
        ahaController.OnPlayMagnifierExit += CallMagnifierExit;
        musicNotesController.OnNoteHit += CaracolaStageNoteHit;
        AudioManager.instance.OnAudioEnded += AutoMusicOff;
    }

    protected override void Disabled()
    {
        ahaController.OnPlayAhaSFX -= CallAha;
        ahaController.OnPlayXRayEnter -= CallXRay;
        ahaController.OnPlayXRayExit -= CallXRayExit;
        ahaController.OnPlayMagnifierEnter -= CallMagnifier;
        ahaController.OnPlayMagnifierExit -= CallMagnifierExit;
        musicNotesController.OnNoteHit -= CaracolaStageNoteHit;
        AudioManager.instance.OnAudioEnded -= AutoMusicOff;
    }

    protected override void Start()
    {
        (snail, cameraOffsetTouch) = (caracola.Get<CaracolaController>(), Camera.Main.Get<CameraOffsetTowardsTouch>());
        leafPosition = leaf.Transform.XY;
        AudioManager.instance.PlayBackgroundMusic();
        Analytics.DeclareCounters(Keys.SprayClicks, Keys.Sprays, Keys.SprayedAwake);
        Analytics.DeclareTimers(Keys.SprayTime, Keys.FlashlightTime);
        Analytics.DeclareCounters(
            Keys.FlashlightClicks, Keys.FlashlightToggles, Keys.LeafClicks, Keys.LeavesEaten, Keys.SongClicks);
    }

    protected override void Update()
    {
        if (startEatLeaf) FlyLeaf();
        if (ahaController.IsAhaOn()) RecallStageComponents();
    }

    private void SetSinging(bool on)
    {
        (isSinging, cameraOffsetTouch.Active) = (on, !on);
        Light(Toggle.Song, on);
        musicNotesController.ToggleActive();
    }

    private void CaracolaStageNoteHit(string spriteName, Vec3 notePosition)
    {
        var shell = musicShell.Spawn(notePosition);
        // A name that ends in 2 keeps the shell as drawn, and one that ends in 1 or 3 mirrors it
        // with an x scale of -0.5; other names leave the template's scale.
        if (spriteName is [.., >= '1' and <= '3' and var digit])
            shell.Transform.LocalScale = new(digit == '2' ? 0.5f : -0.5f, 0.5f, 0.5f);
    }

    private void LightView(Toggle? view)
    {
        Light(Toggle.XRay, view == Toggle.XRay);
        Light(Toggle.Magnifier, view == Toggle.Magnifier);
    }

    /// <summary>
    /// Each button owns two neighbouring sprites: Song is 2, so it takes sprite 4 when off and 5
    /// when on.
    /// </summary>
    private void Light(Toggle button, bool on) =>
        toggleButtons[(int)button].Image.Sprite = toggleButtonsSprites[2 * (int)button + (on ? 1 : 0)];
}
