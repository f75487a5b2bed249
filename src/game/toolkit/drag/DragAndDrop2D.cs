namespace Tavi.Game.Toolkit;

/// <summary>Lets a finger pick its object up by a collider and drag it about the view. One finger holds one object.</summary>
public sealed class DragAndDrop2D : Component
{
    private const int NotListed = -999;

    private static readonly PerRun<List<Touch>> Holding = new(() => []);

    /// <summary>Clearing it in mid-drag drops the object without <see cref="OnDragEnded"/>.</summary>
    public bool DragEnabled = true;

    public bool TimescaleIndependent;
    public DragAxis Axis = DragAxis.Both;

    /// <summary>The share of the distance to the finger still left after a second; 0 follows at once.</summary>
    public float MovementSmoothness;

    /// <summary>The object's own collider unless set.</summary>
    public Collider? DragCollider;

    private Vec2 touchDelta;
    private SpriteRenderer? thisSpriteRenderer;
    private UiImage? thisImageRenderer;

    public delegate void DragStart();
    public delegate void DragEnd();

    public event DragStart? OnDragStarted;
    public event DragEnd? OnDragEnded;

    public enum DragAxis { Both, Horizontal, Vertical }

    [field: NotCopied] public bool IsDragging { get; private set; }
    [field: NotCopied] public Touch CurrentTouch { get; private set; }

    private static List<Touch> AlreadyDragging => Holding.Value;

    public void Drop(bool CastEvent)
    {
        if (!IsDragging)
        {
            Log.Warning($"[DRAG AND DROP 2D] Called method drop in object named {Name} but it was not being dragged");
            return;
        }

        var entry = AlreadyDragging.IndexOfFinger(CurrentTouch.Finger);
        if (entry >= 0) AlreadyDragging.RemoveAt(entry);
        Log.Info($"{Name} dropped by touch {(entry >= 0 ? entry : NotListed)}");
        (IsDragging, CurrentTouch) = (false, default);
        if (CastEvent) OnDragEnded?.Invoke();
    }

    protected override void Start()
    {
        DragCollider ??= Get<Collider>();
        (thisSpriteRenderer, thisImageRenderer) = (Find<SpriteRenderer>(), Find<UiImage>());
    }

    protected override void Update()
    {
        // Time stands still only behind a menu, such as the pause menu or the book, and a new finger is meant for that
        // menu: it must not also take hold of what lies behind. A finger that was here before keeps its hold.
        if (!IsDragging && DragEnabled && (TimescaleIndependent || Clock.Scale > 0)) TryPick();
        if (!IsDragging) return;

        CurrentTouch = CurrentTouch.Latest() ?? CurrentTouch;
        if (!DragEnabled)
        {
            Drop(false);
            return;
        }

        FollowFinger();
        if (CurrentTouch.Phase == TouchPhase.Ended) Drop(true);
    }

    // A mouse is always the same finger: left on the list, it could never drag anything again.
    protected override void Disabled()
    {
        if (IsDragging) Drop(false);
    }

    private void TryPick()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began) continue;
            if (Camera.FindMain() is not { } camera)
            {
                Log.Error("[DRAG AND DROP 2D] DragAndDrop2D requires a Camera tagged as 'main' in the scene");
                return;
            }

            var point = camera.ScreenToWorld(touch.Position);
            if (!IsGrippedAt(point) || AlreadyDragging.IndexOfFinger(touch.Finger) >= 0) continue;

            Log.Info($"{Name} picked by touch {touch.Finger}");
            (IsDragging, CurrentTouch, touchDelta) = (true, touch, Transform.XY - point);
            AlreadyDragging.Add(touch);
            OnDragStarted?.Invoke();
            return;
        }
    }

    private bool IsGrippedAt(Vec2 point) =>
        DragCollider is { } grip && Layers.Touchable.Has(grip.Object.Layer) && grip.Contains(point);

    private void FollowFinger()
    {
        var (camera, position) = (Camera.Main, Transform.XY);
        var aim = camera.ScreenToWorld(CurrentTouch.Position) + touchDelta;
        if (Axis == DragAxis.Horizontal) aim = aim with { Y = position.Y };
        if (Axis == DragAxis.Vertical) aim = aim with { X = position.X };

        var spriteSize = (thisSpriteRenderer?.Sprite ?? thisImageRenderer?.Sprite)?.Bounds.Size ?? Vec2.Zero;
        var room = Rect.Around(camera.View.Center, camera.View.Size - spriteSize);
        var step = Maths.Approach(MovementSmoothness, Clock.DeltaOf(TimescaleIndependent));
        Transform.XY = Vec2.Lerp(position, room.Clamp(aim), step);
    }
}
