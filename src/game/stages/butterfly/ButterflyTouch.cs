using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>What a finger does to a butterfly: it leads the child's own, and picks those of the pairing game.</summary>
public sealed class ButterflyTouch : Component
{
    private const float RightmostTarget = 31;

    public ButterflyGameManager butterflyGameManager = null!;
    public Butterfly butterfly = null!;
    public required ParticleEmitter selectedParticle;
    public bool isTouchingScreen;

    /// <summary>It is the child's own: it follows the finger and cannot be picked.</summary>
    public bool canFollowTouch;

    private TouchActions touchActions = null!;
    private AhaController ahaController = null!;
    private AnalyticsClickableObject? clickObj;
    private int frameOfLastTap = -1;

    private bool IsSteerable => !ahaController.isAhaOn && !butterflyGameManager.isDancing && butterflyGameManager.IsInTheOpen;

    public static bool IsPointerOverUIObject() => Input.Touches is [var first, ..] && HudPointer.IsOverHud(first.Position);

    public void TouchDown()
    {
        // One tap arrives twice, as the mouse and as a finger.
        if (frameOfLastTap == Clock.Frame) return;
        frameOfLastTap = Clock.Frame;
        if (butterflyGameManager.IsCameraMoving || IsPointerOverUIObject()) return;

        butterflyGameManager.clickedButterfly = true;
        if (IsSteerable)
        {
            if (butterfly.CanTakeOff) butterfly.TakeOff();
        }
        else if (!canFollowTouch && !ahaController.isAhaOn
            && butterflyGameManager.stageState == ButterflyGameManager.StageStage.PickButterfly)
        {
            Pick();
        }
    }

    protected override void Wake()
    {
        touchActions = Get<TouchActions>();
        ahaController = Scenes.GetObject(AhaController.ObjectName).Get<AhaController>();
        isTouchingScreen = false;
    }

    protected override void Enabled() => touchActions.OnTouchDown += TouchDown;

    protected override void Disabled() => touchActions.OnTouchDown -= TouchDown;

    protected override void Start() => clickObj = Find<AnalyticsClickableObject>();

    protected override void Update()
    {
        if (!canFollowTouch || !IsSteerable || butterfly.isLeaving || butterfly.isAtFlower) return;
        if (Input.Touches is not [var touch, ..]) return;
        if (touch.IsOver)
        {
            isTouchingScreen = false;
            butterfly.LandToIdleFly();
            return;
        }

        // Where the tray lies in the world depends on the screen's shape, so the limit alone would let buttons steer.
        var target = Camera.Main.ScreenToWorld(touch.Position);
        if (target.X > RightmostTarget || IsPointerOverUIObject()) return;
        isTouchingScreen = true;
        butterfly.setFlyDestination(new(target.X, target.Y));
        butterflyGameManager.FlowerToggle.isToggleOn = false;
    }

    private void Pick()
    {
        clickObj?.SendUsefulClick();
        if (butterflyGameManager.selectedButterfly_1 is not { Exists: true } first)
        {
            butterflyGameManager.selectedButterfly_1 = Object;
            selectedParticle.Play();
            selectedParticle.Object.Opacity = 1;
            Clips.Play(Clips.Pick);
        }
        else if (first != Object)
        {
            butterflyGameManager.selectedButterfly_2 = Object;
            butterflyGameManager.CompareButterflies();
        }
    }
}
