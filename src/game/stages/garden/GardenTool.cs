/*
 * Moves a tool between its hidden and shown positions and lets it be dragged only while it rests
 * in view. FlyTo turns dragging off for the flight, and the tween's end turns it on again if the
 * tool is Showing. Letting go calls Show, which brings the tool back. Subclasses call
 * InitializeTool when enabled and DisableTool when disabled; Show and Hide need the tween found
 * there.
 */
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Stages.Garden;

/// <summary>A tool that flies in to its resting place, is dragged to the beds, and flies back when dropped.</summary>
public abstract class GardenTool : Component
{
    private const float FlightSpeed = 50;

    public Vec3 HiddenPosition, ShownPosition;

    private Tween2D thisTween = null!;

    public DragAndDrop2D thisDragAndDrop { get; private set; } = null!;
    public bool Showing { get; private set; }

    protected TriggerTracker2D trTrack => field ??= Get<TriggerTracker2D>();

    public void Show() => FlyTo(ShownPosition, showing: true);

    public void Hide() => FlyTo(HiddenPosition, showing: false);

    public void InitializeTool()
    {
        (thisTween, thisDragAndDrop) = (Get<Tween2D>(), Get<DragAndDrop2D>());
        thisTween.OnTweenEnd += EnableDragAndDrop;
        thisDragAndDrop.OnDragEnded += Show;
    }

    public void DisableTool()
    {
        thisTween.OnTweenEnd -= EnableDragAndDrop;
        thisDragAndDrop.OnDragEnded -= Show;
    }

    public void EnableDragAndDrop()
    {
        if (Showing) thisDragAndDrop.DragEnabled = true;
    }

    public void DisableDragAndDrop() => thisDragAndDrop.DragEnabled = false;

    public void UpdateTool() { }

    /// <summary>
    /// Passes over triggers that belong to no bed, and gives null when the array is empty or holds
    /// no bed.
    /// </summary>
    protected static SeedBed? FirstBed(Collider[] triggers)
    {
        foreach (var trigger in triggers)
            if (trigger.Find<SeedBed>() is { } bed) return bed;
        return null;
    }

    private void FlyTo(Vec2 target, bool showing)
    {
        thisTween.TargetPosition = target;
        // Keeps the speed the same for any distance: 10 units take 10 / 50 = 0.2 s.
        thisTween.TweenDuration = Vec2.Distance(Transform.XY, target) / FlightSpeed;
        thisTween.StartTween(TweenDirection.Normal, TweenFrom.Current, 0);
        DisableDragAndDrop();
        // Changes as the flight begins, so a tool on its way out already counts as put away.
        Showing = showing;
    }
}
