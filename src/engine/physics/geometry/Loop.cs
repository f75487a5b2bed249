namespace Tavi.Engine;

/// <summary>
/// A filled ring of points, thickened by a radius. One point makes a circle, two a capsule and more a polygon,
/// convex or not and wound either way, so one set of tests serves every collider however it is mirrored or squashed.
/// </summary>
internal readonly ref struct Loop(ReadOnlySpan<Vec2> points, float radius)
{
    // Lets a point on an edge, such as where a ray ended, count as touching despite rounding.
    public const float Skin = 1e-4f;

    public ReadOnlySpan<Vec2> Points { get; } = points;
    public float Radius { get; } = radius;

    private int EdgeCount => Points.Length == 2 ? 1 : Points.Length;

    private Vec2 After(int index) => Points[index + 1 == Points.Length ? 0 : index + 1];

    public bool Touches(Loop other)
    {
        if (Encloses(other.Points[0]) || other.Encloses(Points[0])) return true;

        var reach = Radius + other.Radius + Skin;
        for (var i = 0; i < EdgeCount; i++)
        {
            var edge = new Segment(Points[i], After(i));
            for (var j = 0; j < other.EdgeCount; j++)
            {
                if (edge.IsWithin(reach, new Segment(other.Points[j], other.After(j)))) return true;
            }
        }
        return false;
    }

    /// <summary>Shortens a ray that starts outside to where it first meets the loop.</summary>
    public void Clip(ref Ray ray)
    {
        for (var i = 0; i < EdgeCount; i++)
        {
            Vec2 from = Points[i], to = After(i);
            var outwards = new Segment(from, to).Normal * Radius;
            ray.Clip(new Segment(from + outwards, to + outwards));
            if (Radius > 0) ray.Clip(new Segment(from - outwards, to - outwards));
        }
        if (Radius > 0)
        {
            foreach (var point in Points)
                ray.Clip(point, Radius);
        }
    }

    private bool Encloses(Vec2 point)
    {
        if (Points.Length < 3) return false;

        var inside = false;
        for (var i = 0; i < Points.Length; i++)
        {
            Vec2 a = Points[i], b = After(i);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }
}
