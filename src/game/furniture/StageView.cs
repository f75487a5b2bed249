namespace Tavi.Game.Furniture;

/// <summary>How a stage's camera sees it. Sizes are half the height of the view, in world units.</summary>
/// <param name="Bounds">The view stays inside; the widest screen needs 4.67 times <paramref name="Size"/> across.</param>
/// <param name="Size">Outside the Aha mode.</param>
public sealed record StageView(Rect Bounds, float Size)
{
    /// <summary>In the Aha mode, and under the x-ray.</summary>
    public float AhaSize { get; init; } = Size * 0.7f;

    public float MagnifierSize { get; init; } = Size * 0.35f;

    /// <summary>Of the Aha mode's second zoom-out.</summary>
    public float WideSize { get; init; } = Size;

    /// <summary>Where the camera starts.</summary>
    public Vec2 At { get; init; } = Bounds.Center;

    public Color Background { get; init; } = Color.Hex(0x74c9f5);
}
