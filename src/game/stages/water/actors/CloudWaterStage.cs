/*
 * Handles the dragging, the contact with the rain area and the return to rest of one cloud.
 * TriggerEntered hands over to WaterStageController.Rain, which later cues all the clouds, so a
 * cloud does not start its own rain animation. Start must run before touches or contacts arrive,
 * since it looks up the controllers and the drag component.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>A cloud that can be dragged about the sky once it is full, and rains when it reaches the rain area.</summary>
public sealed class CloudWaterStage : Soloist, ITriggerEnterHandler, IPressHandler
{
    public const string RainAreaTag = "Player";
    public const float DRAG_X_MIN = -17, DRAG_X_MAX = 16, DRAG_Y_MIN = 8, DRAG_Y_MAX = 15;

    private static readonly Rect DragArea = new(DRAG_X_MIN, DRAG_Y_MIN, DRAG_X_MAX, DRAG_Y_MAX);

    public bool isShowing;

    private WaterStageController waterStageController = null!;
    private WaterStageStateController waterStateController = null!;
    private AhaController ahaController = null!;
    private DragAndDrop2D dragAndDrop2d = null!;
    private AnalyticsClickableObject? clickObj;

    public Animator Lightning => Transform.Children[^1].Object.Get<Animator>();

    /// <summary>Full, and waiting for a finger to start the rain.</summary>
    public bool AwaitsDrag =>
        dragAndDrop2d is { DragEnabled: true } && myAnimator.IsIn(States.CloudFull)
        && waterStageController is { isRaining: false, loopCycle: false };

    public void ToggleDragAndDrop()
    {
        // Only turns dragging on, despite the name; TriggerEntered and SetSolid turn it off.
        if (!ahaController.IsAhaOn() && !waterStateController.isRaining && !waterStageController.isDancing)
            dragAndDrop2d.DragEnabled = true;
    }

    /// <summary>A cloud that is not there can neither be picked up nor rain.</summary>
    public void SetSolid(bool solid)
    {
        Get<Collider>().IsEnabled = solid;
        // Looks the component up afresh, as dragAndDrop2d is not set until Start.
        if (!solid) Get<DragAndDrop2D>().DragEnabled = false;
    }

    public void TriggerEntered(Collider other)
    {
        if (other.Object.Tag != RainAreaTag || waterStageController.isDancing) return;
        // Dragging ends before the rain starts, so a finger cannot go on carrying a raining cloud.
        dragAndDrop2d.DragEnabled = false;
        waterStageController.Rain();
    }

    public void Pressed()
    {
        if (dragAndDrop2d.DragEnabled) clickObj?.SendUsefulClick();
    }

    protected override void Start()
    {
        myAnimator.Speed = 0.25f;
        var scripts = Scenes.GetObject(WaterStageController.ObjectName);
        waterStageController = scripts.Get<WaterStageController>();
        waterStateController = scripts.Get<WaterStageStateController>();
        ahaController = Scenes.GetObject(AhaController.ObjectName).Get<AhaController>();
        dragAndDrop2d = Get<DragAndDrop2D>();
        clickObj = Object.FindAbove<AnalyticsClickableObject>();
    }

    /// <summary>
    /// Bounds each frame's move: a cloud pulled to (20, 5) is put at (16, 8), with Z held at 1.
    /// </summary>
    protected override void LateUpdate() => Transform.Position = DragArea.Clamp(Transform.XY).WithZ(1);

    protected override void LeaveTheCycle()
    {
        StartOverFrom(States.CloudFull, States.CloudForming, States.CloudRaining);
        // Thunder is also the cue that starts a strike, so it is sent only to lightning already in
        // that state.
        if (Lightning.IsIn(States.Thunder)) Lightning.SetTrigger(Cues.Thunder);
    }
}
