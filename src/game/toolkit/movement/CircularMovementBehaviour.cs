/*
 * Scales the unit circle's point by the radius: angle 0 gives (5, 0).
 */
namespace Tavi.Game.Toolkit;

/// <summary>Goes round a circle.</summary>
public sealed class CircularMovementBehaviour : CurveMovementBehaviour
{
    public float radius = 5;

    protected override Vec2 PointAt(float theta) => OnCircle(theta) * radius;
}
