/*
 * Traces a capsule as two end points and a radius, measured after scaling so that the caps stay
 * round.
 */
using System.Numerics;

namespace Tavi.Engine;

/// <summary>A rectangle whose two short ends are half circles.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vec2 Size { get; set => Reshape(ref field, value); } = Vec2.One;

    private protected override void Trace(Outline target, in Matrix3x2 placement)
    {
        var half = Size * StretchOf(placement) / 2;
        var radius = MathF.Min(half.X, half.Y);
        // Pulls the ends in by the radius, undone for scale: an unscaled size of (4, 2) has radius
        // 1 and ends at ±1, so the caps reach ±2.
        var end = half.X > half.Y ? new Vec2(Size.X / 2 * (1 - radius / half.X), 0)
            : half.Y > half.X ? new Vec2(0, Size.Y / 2 * (1 - radius / half.Y))
            : Vec2.Zero;
        target.Set([-end, end], placement, radius);
    }
}
