namespace Tavi.Game.Toolkit;

/// <summary>Wanders along a curve made of waves and their powers.</summary>
public sealed class Sophisticated1MovementBehaviour : CurveMovementBehaviour
{
    public float a, b, c, d, j, k;

    protected override Vec2 PointAt(float theta) => new(
        MathF.Cos(a * theta) - MathF.Pow(MathF.Cos(b * theta), j),
        MathF.Sin(c * theta) - MathF.Pow(MathF.Sin(d * theta), k));
}
