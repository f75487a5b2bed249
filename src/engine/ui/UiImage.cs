using System.Numerics;

namespace Tavi.Engine;

/// <summary>
/// A picture fitted into a UI rectangle, or a plain colour when it has none. On a rectangle without a size the
/// picture hangs by its pivot, a pixel to each unit of its drawing.
/// </summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fills the rectangle instead of keeping the picture's proportions.</summary>
    public bool Stretches { get; set; }

    /// <summary>Fills the rectangle and keeps the picture's corners as drawn.</summary>
    public NineSlice? Slices { get; set; }

    /// <summary>A fitted picture's ink may stick out of its frame, as a stack's does.</summary>
    private protected override Rect Reach =>
        Slices is null && (StandIn ?? Sprite) is { } shown ? shown.Bounds.Transformed(Fitting(shown)) : Area;

    public override Rect Area => HasOwnSize ? Sprite!.Frame.Transformed(Matrix3x2.CreateScale(Sprite.Resolution)) : base.Area;

    /// <summary>A button's pressed or disabled picture, shown without disturbing <see cref="Sprite"/>.</summary>
    internal Sprite? StandIn { get; set; }

    private bool HasOwnSize => Sprite is not null && base.Area.Size == Vec2.Zero;

    private protected override bool CutsWhenTurned => Slices is null && (StandIn ?? Sprite) is not null;

    private protected override int? Look => HashCode.Combine((StandIn ?? Sprite)?.Number, Slices, Stretches, Area);

    private protected override void Draw(Painter painter, in Matrix3x2 toWorld, Color tint)
    {
        if ((StandIn ?? Sprite) is not { } shown)
        {
            painter.Place(toWorld);
            var brush = painter.Filling(tint);
            brush.IsAntialias = toWorld.M12 != 0;
            painter.Canvas.DrawRect(Area.ToSkia(), brush);
        }
        else if (Slices is { } slices)
        {
            slices.Draw(painter, shown, Area, toWorld, tint);
        }
        else
        {
            painter.Draw(shown, Fitting(shown) * toWorld, tint);
        }
    }

    private Matrix3x2 Fitting(Sprite shown)
    {
        if (HasOwnSize) return Matrix3x2.CreateScale(shown.Resolution);
        var (area, frame) = (Area, shown.Frame);
        var scale = area.Size / frame.Size;
        if (!Stretches) scale = Vec2.One * MathF.Min(scale.X, scale.Y);
        var shift = area.Center - frame.Center * scale;
        return new(scale.X, 0, 0, scale.Y, shift.X, shift.Y);
    }
}
