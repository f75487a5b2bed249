using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

/// <summary>Runs the spider's stage: flies and leaves, the rain or the song, and the Aha views.</summary>
public sealed partial class SpiderLevelController : Component
{
    private const float ClickVolume = 0.5f;
    private const string StuckEnding = "teia";

    /// <summary>What is stuck in the web; the spider hunts through this very list.</summary>
    public List<IAttacheable> AllAttacheables = [];

    /// <summary>The silk bar, hidden while the spider cannot spin.</summary>
    public required UiGroup CobWebHud;

    /// <summary>The notes' pictures when tangled, named after their usual ones.</summary>
    public required Sprite[] StuckNotes;

    public ToggleButtonSprite RainToggleButton = null!, MusicToggleButton = null!;
    public CameraController2D camControl = null!;
    public MusicNotesController musicController = null!;
    public SpiderController SpiderCon = null!;
    public Animator SpiderAnimator = null!;
    public AchievmentManager achiev = null!;

    private static AudioManager Audio => AudioManager.instance;

    public void ToggleMusic()
    {
        Click(Keys.SongClicks);
        if (SpiderCon.Raining) RainOff();
        if (SpiderCon.Singing) MusicOff();
        else MusicOn();
        UpdateSpiderAnimation();
    }

    protected override void Wake()
    {
        achiev = Scenes.Get<AchievmentManager>();
        musicController = Scenes.Get<MusicNotesController>();
        camControl = Camera.Main.Get<CameraController2D>();
        SpiderCon = Scenes.Get<SpiderController>();
        SpiderAnimator = SpiderCon.Object.Part(SpiderController.RigName).Get<Animator>();
        SpiderCharMap = SpiderAnimator.Get<CharacterMaps>();
        AhaController = Scenes.Get<AhaController>();
        AhaButton = Scenes.Get<ToggleActionButtons>();
        (flies, drops) = (Object.Add("Flies").Transform, Object.Add("Rain Drops").Transform);
    }

    protected override void Enabled() => Audio.OnAudioEnded += MusicOffEvent;

    protected override void Disabled() => Audio.OnAudioEnded -= MusicOffEvent;

    protected override void Start()
    {
        musicController.OnNoteSpawned += AddComponentToNote;
        Audio.PlayBackgroundMusic();
        Analytics.DeclareCounters(Keys.FlyClicks, Keys.LeafClicks, Keys.RainClicks, Keys.SongClicks);
        Analytics.DeclareTimers(Keys.RainTime);
        Analytics.DeclareCounters(Keys.XRayClicks, Keys.MagnifierClicks);
        Analytics.DeclareTimers(Keys.XRayTime, Keys.MagnifierTime);
    }

    protected override void Update()
    {
        // Behind a menu nothing moves, and the rain would drown Tavi's voice.
        if (SpiderCon.Raining && !GameState.isPaused) KeepRaining();
        else Audio.Stop(SoundTags.Rain);
        KeepBuzzing();
    }

    private static void Click(string key, string clip = HudSounds.Button, float volume = ClickVolume)
    {
        Analytics.Count(key);
        Audio.Play(clip, volume);
    }

    private void MusicOn()
    {
        InterruptSpider();
        SetSinging(true);
        Audio.StartSong(Clips.Song);
    }

    /// <summary>The flag is cleared before the song is stopped, so the end that the stop reports is ignored.</summary>
    private void MusicOff()
    {
        SetSinging(false);
        Audio.EndSong();
    }

    private void SetSinging(bool on)
    {
        MusicToggleButton.isToggleOn = SpiderCon.Singing = on;
        musicController.ToggleActive();
        CobWebHud.Alpha = on ? 0 : 1;
    }

    private void MusicOffEvent(string tag)
    {
        if (tag == AudioTags.Song) EndSong();
    }

    private void EndSong()
    {
        if (!SpiderCon.Singing) return;
        MusicOff();
        UpdateSpiderAnimation();
    }

    private void InterruptSpider()
    {
        SpiderCon._isDragging = false;
        SpiderCon.LoseTarget();
    }

    private void UpdateSpiderAnimation() =>
        SpiderCon.Cue(SpiderCon.Singing ? Cues.Sing : SpiderCon.Raining ? Cues.Rain : Cues.Idle);

    private void AddComponentToNote(SceneObject note)
    {
        var name = note.Get<SpriteRenderer>().Sprite?.Name + StuckEnding;
        note.With(new SpiderNote { StuckSprite = Array.Find(StuckNotes, sprite => sprite.Name == name) });
    }
}
