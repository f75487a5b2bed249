using Tavi.Game.Services;

namespace Tavi.Game.Shell;

/// <summary>Opens over a new scene and closes over the old one, locking input meanwhile, and calls the loader.</summary>
public sealed class CurtainBehavior : Component
{
    public const float ANIMATION_SPEED = 0.6f;

    private const float Volume = 0.05f;
    private static readonly string[] Clips = ["curtain_1", "curtain_2"];

    public bool OpenCurtainOnEnable = true;
    public bool StartOpened;
    public bool LoadSceneOnClose = true;
    public string TargetSceneName = "";
    public bool TouchSimulatesMouse = true;

    /// <summary>Never cleared: the curtain dies with its scene.</summary>
    public bool Closing;

    private Animator? thisAnimator;

    /// <summary>Drawn shut, hiding the whole scene: not yet opening, or closed again.</summary>
    public bool IsShut => thisAnimator?.IsIn(CurtainAnimation.Shut) == true;

    /// <summary>Input has been given back since the curtain last began to open.</summary>
    private bool handedBack;

    public void OpenCurtain()
    {
        Log.Info("OpenCurtain");
        Move(CurtainAnimation.Open);
        handedBack = false;
    }

    /// <summary>In the shape of a handler for a scene that has loaded.</summary>
    public void OpenCurtain(Scene scene, bool additive) => OpenCurtain();

    public void CloseCurtain()
    {
        if (thisAnimator is null || Closing)
        {
            Log.Info("CloseCurtain - else");
            return;
        }

        Log.Info("CloseCurtain");
        Move(CurtainAnimation.Close);
        Closing = true;
    }

    /// <summary>Called by the closing animation as it ends.</summary>
    public void TryLoadScene()
    {
        GameState.isPaused = false;
        Clock.Scale = 1;
        if (!LoadSceneOnClose) return;
        AsyncLevelLoader.TargetSceneName = TargetSceneName;
        Scenes.Load(LoaderScene.Name);
    }

    protected override void Wake() => thisAnimator = Find<Animator>();

    protected override void Enabled()
    {
        thisAnimator = Find<Animator>();
        if (!OpenCurtainOnEnable) return;
        if (StartOpened)
        {
            OpenCurtain();
            return;
        }

        // The scene's pictures are made behind the shut curtain, in a few frames instead of one long one.
        GameState.allowInput = false;
        Covers.Hold(this, Curtain.Pictures, () =>
        {
            if (!Closing) OpenCurtain();
        });
    }

    protected override void Start()
    {
        Input.TouchActsAsMouse = TouchSimulatesMouse;
        thisAnimator = Find<Animator>();
        if (StartOpened) thisAnimator?.SetTrigger(CurtainAnimation.InstantOpen);
    }

    // Once only: a menu that locks input while the curtain is still in its opened state must keep it locked.
    protected override void Update()
    {
        if (handedBack || Closing || thisAnimator?.IsIn(CurtainAnimation.Opened) != true) return;
        GameState.allowInput = true;
        handedBack = true;
    }

    private void Move(string trigger)
    {
        thisAnimator?.Speed = ANIMATION_SPEED;
        thisAnimator?.SetTrigger(trigger);
        AudioManager.instance.Play(Rng.Pick(Clips), Volume);
        GameState.allowInput = false;
    }
}
