namespace Tavi.Game.Stages.Colours;

/// <summary>A round dab of paint, one unit across. Hundreds are drawn in one go, where tinted pictures go one by one.</summary>
public sealed class DabRenderer : Renderer
{
    public override Rect Bounds => Rect.Around(Vec2.Zero, Vec2.One).Transformed(Transform.Matrix);

    /// <summary>A dab is its place and colour alone.</summary>
    protected override int? ContentStamp => 0;

    protected override bool CanBeCut => false;

    protected override void Draw(Painter painter, Color tint)
    {
        painter.Place(Transform.Matrix);
        painter.Canvas.DrawCircle(0, 0, 0.5f, painter.Filling(tint));
    }
}
