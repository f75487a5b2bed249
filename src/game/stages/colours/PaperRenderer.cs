namespace Tavi.Game.Stages.Colours;

/// <summary>Draws a material's picture on a square of one unit, so that the object's scale is its size.</summary>
public sealed class PaperRenderer(PaperMaterial material) : Renderer
{
    private static readonly Rect Square = Rect.Around(Vec2.Zero, Vec2.One);

    public PaperMaterial Material { get; set; } = material;

    public override Rect Bounds => Square.Transformed(Transform.Matrix);

    protected override int? ContentStamp => Material.MainTexture.Stamp;

    protected override void Draw(Painter painter, Color tint) =>
        painter.Draw(Material.MainTexture, Square, Transform.Matrix, tint);
}
