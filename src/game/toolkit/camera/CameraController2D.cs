namespace Tavi.Game.Toolkit;

/// <summary>The stage camera: follows a point or an object, zooms, and keeps its view inside the bounds.</summary>
public sealed partial class CameraController2D : Component
{
    private const float SnapDistance = 0.001f;

    public float BoundsWidth, BoundsHeight;
    public Vec2 BoundsOrigin;
    public ScrollTo CameraScrollTo;
    public Transform? TargetScrollTransform;
    public Vec2 TargetScrollPosition;

    /// <summary>Added to the followed point.</summary>
    public Vec2 Offset;

    /// <summary>The fraction of the way still left after a second of following: 0 jumps, 1 never moves.</summary>
    public float ScrollDelay;

    /// <summary>Half the height of the view to zoom to.</summary>
    public float TargetScale;

    /// <summary>Like <see cref="ScrollDelay"/>, for the zoom.</summary>
    public float ScaleDelay;

    public enum ScrollTo { Nothing, Position, Followee }

    public Camera Cam => field ??= Get<Camera>();
    public Transform CameraTransform => Transform;

    protected override void Wake() => UpdateAtributes();

    protected override void LateUpdate()
    {
        StepTowardPosition();
        StepTowardScale();
        UpdateAtributes();
        BoundCameraScale();
        BoundCameraPosition();
    }

    private void StepTowardPosition()
    {
        Vec2? followed = CameraScrollTo switch
        {
            ScrollTo.Position => TargetScrollPosition,
            ScrollTo.Followee when TargetScrollTransform is { Exists: true } followee => followee.XY,
            _ => null,
        };
        if (followed + Offset is not { } target) return;
        var next = Vec2.Lerp(Transform.XY, target, Maths.Approach(ScrollDelay, Clock.Delta));
        Transform.XY = Vec2.Distance(next, target) < SnapDistance ? target : next;
    }

    private void StepTowardScale() => Cam.Size = MathF.Abs(Cam.Size - TargetScale) < SnapDistance
        ? TargetScale
        : Maths.Lerp(Cam.Size, TargetScale, Maths.Approach(ScaleDelay, Clock.Delta));

    /// <summary>A zoom beyond the bounds is cancelled, not remembered.</summary>
    private void BoundCameraScale()
    {
        if (ViewHeight > BoundsHeight) TargetScale = Cam.Size = BoundsHeight / 2;
        if (ViewWidth > BoundsWidth) TargetScale = Cam.Size = BoundsWidth / Cam.Aspect / 2;
    }

    private void BoundCameraPosition()
    {
        var (x, y) = Transform.XY;
        if (ViewPortLeft < BoundsLeft) x = BoundsLeft + ViewWidth / 2;
        if (ViewPortRight > BoundsRight) x = BoundsRight - ViewWidth / 2;
        if (ViewPortTop > BoundsTop) y = BoundsTop - ViewHeight / 2;
        if (ViewPortBottom < BoundsBottom) y = BoundsBottom + ViewHeight / 2;

        var inside = new Vec2(x, y);
        if (inside == Transform.XY) return;
        Transform.XY = inside;
        if (CameraScrollTo != ScrollTo.Followee) TargetScrollPosition = inside;
    }
}
