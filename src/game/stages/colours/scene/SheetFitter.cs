namespace Tavi.Game.Stages.Colours;

/// <summary>Keeps the second camera, the paint and the things round the easel in step with the sheet's size.</summary>
public sealed class SheetFitter : Component
{
    public required TexturePainter painter;
    public required Camera canvasCam;
    public required Transform[] stretched;
    public required SceneObject leftEdge, rightEdge;

    protected override void LateUpdate()
    {
        var size = painter.DrawableBoard.LocalScale;
        if (size == stretched[0].LocalScale) return;
        foreach (var each in stretched) each.LocalScale = size;
        (canvasCam.Size, canvasCam.FixedAspect) = (size.Y / 2, size.X / size.Y);
        leftEdge.At(new(-size.X / 2, 0));
        rightEdge.At(new(size.X / 2, 0));
    }
}
