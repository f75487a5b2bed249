namespace Tavi.Engine;

/// <summary>The ground that agents walk on. It is convex, so every path on it is a straight line.</summary>
public sealed class NavigationFloor : Component
{
    /// <summary>The corners of a convex polygon in the object's own space, wound either way.</summary>
    public required Vec2[] Corners { get; init; }

    /// <summary>The floor's nearest point: the point itself when it is on the floor.</summary>
    public Vec2 Nearest(Vec2 point)
    {
        Span<Vec2> corners = stackalloc Vec2[Corners.Length];
        for (var i = 0; i < corners.Length; i++) corners[i] = Transform.ToWorld(Corners[i]);
        if (new Loop(corners, 0).Touches(new Loop([point], 0))) return point;

        var nearest = corners[0];
        for (var i = 0; i < corners.Length; i++)
        {
            var onEdge = new Segment(corners[i], corners[(i + 1) % corners.Length]).NearestTo(point);
            if (Vec2.Distance(onEdge, point) < Vec2.Distance(nearest, point)) nearest = onEdge;
        }
        return nearest;
    }

    /// <summary>The floor's nearest point, or null when that is further away than the distance.</summary>
    public Vec2? Sample(Vec2 point, float maxDistance) =>
        Nearest(point) is var nearest && Vec2.Distance(nearest, point) <= maxDistance ? nearest : null;
}
