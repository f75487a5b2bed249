/*
 * Holds what the stage's activities share: the camera's resting aim, the active close-up, the
 * toggle buttons and the count of finished figures. A constellation asks for ZoomIn, which
 * CanZoomIn may refuse; ZoomOut brings back the aim saved in Wake. The season, song and Aha
 * actions call ZoomOut first, and the flags they set then keep new close-ups away until they are
 * over.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Constellations;

/// <summary>Runs the constellations stage: the seasons, the close-ups, the song and the telescope.</summary>
public sealed partial class ConstellationsLevelController : Component
{
    /// <summary>
    /// Indexes into toggleButtons, where 0 to 3 are the seasons in the order of their enum.
    /// </summary>
    private const int SongLook = 4, TelescopeLook = 5;
    private const int ConstellationsInTheSky = 12;
    private const float EffectVolume = 0.6f;

    public required AchievmentManager discoveries;

    /// <summary>The four seasons, the song and the telescope.</summary>
    public ToggleButtonSprite[] toggleButtons = [];

    private CameraController2D cameraCtrl = null!;
    private Transform? savedTargetObject;
    private float savedTargetScale;
    private int constellationsCompleteNumber;

    /// <summary>The one that is viewed close up.</summary>
    public ConstellationController? activeConstellation { get; private set; }

    /// <summary>Nothing is going on that would keep a tap from bringing a constellation close.</summary>
    public bool CanZoomIn => !isRotating && !isMusicPlaying && !ahaController.IsAhaOn() && activeConstellation is null;

    public void ZoomIn(ConstellationController caller, Transform target, float targetScale)
    {
        // Refused before anything is touched, so a declined tap leaves the camera and the
        // constellation as they were.
        if (!CanZoomIn) return;
        (cameraCtrl.TargetScrollTransform, cameraCtrl.TargetScale) = (target, targetScale);
        activeConstellation = caller;
        caller.OnZoomedIn();
        AudioManager.instance.Play(Clips.Approach, AudioTags.Effects, EffectVolume);
    }

    public void ZoomOut()
    {
        // With nothing close up this does nothing, so callers need not check first.
        if (activeConstellation is null) return;
        activeConstellation.OnZoomedOut();
        activeConstellation = null;
        (cameraCtrl.TargetScrollTransform, cameraCtrl.TargetScale) = (savedTargetObject, savedTargetScale);
    }

    public void AddConstellationsNumber()
    {
        // Counts before comparing, so the twelfth finished figure unlocks the discovery.
        if (++constellationsCompleteNumber >= ConstellationsInTheSky)
            discoveries.SetAchievmentUnlockedByName(Discoveries.AllConstellations);
    }

    public void SetToggleButtons(bool value)
    {
        foreach (var look in toggleButtons) look.isToggleOn = value;
    }

    /// <summary>
    /// The camera's aim is saved here, before a close-up can change it; every return to the far
    /// view relies on it.
    /// </summary>
    protected override void Wake()
    {
        cameraCtrl = Camera.Main.Get<CameraController2D>();
        (savedTargetObject, savedTargetScale) = (cameraCtrl.TargetScrollTransform, cameraCtrl.TargetScale);
        musicNotesController.OnNoteHit += OnNoteHit;
    }

    /// <summary>
    /// The first season is dressed at once, without the fade that later changes go through. The
    /// timers are declared before MarkSeason starts one of them.
    /// </summary>
    protected override void Start()
    {
        UpdateSeasonController();
        characterMap = season.Name();
        DressFriends();
        DressDoubles();
        SetBackgroundVisible(seasonBackgroundTweens[(int)season], true);

        Analytics.DeclareTimers([.. Seasons.All.Select(Keys.SeasonTime), Keys.TelescopeTime]);
        Analytics.DeclareCounters([.. Seasons.All.Select(Keys.SeasonClicks), Keys.SongClicks, Keys.TelescopeClicks]);
        MarkSeason();
    }

    // The audio manager outlives the stage, and the child may leave in mid-song.
    protected override void Disabled() => AudioManager.instance.OnAudioEnded -= AutoMusicOff;

    /// <summary>
    /// The button at idx keeps whatever state it has; it is not set to the opposite value.
    /// </summary>
    private void SetToggleButtonsExcept(bool value, int idx)
    {
        for (var i = 0; i < toggleButtons.Length; i++)
            if (i != idx) toggleButtons[i].isToggleOn = value;
    }
}
