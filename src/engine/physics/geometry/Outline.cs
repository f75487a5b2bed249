/*
 * Places a collider's points once in Set, then answers touch and ray tests loop by loop, each
 * after a cheap check against Bounds. Until Set runs there are no loops, so nothing touches.
 */
using System.Numerics;

namespace Tavi.Engine;

/// <summary>A collider's shape in some space: one <see cref="Loop"/>, or a mesh's many. Its buffer is reused.</summary>
internal sealed class Outline
{
    private Vec2[] points = [];
    private int loopSize;
    private float radius;

    public int LoopCount { get; private set; }
    public Rect Bounds { get; private set; }

    /// <summary>
    /// With three points per loop, index 1 covers points 3 to 5. The loop is a view of the reused
    /// buffer, so a later Set can change it.
    /// </summary>
    public Loop this[int index] => new(points.AsSpan(index * loopSize, loopSize), radius);

    /// <summary>The radius is taken as it is; only the points are transformed.</summary>
    public void Set(ReadOnlySpan<Vec2> source, in Matrix3x2 placement, float radius = 0, int? pointsPerLoop = null)
    {
        // The buffer only grows; loopSize and LoopCount keep leftover points out of reach.
        if (points.Length < source.Length) points = new Vec2[source.Length];
        (this.radius, loopSize) = (radius, pointsPerLoop ?? source.Length);
        // An empty source can leave loopSize at 0, which must not divide.
        LoopCount = source.IsEmpty ? 0 : source.Length / loopSize;

        // Stands only for an empty source: the first point replaces it, so the placement's origin
        // does not widen the bounds.
        var bounds = Rect.Around(Vec2.Zero.Transformed(placement), default);
        for (var i = 0; i < source.Length; i++)
        {
            var dot = Rect.Around(points[i] = source[i].Transformed(placement), default);
            bounds = i == 0 ? dot : bounds.Union(dot);
        }
        Bounds = bounds.Grown(radius);
    }

    public bool Touches(Vec2 centre, float reach = 0) =>
        Bounds.Grown(reach + Loop.Skin).Contains(centre) && Touches(new Loop([centre], reach));

    public bool Touches(Outline other)
    {
        if (!Bounds.Grown(Loop.Skin).Overlaps(other.Bounds)) return false;
        for (var i = 0; i < other.LoopCount; i++)
            if (Touches(other[i])) return true;
        return false;
    }

    /// <summary>A ray that starts inside passes untouched.</summary>
    public void Clip(ref Ray ray)
    {
        if (!Bounds.Overlaps(ray.Bounds) || Touches(ray.Origin)) return;
        for (var i = 0; i < LoopCount; i++) this[i].Clip(ref ray);
    }

    private bool Touches(Loop loop)
    {
        for (var i = 0; i < LoopCount; i++)
            if (this[i].Touches(loop)) return true;
        return false;
    }
}
