namespace Tavi.Game.Toolkit;

/// <summary>Swings along each axis with a reach and a rate of its own.</summary>
public sealed class LissajousCurveMovementBehaviour : CurveMovementBehaviour
{
    public float a, b, kx, ky;

    protected override Vec2 PointAt(float theta) => new(a * MathF.Sin(kx * theta), b * MathF.Sin(ky * theta));
}
