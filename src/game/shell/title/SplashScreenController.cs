/*
 * Runs the title from the logo's entrance to the next level. Start begins the music and chains the
 * logo's tweens; OnClickPlay sets off the star burst and a voice line together. Whichever ends
 * first leads on through the LevelButton: Update watches the burst, OnAudioEnded the voice. The
 * LevelButton must sit on the same object, and the logo's tweens are found by tag, where a missing
 * one is skipped without an error.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Shell;

/// <summary>The title: brings in the logo, and answers Play with stars and a word from Tavi before leading on.</summary>
public sealed class SplashScreenController : Component
{
    public const string PlayButtonName = "JogarBtn";
    public const string RotateTag = "rotate", StartSizeTag = "start-size", PulsateTag = "pulsate";

    private const float NarrowBelow = 1.5f;
    private const int TalkingLayer = 2;

    private LevelButton levelButton = null!;
    private Tween2D? sizeTween, burstTween;

    public required UiRect PlayButton;
    public required SceneObject logo, highlightBtn;
    public required Tween2D btnShineTween;
    public required Animator taviAnim;

    // The layout for narrow screens: a place and a scale for each of the transforms.
    public Transform[] AspectTransforms = [];
    public Vec3[] AspectPositions = [], AspectScales = [];

    public string[] SoundNames = ["02-voice-line-b", "12-voice-line-e", "06-voice-line-g"];

    public bool clickedPlay { get; private set; }

    public void OnClickPlay()
    {
        // A second press would spawn another burst and replace the burstTween that Update is
        // waiting for.
        PlayButton.Object.Get<UiButton>().Interactable = false;
        var burst = StarBurst.Template.Spawn().Get<AchievementBlast>();
        (burst.buttonName, burst.starSortingOrder, burst.Follow) = (PlayButtonName, -2, PlayButton);
        burstTween = burst.Get<Tween2D>();

        highlightBtn.Active = true;
        highlightBtn.Get<Tween2D>().StartTween();
        AudioManager.instance.Play(HudSounds.Success);
        TaviStartTalking();
        clickedPlay = true;
    }

    public void StartPulsating() => sizeTween?.StartTween(TweenDirection.Normal, TweenFrom.Current);

    protected override void Enabled() => AudioManager.instance.OnAudioEnded += OnAudioEnded;

    protected override void Disabled() => AudioManager.instance.OnAudioEnded -= OnAudioEnded;

    protected override void Start()
    {
        // A 4:3 screen (1.33) gets the narrow layout, while 16:9 (1.78) keeps the one that was
        // built. The arrays run in parallel, so there must be at least as many positions and
        // scales as transforms.
        if (Camera.Main.Aspect < NarrowBelow)
        {
            for (var i = 0; i < AspectTransforms.Length; i++)
                (AspectTransforms[i].Position, AspectTransforms[i].LocalScale) = (AspectPositions[i], AspectScales[i]);
        }
        levelButton = Get<LevelButton>();
        AudioManager.instance.PlayBackgroundMusic();

        logo.FindTween(RotateTag)?.StartTween(TweenDirection.Normal, TweenFrom.Current, 0.5f);
        // StartPulsating reads sizeTween only when the entrance ends, so assigning it on the next
        // line is soon enough.
        logo.FindTween(StartSizeTag)?.OnTweenEnd += StartPulsating;
        sizeTween = logo.FindTween(PulsateTag);
    }

    protected override void Update()
    {
        if (clickedPlay && burstTween is { IsTweening: false }) levelButton.ClickAction();
        // At 0 or 1 the tween rests at one of its ends and is started again, which keeps the shine
        // turning.
        if (btnShineTween.Progress is 0 or 1) btnShineTween.StartTween(TweenDirection.Normal);
    }

    private void TaviStartTalking()
    {
        var line = Rng.Pick(SoundNames);
        // If a Talk clip is already sounding, no second one is laid over it, and the end of that
        // clip leads on instead.
        if (!AudioManager.instance.IsPlaying(AudioTags.Talk)) AudioManager.instance.Play(line, AudioTags.Talk);
        taviAnim.SetTrigger(Cast.Confirmation);
        taviAnim.SetLayerWeight(TalkingLayer, 1);
    }

    private void TaviStopTalking() => taviAnim.SetLayerWeight(TalkingLayer, 0);

    private void OnAudioEnded(string tag)
    {
        if (tag != AudioTags.Talk) return;
        TaviStopTalking();
        levelButton.ClickAction();
    }
}
