namespace Tavi.Game.Stages.Colours;

/// <summary>Keeps an outline drawing in proportion however its sheet is stretched.</summary>
public sealed class ResponsiveDrawing : Component
{
    public required Transform DrawableBoardTransform;
    public required float BaseScale;

    private Vec3 BoardOldSize;

    public void Resize()
    {
        BoardOldSize = DrawableBoardTransform.LocalScale;
        Transform.LocalScale = new(BaseScale * BoardOldSize.Y / BoardOldSize.X, BaseScale, BaseScale);
    }

    // Sized as it is made: it is drawn in the frame that brings its sheet, before any Start.
    protected override void Wake() => Resize();

    protected override void LateUpdate()
    {
        if (DrawableBoardTransform.LocalScale != BoardOldSize) Resize();
    }
}
