using SkiaSharp;

namespace Tavi.Engine;

/// <summary>Draws many turned, scaled and tinted copies of one image in few calls.</summary>
internal sealed class StampBatch
{
    // The canvas takes whole arrays only, so they are short and the unused tail is scaled to nothing.
    private const int Capacity = 64;

    private readonly SKRect[] sources = new SKRect[Capacity];
    private readonly SKRotationScaleMatrix[] places = new SKRotationScaleMatrix[Capacity];
    private readonly SKColor[] colors = new SKColor[Capacity];
    private (SKCanvas Canvas, SKImage Image, SKPaint Brush) target;
    private int count;

    public void Begin(SKCanvas canvas, SKImage image, SKPaint brush)
    {
        (target, count) = ((canvas, image, brush), 0);
        Array.Fill(sources, SKRect.Create(image.Width, image.Height));
    }

    public void Add(SKRotationScaleMatrix place, SKColor color)
    {
        (places[count], colors[count]) = (place, color);
        if (++count == Capacity) Flush();
    }

    public void Flush()
    {
        if (count == 0) return;
        places.AsSpan(count).Fill(places[0] with { SCos = 0, SSin = 0 });
        colors.AsSpan(count).Clear();
        target.Canvas.DrawAtlas(target.Image, sources, places, colors, SKBlendMode.Modulate, Painter.Smooth, target.Brush);
        count = 0;
    }
}
