using System.Numerics;

namespace Tavi.Engine;

/// <summary>A circle, which is also the deep set's sphere. It stays round: the larger of the two scales counts.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override void Trace(Outline target, in Matrix3x2 placement)
    {
        var stretch = StretchOf(placement);
        target.Set([Vec2.Zero], placement, Radius * MathF.Max(stretch.X, stretch.Y));
    }
}
