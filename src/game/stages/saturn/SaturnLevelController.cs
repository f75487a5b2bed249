/*
 * Holds the stage's state and moves it between activities. The Interaction methods end the running
 * activity through CheckCancelCurrentInteraction, which also sets the new state, and then start
 * their own. Update does the work that goes on over time: it counts down to sleep, times the hula
 * hoop, feeds the asteroid shower and lets the telescope search for Saturn's face. All parts of
 * the class share state, telescopeOn and timeToSleep, so a new activity has to go through the same
 * cancel step and zero timeToSleep.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Saturn;

/// <summary>Runs the Saturn stage: one activity at a time, and a telescope that looks closer at it.</summary>
public sealed partial class SaturnLevelController : Component
{
    public const string ObjectName = "LevelController";

    private const float SecondsUntilSleep = 10;

    public required SaturnController saturn;
    public required SatelliteController satellite;
    public required MusicNotesController notes;
    public required ToggleActionButtons aha;
    public required AhaController ahaController;
    public required AchievmentManager discoveries;

    /// <summary>In the order of <see cref="Look"/>.</summary>
    public ToggleButtonSprite[] toggleButtons = [];

    private CameraController2D camCtrl = null!;
    private CameraOffsetTowardsTouch touchCtrl = null!;
    private float hulaHoopTimeProgress;

    /// <summary>When Saturn became idle; 0 until that has been noted.</summary>
    private float timeToSleep;

    /// <summary>
    /// Sleeping is the first value and so the default one: the stage begins asleep.
    /// </summary>
    public enum LevelState { Sleeping, Idle, Satellite, HulaHoop, Asteroids, Singing, A_Ha }

    /// <summary>
    /// Light casts these to indexes, so toggleButtons needs at least four entries or Light throws.
    /// </summary>
    private enum Look { Satellite, Asteroids, Song, Telescope }

    public LevelState state { get; private set; }

    public void InteractionSatellite()
    {
        Analytics.Count(Keys.SatelliteClicks);
        SetToggleButtons(false);
        // A tap during a flight is still counted, but the activity stays as it is until the probe
        // has parked or gone.
        if (satellite.IsTravelling) return;
        HudSounds.Click();
        // Leaves the state Idle, so the cancel step further down finds no song to end.
        if (state == LevelState.Singing) MusicOff();

        if (state == LevelState.Satellite)
        {
            CheckCancelCurrentInteraction(LevelState.Idle);
            Analytics.PauseTimer(Keys.SatelliteTime);
            return;
        }

        CheckCancelCurrentInteraction(LevelState.Satellite);
        satellite.EnterScene();
        Analytics.StartTimer(Keys.SatelliteTime);
        Light(Look.Satellite, true);
        timeToSleep = 0;
    }

    public void InteractionHulaHoop()
    {
        Analytics.Count(Keys.HulaClicks);
        SetToggleButtons(false);
        if (state == LevelState.HulaHoop) return;
        HudSounds.Click();
        if (state == LevelState.Singing) MusicOff();

        CheckCancelCurrentInteraction(LevelState.HulaHoop);
        // Catches a probe still flying out after its activity ended: the state is then no longer
        // Satellite, so the cancel step above did not abort it. The reset on the next line drops
        // an entry that the animator has not yet acted on, which would otherwise bring the probe
        // in during the hoop.
        if (satellite.IsTravelling) satellite.Abort();
        satellite.animator.ResetTrigger(Cues.Enter);
        timeToSleep = 0;
        saturn.PlayHulaHoop();
        // Update counts this down and returns the state to Idle when the turn clip's length has
        // passed.
        hulaHoopTimeProgress = saturn.turnClipLength;
    }

    protected override void Wake()
    {
        (camCtrl, touchCtrl) = (Scenes.Get<CameraController2D>(), Scenes.Get<CameraOffsetTowardsTouch>());
        aha.OnButtonsActivated += OnAHaToggled;
        ahaController.OnPlayMagnifierEnter += OnTelescopeOn;
        ahaController.OnPlaySecondZoomOutEnter += OnTelescopeOn;
        ahaController.OnPlayMagnifierExit += OnTelescopeOff;
        ahaController.OnPlaySecondZoomOutExit += OnTelescopeOff;
        ahaController.OnPlayAhaSFX += OnAhaOn;
    }

    /// <summary>
    /// Paired with Disabled, so that enabling the component again does not handle each note or song
    /// end twice.
    /// </summary>
    protected override void Enabled()
    {
        notes.OnNoteHit += SaturnStageNoteHit;
        AudioManager.instance.OnAudioEnded += AutoMusicOff;
    }

    protected override void Disabled()
    {
        notes.OnNoteHit -= SaturnStageNoteHit;
        AudioManager.instance.OnAudioEnded -= AutoMusicOff;
    }

    protected override void Start()
    {
        Analytics.DeclareCounters(Keys.SatelliteClicks);
        Analytics.DeclareTimers(Keys.SatelliteTime);
        Analytics.DeclareCounters(Keys.HulaClicks, Keys.AsteroidsClicks);
        Analytics.DeclareTimers(Keys.AsteroidsTime);
        Analytics.DeclareCounters(Keys.SongClicks);
        Analytics.DeclareTimers(Keys.WatchingAsteroids, Keys.WatchingPlanets, Keys.WatchingRings);
        Analytics.DeclareCounters(Keys.TelescopeClicks);
        Analytics.DeclareTimers(Keys.TelescopeTime);
    }

    protected override void Update()
    {
        switch (state)
        {
            case LevelState.Idle:
                GrowSleepy();
                break;
            case LevelState.HulaHoop:
                hulaHoopTimeProgress -= Clock.Delta;
                if (hulaHoopTimeProgress <= 0) state = LevelState.Idle;
                break;
            case LevelState.Asteroids:
                KeepUpShower();
                break;
        }
        // Skipped for the probe and the asteroids, where the camera follows something other than
        // Saturn.
        if (telescopeOn && state is not (LevelState.Satellite or LevelState.Asteroids)) LookForSurface();
    }

    /// <summary>
    /// The first idle frame only notes the time. If that was 42, Saturn falls asleep on the first
    /// Update at 52 or later, provided the Aha mode is off. Starting an activity or switching the
    /// Aha mode zeroes the note, so the ten seconds begin afresh.
    /// </summary>
    private void GrowSleepy()
    {
        if (timeToSleep == 0)
        {
            timeToSleep = Clock.Time;
        }
        else if (Clock.Time - timeToSleep >= SecondsUntilSleep && !ahaController.IsAhaOn())
        {
            Log.Info("Saturn deveria dormir");
            state = LevelState.Sleeping;
            saturn.animator.SetTrigger(Cues.Sleep);
        }
    }

    /// <summary>
    /// Leaving Asteroids needs no branch: Update stops spawning once the state changes. The probe
    /// flies out in the normal way only when nothing follows it; any other activity aborts it.
    /// </summary>
    private void CheckCancelCurrentInteraction(LevelState next)
    {
        if (state == LevelState.Singing)
        {
            saturn.GoIdle(next != LevelState.HulaHoop);
            notes.SetActive(false);
        }
        else if (state == LevelState.Satellite)
        {
            if (next == LevelState.Idle) satellite.ExitScene();
            else satellite.Abort();
        }
        // Comes last because the branches above test the activity that is ending.
        state = next;
    }

    private void Light(Look look, bool on) => toggleButtons[(int)look].isToggleOn = on;

    private void SetToggleButtons(bool on)
    {
        foreach (var button in toggleButtons) button.isToggleOn = on;
    }
}
