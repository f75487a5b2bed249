using System.Numerics;

namespace Tavi.Engine;

/// <summary>A rectangle. One that is given no size fits itself, when it wakes, to what its object shows.</summary>
public sealed class BoxCollider : Collider
{
    public Vec2 Size { get; set => Reshape(ref field, value); }

    /// <summary>Added all round when the box is fitted: small fingers miss.</summary>
    public float FitMargin { get; init; }

    /// <summary>Fits the box to the visible sprites on its object and below it, or else to its UI rectangle.</summary>
    public void Fit()
    {
        var area = SpriteArea(Object) ?? (Transform as UiRect)?.Area
            ?? throw new InvalidOperationException($"'{Object.Path}' shows no sprite to fit a box to: give the box a size.");
        (Offset, Size) = (area.Center, area.Grown(FitMargin).Size);
    }

    protected override void Wake()
    {
        if (Size == Vec2.Zero) Fit();
    }

    private protected override void Trace(Outline target, in Matrix3x2 placement)
    {
        var (x, y) = Size / 2;
        target.Set([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], placement);
    }

    // Worked out from local placements, because the object itself may be scaled to nothing, ready to pop in.
    private static Rect? SpriteArea(SceneObject target)
    {
        Rect? area = target.Find<SpriteRenderer>() is { Sprite: { } sprite } shown
            ? sprite.Bounds.Transformed(Matrix3x2.CreateScale(shown.FlipX ? -1 : 1, shown.FlipY ? -1 : 1))
            : null;
        foreach (var child in target.Transform.Children)
        {
            if (child.Object is not { Active: true, Opacity: > 0 } || SpriteArea(child.Object) is not { } inner) continue;
            var scaled = Matrix3x2.CreateScale(child.LocalScale.X, child.LocalScale.Y);
            var turned = Matrix3x2.CreateRotation(child.LocalAngle * Maths.ToRadians);
            var placed = inner.Transformed(scaled * turned).Moved(child.LocalPosition);
            area = area?.Union(placed) ?? placed;
        }
        return area;
    }
}
