using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>Runs the water cycle: the sun and the steam, the rain and the rainbow, the song and the closer looks.</summary>
public sealed partial class WaterStageController : Component
{
    public const string ObjectName = "Scripts";

    public required WaterPoolWaterStage waterPool;
    public required SunWaterStage sun;

    /// <summary>Two at least. The first stands for all.</summary>
    public required CloudWaterStage[] clouds;

    /// <summary>The first stands for all.</summary>
    public required FlowerWaterStage[] flowers;

    public required Animator rainbow;
    public required Template steam, raindrop;
    public required MusicNotesController musicNotesController;
    public required SceneObject[] sunBackground, rainyBackground;
    public required ParticleEmitter steamParticles, cloud1RainParticles, cloud2RainParticles;
    public required Template aguaNoteHitParticles;
    public required Transform[] steamPositions, raindropPositions;
    public required Transform cloud1OriginalPosition, cloud2OriginalPosition;

    // The buttons call the controller, so they are made after it.
    public UiButton sunButton = null!, microscopeButton = null!;
    public ToggleButtonSprite[] toggleButtons = [];

    private WaterStageAha waterStageAha = null!;
    private WaterStageStateController waterStateController = null!;
    private AchievmentManager achievmentManager = null!;
    private WaterStageAudioController audioController = null!;
    private MusicNotesController musicController = null!;
    private SceneObject rainInteractionManager = null!;
    private AnalyticsClickableObject? clickObj;
    private Routine? sunStateCoroutine, evaporateWaterCoroutine, rainAnimationCoroutine, loopCycleCoroutine;
    private Routine? danceCoroutine, microscopeFinishCoroutine, evaporateWaterFaceCoroutine, rainAnimationFaceCoroutine;

    /// <summary>The entries of <see cref="toggleButtons"/>.</summary>
    private enum Toggle { Song, Cycle, Microscope }

    /// <summary>The sun button shows what its next press brings. The pressed faces follow these in the same order.</summary>
    private enum SunFace { Sun, Rainbow, Rain, Count }

    public bool loopCycle { get; set; }
    public bool isDancing { get; private set; }
    public bool isShowingRainbow { get; private set; }
    public bool isEvaporating { get; private set; }

    /// <summary>For the whole of a rain; the state record's flag of this name lasts ten seconds.</summary>
    public bool isRaining { get; private set; }

    public bool microscopeToggle { get; private set; }

    private static AudioManager Audio => AudioManager.instance;

    private ChangeButtonImageByTween SunFaces => sunButton.Get<ChangeButtonImageByTween>();

    public void InitialState() => waterStateController.InitialState();

    public void SetToggleButtons(bool value)
    {
        foreach (var toggle in toggleButtons) toggle.isToggleOn = value;
    }

    public void CancelCoroutines()
    {
        StopRoutines();
        ForgetWeather();
    }

    public void PlayButtonSound() => HudSounds.Click();

    public void EnableSunButton() => sunButton.IsEnabled = true;

    /// <summary>Gives way to the background tune, if the song is playing.</summary>
    public static void StopSong()
    {
        if (!Audio.IsPlaying(AudioTags.Music)) return;
        Audio.EndSong(AudioTags.Music);
    }

    protected override void Wake() => musicController = Scenes.Get<MusicNotesController>();

    protected override void Enabled() => musicController.OnNoteHit += AguaStageNoteHit;

    protected override void Disabled()
    {
        musicController.OnNoteHit -= AguaStageNoteHit;
        if (isDancing) Audio.OnAudioEnded -= AutoMusicOff;
    }

    protected override void Start()
    {
        waterStageAha = Get<WaterStageAha>();
        waterStateController = Get<WaterStageStateController>();
        audioController = Get<WaterStageAudioController>();
        achievmentManager = Scenes.GetObject(AchievmentManager.ObjectName).Get<AchievmentManager>();
        Analytics.DeclareCounters(Keys.SunClicks, Keys.SongClicks, Keys.CycleClicks, Keys.MicroscopeClicks);
        Analytics.DeclareCounters(Keys.Rainbows, Keys.DisabledMicroscopeClicks);
        Analytics.DeclareTimers(Keys.CycleTime, Keys.MicroscopeTime);
        clickObj = microscopeButton.Find<AnalyticsClickableObject>();
        rainInteractionManager = Scenes.Get<RainInteractionManager>().Object;
        Audio.PlayBackgroundMusic();
    }

    private void Light(Toggle toggle, bool on) => toggleButtons[(int)toggle].isToggleOn = on;

    private void ShowOnSunButton(SunFace face)
    {
        SunFaces.CallChangeToImage((int)face);
        sunButton.PressedSprite = SunFaces.images[(int)face + (int)SunFace.Count];
    }
}
