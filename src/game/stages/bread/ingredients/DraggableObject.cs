/*
 * Carries an object from its place on the table with the finger and back again, in a cycle of
 * Idle, Dragging and Returning. Update starts the drag on a press and follows the finger; the
 * release goes through CancelDrag, which starts the flight home, and the end of that tween calls
 * Land, which makes the object Idle again. Subclasses add their own behaviour through the OnDrag
 * methods and OnReturned. The bowl's trigger events keep IsOverBowl up to date for them.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

/// <summary>Something on the table that is picked up, tilts as it nears the bowl, and flies home when let go.</summary>
public abstract class DraggableObject : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public required CapsuleCollider bowlCollider;
    public float returnTweenDuration = 0.5f;
    public Tween2D.EasingFunctionType returnTweenEasingFunction = Tween2D.EasingFunctionType.QuadracticInOut;

    private List<SpriteRenderer> pictures = [];
    private SortingLayer originalSortingLayer;
    private Tween2D returnTween = null!, rotationTween = null!;

    public enum State { Idle, Dragging, Returning }

    public State state { get; private set; }
    public bool RotateWithDrag { get; set; }
    public Vec3 OriginalPosition { get; private set; }
    public bool IsOverBowl { get; protected set; }
    public Vec3 MousePosition => Finger.WorldPoint.WithZ(OriginalPosition.Z);

    /// <summary>None at home, and a quarter turn towards the bowl when straight above it.</summary>
    protected float Tilt
    {
        get
        {
            var bowlX = bowlCollider.Transform.XY.X;
            // Runs from 0 at the home distance to 1 above the bowl. With home 4 units to the side,
            // an object 2 units away gets 0.5, so 45 degrees, negative if home lies at x below 0.
            var nearness = Maths.InverseLerp(MathF.Abs(OriginalPosition.X - bowlX), 0, MathF.Abs(Transform.XY.X - bowlX));
            return nearness * (OriginalPosition.X < 0 ? -90 : 90);
        }
    }

    public void CancelDrag()
    {
        // Set before OnDragEnded, so subclasses see the drag as over, and Update takes no new
        // press until Land.
        state = State.Returning;
        returnTween.StartFromHere();
        if (RotateWithDrag) TurnUpright(rotationTween);
        OnDragEnded();
    }

    /// <summary>
    /// Other colliders leave the flag as it is: only entering the bowl sets it, and only leaving
    /// the bowl clears it.
    /// </summary>
    public void TriggerEntered(Collider other) => IsOverBowl |= other == bowlCollider;
    public void TriggerExited(Collider other) => IsOverBowl &= other != bowlCollider;

    /// <summary>The object's own picture, or else those below it.</summary>
    internal static List<SpriteRenderer> PicturesOf(SceneObject thing) =>
        thing.Find<SpriteRenderer>() is { } own ? [own] : thing.AllBelow<SpriteRenderer>();

    /// <summary>By the short way: angles read back in [0, 360).</summary>
    protected static void TurnUpright(Tween2D untilt)
    {
        // A tilt of -90 reads back as 270, so it turns on to 360 rather than back through 180 to
        // 0; a tilt of 90 goes down to 0.
        untilt.TargetAngle = untilt.Transform.Angle > 180 ? 360 : 0;
        untilt.StartFromHere();
    }

    /// <summary>
    /// An override has to call this first, as DraggableEgg does, because dragging needs the home
    /// position and the tweens made here.
    /// </summary>
    protected override void Wake()
    {
        (OriginalPosition, pictures) = (Transform.Position, PicturesOf(Object));
        // The first picture's layer stands for all of them: Land gives it to each one.
        if (pictures is [var first, ..]) originalSortingLayer = first.SortingLayer;
        else Log.Error("Oops! The draggable object does not have a sorting renderer itself or in any of its children!");

        returnTween = Object.Attach(Tweens.Move(OriginalPosition, returnTweenDuration, (Ease)returnTweenEasingFunction).OnCue());
        rotationTween = Object.Attach(NewUntilt());
        returnTween.OnTweenEnd += Land;
    }

    protected override void Update()
    {
        if (state == State.Idle && Finger.Pressed(touchMindsUi: true) && Get<Collider>().Contains(Finger.WorldPoint))
        {
            PutOn(SortingLayer.Front);
            (state, Transform.Position) = (State.Dragging, MousePosition);
            Clips.Play(Clips.PickUp);
            OnDragStarted();
        }
        else if (state == State.Dragging && Finger.Released(touchMindsUi: true))
        {
            // The object is not moved in this frame, so OnDragEnded finds it where the last
            // dragging frame left it.
            CancelDrag();
        }
        else if (state == State.Dragging)
        {
            Transform.Position = MousePosition;
            if (RotateWithDrag) DoRotation();
            OnDragging();
        }
    }

    /// <summary>
    /// The 0 is only a start value, since TurnUpright sets the target angle before each run.
    /// </summary>
    protected Tween2D NewUntilt() => Tweens.Turn(0, returnTweenDuration, (Ease)returnTweenEasingFunction).OnCue();

    protected virtual void DoRotation() => Transform.Angle = Tilt;

    protected abstract void OnDragStarted();
    protected abstract void OnDragEnded();
    protected virtual void OnDragging() { }
    protected virtual void OnReturned() { }

    private void Land()
    {
        // Waits for the landing, so that the object stays in front of the others during its
        // flight.
        PutOn(originalSortingLayer);
        state = State.Idle;
        OnReturned();
    }

    private void PutOn(SortingLayer layer)
    {
        foreach (var picture in pictures) picture.SortingLayer = layer;
    }
}
