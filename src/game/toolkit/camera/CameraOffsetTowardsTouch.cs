namespace Tavi.Game.Toolkit;

/// <summary>Lets a swipe nudge the view, which springs back as the swipe dies away. Goes on the camera.</summary>
public sealed class CameraOffsetTowardsTouch : Component
{
    public bool Active = true;
    public bool ResetOffsetWhenDeactivated = true;

    /// <summary>Has no effect: a nudge's strength is <see cref="TouchGestures2D.SwipeFactor"/>.</summary>
    public float Intensity;

    private CameraController2D thisCamControl = null!;
    private TouchGestures2D gestures = null!;
    private BoxCollider? camCollider;

    protected override void Wake() => thisCamControl = Get<CameraController2D>();

    protected override void Start() => (gestures, camCollider) = (Get<TouchGestures2D>(), Find<BoxCollider>());

    protected override void Update()
    {
        if (Active)
        {
            camCollider?.Size = new Vec2(thisCamControl.BoundsWidth, thisCamControl.BoundsHeight) / 2;
            if (thisCamControl.CameraScrollTo != CameraController2D.ScrollTo.Nothing)
                thisCamControl.Offset = -gestures.SwipeVelocity;
        }
        else if (ResetOffsetWhenDeactivated)
        {
            thisCamControl.Offset = Vec2.Zero;
        }
    }
}
