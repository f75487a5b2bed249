using System.Numerics;

namespace Tavi.Engine;

/// <summary>Any outline that does not cross itself, convex or not, wound either way.</summary>
public sealed class PolygonCollider : Collider
{
    private Vec2[] points = [];

    public IReadOnlyList<Vec2> Points
    {
        get => points;
        set => Reshape(ref points, [.. value]);
    }

    private protected override void Trace(Outline target, in Matrix3x2 placement) => target.Set(points, placement);
}
