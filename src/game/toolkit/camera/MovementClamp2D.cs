namespace Tavi.Game.Toolkit;

/// <summary>Keeps its object on a path across the view: one coordinate follows from the other through a curve.</summary>
public sealed class MovementClamp2D : Component
{
    /// <summary>The coordinate that is set.</summary>
    public Axis clampingAxis;

    /// <summary>From a fraction of the way along the boundaries to a fraction of the way across them.</summary>
    public Curve clampingCurve = Curve.Linear((0, 0), (1, 1));

    public bool useCustomBoundaries;
    public Rect boundaries;

    public enum Axis { X, Y }

    public bool UseCustomBoundaries
    {
        get => useCustomBoundaries;
        set
        {
            useCustomBoundaries = value;
            UpdateBoundaries();
        }
    }

    public CameraController2D? CamCtrl => field ??= Camera.FindMain()?.Find<CameraController2D>();

    public void UpdateBoundaries()
    {
        if (!useCustomBoundaries && CamCtrl is { } camera) boundaries = camera.ViewPort;
    }

    protected override void Wake() => UpdateBoundaries();

    protected override void LateUpdate()
    {
        UpdateBoundaries();
        var (x, y) = Transform.XY;
        var fraction = (Transform.XY - boundaries.Min) / boundaries.Size;
        if (clampingAxis == Axis.Y && boundaries.Width != 0)
            Transform.XY = new(x, boundaries.Bottom + boundaries.Height * clampingCurve.At(fraction.X));
        else if (clampingAxis == Axis.X && boundaries.Height != 0)
            Transform.XY = new(boundaries.Left + boundaries.Width * clampingCurve.At(fraction.Y), y);
    }
}
