namespace Tavi.Engine;

/// <summary>
/// The running colliders that can meet each other, and the queries on them. A query with many results empties, fills and
/// returns the caller's list: keep one to allocate nothing, or pass <c>[]</c>.
/// </summary>
public sealed class ColliderSet
{
    private const float LongestRay = 1e5f;

    // Scenes hold a few hundred colliders at most, and many move in every frame: a plain list beats keeping a tree fresh.
    internal List<Collider> Members { get; } = [];

    /// <summary>The nearest collider on a point: the one of least z, and of those the last enabled.</summary>
    public Collider? TopAt(Vec2 point, ColliderFilter filter = default)
    {
        Collider? top = null;
        foreach (var collider in Members)
            if (filter.Admits(collider) && collider.Outline.Touches(point) && (top is null || Depth(collider) <= Depth(top)))
                top = collider;
        return top;
    }

    /// <summary>Every collider on a point, nearest first.</summary>
    public List<Collider> AllAt(Vec2 point, List<Collider> into, ColliderFilter filter = default)
    {
        into.Clear();
        foreach (var collider in Members)
        {
            if (!filter.Admits(collider) || !collider.Outline.Touches(point)) continue;
            var place = 0;
            while (place < into.Count && Depth(into[place]) < Depth(collider)) place++;
            into.Insert(place, collider);
        }
        return into;
    }

    /// <summary>Every collider that a circle touches, in the order they were enabled.</summary>
    public List<Collider> Within(Vec2 centre, float radius, List<Collider> into, ColliderFilter filter = default)
    {
        into.Clear();
        foreach (var collider in Members)
            if (filter.Admits(collider) && collider.Outline.Touches(centre, radius)) into.Add(collider);
        return into;
    }

    /// <summary>Every other collider that this one overlaps, in the order they were enabled.</summary>
    public List<Collider> Overlapping(Collider shape, List<Collider> into, ColliderFilter filter = default)
    {
        into.Clear();
        foreach (var collider in Members)
            if (collider != shape && filter.Admits(collider) && shape.Overlaps(collider)) into.Add(collider);
        return into;
    }

    /// <summary>The first thing a ray meets, ignoring shapes it starts in. Without a direction it is a point test.</summary>
    public RayHit? Cast(Vec2 origin, Vec2 direction, float length = LongestRay, ColliderFilter filter = default)
    {
        if (direction.Normalized == Vec2.Zero) return TopAt(origin, filter) is { } top ? new RayHit(top, origin) : null;

        RayHit? first = null;
        var ray = new Ray(origin, direction.Normalized, MathF.Min(length, LongestRay));
        foreach (var collider in Members)
            if (filter.Admits(collider) && Hit(collider, ray) is { } hit && !(first?.Distance <= hit.Distance)) first = hit;
        return first;
    }

    /// <summary>Like <see cref="Cast"/>, but every collider on the way, nearest first.</summary>
    public List<RayHit> CastAll(Vec2 origin, Vec2 direction, float length, List<RayHit> into, ColliderFilter filter = default)
    {
        into.Clear();
        var ray = new Ray(origin, direction.Normalized, MathF.Min(length, LongestRay));
        var isPoint = ray.Direction == Vec2.Zero;
        foreach (var collider in Members)
        {
            if (!filter.Admits(collider)) continue;
            var found = !isPoint ? Hit(collider, ray) : collider.Contains(origin) ? new RayHit(collider, origin) : null;
            if (found is not { } hit) continue;
            var place = 0;
            while (place < into.Count
                && (isPoint ? Depth(into[place].Collider) < Depth(collider) : into[place].Distance <= hit.Distance)) place++;
            into.Insert(place, hit);
        }
        return into;
    }

    private static float Depth(Collider collider) => collider.Transform.Position.Z;

    private static RayHit? Hit(Collider collider, Ray ray)
    {
        collider.Outline.Clip(ref ray);
        return ray.HasHit ? new RayHit(collider, ray.End, ray.Normal, ray.Length) : null;
    }
}
