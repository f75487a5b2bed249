/*
 * Finds nearest points and tells whether two edges come within a reach, which Loop uses for touch
 * tests and NavigationFloor for its border.
 */
namespace Tavi.Engine;

/// <summary>A straight edge between two points, which may coincide.</summary>
internal readonly record struct Segment(Vec2 From, Vec2 To)
{
    public Vec2 Span => To - From;

    public Vec2 Normal => new Vec2(Span.Y, -Span.X).Normalized;

    public Vec2 NearestTo(Vec2 point)
    {
        var lengthSquared = Span.LengthSquared;
        return lengthSquared == 0 ? From : From + Span * Math.Clamp(Vec2.Dot(point - From, Span) / lengthSquared, 0, 1);
    }

    /// <summary>
    /// Unless two segments cross, their shortest distance involves an end point, so four end tests
    /// and a crossing test cover it.
    /// </summary>
    public bool IsWithin(float reach, Segment other) =>
        IsWithin(reach, other.From) || IsWithin(reach, other.To) || other.IsWithin(reach, From) || other.IsWithin(reach, To)
        || (Separates(other) && other.Separates(this));

    private bool IsWithin(float reach, Vec2 point) => (NearestTo(point) - point).LengthSquared <= reach * reach;

    /// <summary>
    /// Strictly below zero: an end exactly on the line gives 0 and is left to the end tests.
    /// </summary>
    private bool Separates(Segment other) => Vec2.Cross(Span, other.From - From) * Vec2.Cross(Span, other.To - From) < 0;
}
