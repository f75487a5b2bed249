/*
 * Scales the unit circle per axis: angle 0 gives (2, 0), a quarter turn (0, 3).
 */
namespace Tavi.Game.Toolkit;

/// <summary>Goes round an upright ellipse.</summary>
public sealed class EllipseMovementBehaviour : CurveMovementBehaviour
{
    public float radiusA = 2;
    public float radiusB = 3;

    protected override Vec2 PointAt(float theta) => OnCircle(theta) * new Vec2(radiusA, radiusB);
}
