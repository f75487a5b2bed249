using System.Numerics;

namespace Tavi.Engine;

/// <summary>Text that wraps in a UI rectangle and shrinks until it fits. A rectangle without a size sets no limit.</summary>
public class UiText : UiGraphic
{
    private const float MinSize = 14;

    [NotCopied] private TextLayout? layout;

    public UiText() => ReceivesPointer = false;

    public string Text { get; set; } = "";

    /// <summary>The type size in pixels, while the text fits.</summary>
    public float Size { get; set; } = 32;

    /// <summary>The <see cref="Anchor"/> of the rectangle that the text keeps to.</summary>
    public Vec2 Align { get; set; } = Anchor.Center;

    /// <summary>Sets the rectangle's height to the text's instead of shrinking, as the content of a scroll view needs.</summary>
    public bool SetsHeight { get; set; }

    /// <summary>The lines as they are shown now.</summary>
    public TextLayout Layout
    {
        get
        {
            var box = Area.Size;
            var request = new TextRequest(Text, Size, MinSize, box.X, SetsHeight ? 0 : box.Y, Align.X);
            if (layout?.Request == request) return layout;
            layout?.Dispose();
            return layout = new TextLayout(request);
        }
    }

    private protected override Rect Reach => Block.Grown(Size);

    private Rect Block => Rect.FromCorner(Area.At(Align) - Layout.Extent * Align, Layout.Extent);

    protected override void Destroyed() => layout?.Dispose();

    protected override void LateUpdate()
    {
        if (SetsHeight) Object.Rect.Size = Object.Rect.Size with { Y = Layout.Extent.Y };
    }

    private protected override int? Look => HashCode.Combine(Layout.Request, Block);

    private protected override void Draw(Painter painter, in Matrix3x2 toWorld, Color tint)
    {
        if (Layout.Glyphs is not { } glyphs) return;
        var block = Block;
        painter.Place(new Matrix3x2(1, 0, 0, -1, block.Left, block.Top) * toWorld);
        painter.Canvas.DrawText(glyphs, 0, 0, painter.Filling(tint));
    }
}
