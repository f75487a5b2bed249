namespace Tavi.Game.Toolkit;

/// <summary>Loops round a small circle that itself goes round a large one.</summary>
public sealed class HypotrochoidMovementBehaviour : CurveMovementBehaviour
{
    public float r1, r2, d;

    protected override Vec2 PointAt(float theta) => OnCircle(theta) * (r1 - r2) + OnCircle(theta * (r1 - r2) / r2) * d;
}
