using System.Numerics;

namespace Tavi.Engine;

/// <summary>Draws a sprite with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Adds its light to what lies behind, for glows.</summary>
    public bool Additive { get; set; }

    public override Rect Bounds => (Sprite?.Bounds ?? default).Transformed(Placement);

    private Matrix3x2 Placement =>
        FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * Transform.Matrix : Transform.Matrix;

    protected internal override void Draw(Painter painter, Color tint)
    {
        if (Sprite is not null) painter.Draw(Sprite, Placement, tint, Additive);
    }
}
