namespace Tavi.Engine;

/// <summary>A ray being cast: whatever it meets cuts it shorter, so it ends at the nearest hit.</summary>
internal struct Ray(Vec2 origin, Vec2 unitDirection, float length)
{
    public readonly Vec2 Origin = origin;
    public readonly Vec2 Direction = unitDirection;

    public float Length { get; private set; } = length;
    public Vec2 Normal { get; private set; }
    public bool HasHit { get; private set; }

    public readonly Vec2 End => Origin + Direction * Length;
    public readonly Rect Bounds => Rect.Around(Origin, default).Union(Rect.Around(End, default));

    public void Clip(Segment edge)
    {
        var slant = Vec2.Cross(Direction, edge.Span);
        if (slant == 0) return;

        var toEdge = edge.From - Origin;
        var along = Vec2.Cross(toEdge, Direction) / slant;
        // A little slack, or a ray aimed exactly at a corner could slip between its two edges.
        if (along is >= -1e-6f and <= 1 + 1e-6f)
            EndAt(Vec2.Cross(toEdge, edge.Span) / slant, slant > 0 ? -edge.Normal : edge.Normal);
    }

    public void Clip(Vec2 centre, float radius)
    {
        var aside = Vec2.Cross(centre - Origin, Direction);
        if (MathF.Abs(aside) > radius) return;

        var distance = Vec2.Dot(centre - Origin, Direction) - MathF.Sqrt(radius * radius - aside * aside);
        EndAt(distance, (Origin + Direction * distance - centre) / radius);
    }

    private void EndAt(float distance, Vec2 normal)
    {
        if (distance >= 0 && distance <= Length) (Length, Normal, HasHit) = (distance, normal, true);
    }
}
