namespace Tavi.Game.Toolkit;

/// <summary>
/// Recognises taps and swipes that begin on its object's collider; without one, those that begin on no collider at all.
/// Positions are screen pixels, and the velocity is pixels a frame.
/// </summary>
public sealed class TouchGestures2D : Component
{
    private const float SlowestGlide = 0.01f;

    public bool TimescaleIndependent;

    /// <summary>The share of the velocity lost in a second.</summary>
    public float Deacceleration;

    public float MaxTapInterval = 0.15f;
    public bool DragWithSwipe;
    public float SwipeFactor = 1;
    public bool DoNotApplyDeaccelerationWhilePressed;
    public bool CumulativeVelocity;
    public bool useMaxTapInterval = true;

    private readonly List<Touch> GestureTouches = [];
    private Collider? thisCollider;
    private bool _PossibleTap;
    private Touch _PossibleTapTouch;
    private float _TapTimer;

    public delegate void GestureEvent();
    public delegate void TouchEvent(Touch touch);

    /// <summary>Raised in the first frame with a finger anywhere on the screen.</summary>
    public event GestureEvent? OnSwipeStarted;

    /// <summary>Raised once every finger is up, with the tapping finger as it was when it came down.</summary>
    public event TouchEvent? OnTapped;

    public bool IsSwiping { get; private set; }
    public Vec2 SwipeLastPosition { get; private set; }
    public Vec2 SwipeCurrentPosition { get; private set; }
    public Vec2 SwipeDelta { get; private set; }
    public Vec2 SwipeVelocity { get; private set; }

    /// <summary>Keeps the tap in progress from being reported.</summary>
    public void CancelTouch() => (_PossibleTap, _TapTimer) = (false, 0);

    protected override void Wake() => thisCollider = Find<Collider>();

    protected override void Update()
    {
        var dt = Clock.DeltaOf(TimescaleIndependent);
        if (useMaxTapInterval && _PossibleTap && (_TapTimer += dt) > MaxTapInterval) CancelTouch();

        if (Input.TouchCount == 0) Rest();
        else Swipe();

        if (SwipeVelocity != Vec2.Zero) Glide(dt);
        if (Input.KeyDown(Key.Space)) Log.Info($"[TOUCH GESTURES 2D] {GestureTouches.Count} gesture touches");
    }

    private void Rest()
    {
        if (_PossibleTap)
        {
            Log.Info("[TOUCH GESTURES 2D] Tap detected");
            CancelTouch();
            OnTapped?.Invoke(_PossibleTapTouch);
        }

        IsSwiping = false;
        SwipeDelta = SwipeCurrentPosition = SwipeLastPosition = Vec2.Zero;
        GestureTouches.Clear();
    }

    private void Swipe()
    {
        if (!IsSwiping)
        {
            IsSwiping = true;
            OnSwipeStarted?.Invoke();
        }

        // Time stands still only behind a menu, such as the pause menu or the book, and a new finger is meant for that
        // menu: it must not also take hold of what lies behind. A finger that was here before keeps its hold.
        var joined = (TimescaleIndependent || Clock.Scale > 0) && AdmitNewFingers();
        var left = GestureTouches.RemoveAll(static touch => touch.Latest() is null or { Phase: TouchPhase.Ended }) > 0;

        var sum = Vec2.Zero;
        foreach (var touch in GestureTouches) sum += (touch.Latest() ?? touch).Position;
        SwipeCurrentPosition = sum / Math.Max(GestureTouches.Count, 1);

        // A finger joining or leaving moves the mean, which must not count as a swipe.
        SwipeDelta = joined || left ? Vec2.Zero : SwipeCurrentPosition - SwipeLastPosition;
        SwipeLastPosition = SwipeCurrentPosition;
        if (!joined && !left) SwipeVelocity = SwipeDelta * SwipeFactor + (CumulativeVelocity ? SwipeVelocity : Vec2.Zero);
    }

    private bool AdmitNewFingers()
    {
        var before = GestureTouches.Count;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began) continue;
            if (Physics.Flat.TopAt(Camera.Main.ScreenToWorld(touch.Position)) != thisCollider) continue;

            if (GestureTouches.Count == 0 && !_PossibleTap) (_PossibleTap, _PossibleTapTouch) = (true, touch);
            else if (GestureTouches.Count == 1) CancelTouch();
            GestureTouches.Add(touch);
        }
        return GestureTouches.Count > before;
    }

    private void Glide(float dt)
    {
        var held = DoNotApplyDeaccelerationWhilePressed && (Input.MouseHeld || Input.TouchCount > 0);
        var (x, y) = held ? SwipeVelocity : Vec2.Lerp(SwipeVelocity, Vec2.Zero, Maths.Approach(1 - Deacceleration, dt));
        SwipeVelocity = new(MathF.Abs(x) < SlowestGlide ? 0 : x, MathF.Abs(y) < SlowestGlide ? 0 : y);
        if (DragWithSwipe && Transform is UiRect rect) rect.AnchoredPosition += SwipeVelocity;
    }
}
