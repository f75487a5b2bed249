namespace Tavi.Engine;

/// <summary>
/// A transform with a rectangle, hung from anchors in its parent's rectangle. Fractions count from the bottom left.
/// </summary>
public sealed class UiRect : Transform
{
    private static readonly Vec2 Middle = new(0.5f, 0.5f);

    public Vec2 AnchorMin { get; set => Change(ref field, value); } = Middle;
    public Vec2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of the rectangle that it is placed, turned and scaled by.</summary>
    public Vec2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>How much larger it is than the span of its anchors: its whole size when they coincide.</summary>
    public Vec2 ExtraSize { get; set => Change(ref field, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vec2 AnchoredPosition
    {
        get => Offset;
        set => Offset = value.WithZ(Offset.Z);
    }

    public Vec2 Size
    {
        get => AnchorSpan + ExtraSize;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Area => Rect.FromCorner(-Size * Pivot, Size);

    public Rect WorldArea => Area.Transformed(Matrix);

    private protected override Vec2 Origin => ParentArea.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private Rect ParentArea => Parent is UiRect parent ? parent.Area : default;
    private Vec2 AnchorSpan => AnchorMin == AnchorMax ? default : ParentArea.Size * (AnchorMax - AnchorMin);

    /// <summary>A fixed size, its centre at a distance from one anchor.</summary>
    public static UiRect Anchored(Vec2 anchor, Vec2 at, Vec2 size) =>
        new() { AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = at, ExtraSize = size };

    public static UiRect Centered(Vec2 size, Vec2 at = default) => Anchored(Middle, at, size);

    /// <summary>Fills the parent, less a margin all round.</summary>
    public static UiRect Filling(float margin = 0) =>
        new() { AnchorMin = Vec2.Zero, AnchorMax = Vec2.One, ExtraSize = Vec2.One * (-2 * margin) };

    private void Change(ref Vec2 setting, Vec2 value)
    {
        if (setting == value) return;
        setting = value;
        Invalidate();
    }
}
