namespace Tavi.Game.Toolkit;

// What others read off the camera, and the short ways to aim it.
public sealed partial class CameraController2D
{
    /// <summary>The world rectangle that the view stays in.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The view as of the last follow and zoom step, before it was held inside the bounds.</summary>
    public Rect ViewPort { get; private set; }

    public float BoundsLeft => Bounds.Left;
    public float BoundsRight => Bounds.Right;
    public float BoundsTop => Bounds.Top;
    public float BoundsBottom => Bounds.Bottom;

    public float ViewWidth { get; private set; }
    public float ViewHeight { get; private set; }
    public float ViewPortLeft => ViewPort.Left;
    public float ViewPortRight => ViewPort.Right;
    public float ViewPortTop => ViewPort.Top;
    public float ViewPortBottom => ViewPort.Bottom;

    /// <summary>Like all its overloads, this leaves <see cref="CameraScrollTo"/> as it is.</summary>
    public void SetScrollTarget(Vec2 position, Vec2 offset = default) => (TargetScrollPosition, Offset) = (position, offset);

    public void SetScrollTarget(Transform transform, Vec2 offset = default) =>
        (TargetScrollTransform, Offset) = (transform, offset);

    public void SetScrollTarget(Vec2 position, float scrollDelay, Vec2 offset = default)
    {
        SetScrollTarget(position, offset);
        ScrollDelay = Maths.Clamp01(scrollDelay);
    }

    public void SetScrollTarget(Transform transform, float scrollDelay, Vec2 offset = default)
    {
        SetScrollTarget(transform, offset);
        ScrollDelay = Maths.Clamp01(scrollDelay);
    }

    public void FitBoundsToCamera()
    {
        UpdateAtributes();
        (BoundsOrigin, BoundsWidth, BoundsHeight) = (Transform.XY, ViewWidth, ViewHeight);
        UpdateAtributes();
    }

    private void UpdateAtributes()
    {
        Bounds = Rect.Around(BoundsOrigin, new(BoundsWidth, BoundsHeight));
        ViewHeight = 2 * Cam.Size;
        ViewWidth = ViewHeight * Cam.Aspect;
        ViewPort = Cam.View;
    }
}
