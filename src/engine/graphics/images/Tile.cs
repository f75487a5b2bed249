using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>The pixels of one rectangle of a drawing. A border of one pixel lets neighbours, and turned edges, blend smoothly.</summary>
internal sealed class Tile : IDisposable
{
    private const int LeastLife = 30, MostLife = 1200, SmallBytes = 16 << 10, BandRows = 32;
    internal const uint FirstOpaquePixel = 0xFF000000;

    private readonly SKRectI pixels;
    private readonly SKPoint origin;
    private readonly float scale;
    private readonly Task<SKImage?> made;
    private SKImage? texture;
    private SKShader? shader;
    private int lastUsed, uses;

    /// <summary>The parts of the image that are worth drawing: clear pixels cost as much to blend as any.</summary>
    private SKRectI[] inked = [];

    /// <summary>Rectangles of the level's pixels that this tile paints wholly opaque; see <see cref="Solid.Runs"/>.</summary>
    public SKRectI[] Opaque { get; private set; } = [];

    /// <param name="pixels">Counted from <paramref name="origin"/>, a point of the drawing.</param>
    public Tile(SKPicture picture, SKPoint origin, float scale, SKRectI pixels, bool now)
    {
        (this.origin, this.scale, this.pixels) = (origin, scale, pixels);
        made = now ? Task.FromResult(FrameWork.Picture(() => Rasterize(picture))) : Workers.Tiles.StartNew(() => Rasterize(picture));
    }

    public bool IsReady => made.IsCompleted;
    public int Bytes => IsReady && made.Result is not null ? pixels.Width * pixels.Height * sizeof(uint) : 0;

    public SpriteImage? Whole
    {
        get
        {
            if (made.Result is not { } image) return null;
            var covers = InDrawing(SKRectI.Inflate(pixels, 1, 1));
            var toDrawing = SKMatrix.CreateScaleTranslation(1 / scale, 1 / scale, covers.Left, covers.Top);
            return new(image, covers, shader ??= image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth, toDrawing));
        }
    }

    public void Use(int frame) => (uses, lastUsed) = (lastUsed == frame ? uses : uses + 1, frame);

    /// <summary>What a zoom only passed through goes soon; what was long on show is kept for the way back.</summary>
    /// <param name="haste">Shortens the life of a large tile by that factor.</param>
    public bool IsStale(int frame, int haste) =>
        IsUnusedFor(Bytes < SmallBytes ? MostLife : Math.Max(1, Math.Clamp(2 * uses, LeastLife, MostLife) / haste), frame);

    public bool IsUnusedFor(int frames, int frame) => IsReady && frame - lastUsed > frames;

    /// <summary>
    /// Made, and on the card if there is one. Putting it there costs time, so once a frame has spent its share a tile
    /// waits for a later frame, and what is ready stands in: after a zoom, a whole screen's tiles are ready at once.
    /// </summary>
    public bool IsReadyFor(GRContext? card, ref TimeSpan time)
    {
        if (!made.IsCompleted) return false;
        if (card is null || texture is not null || made.Result is null) return true;
        if (time <= TimeSpan.Zero) return false;
        var began = Stopwatch.GetTimestamp();
        PutOn(card);
        time -= Stopwatch.GetElapsedTime(began);
        return true;
    }

    public void Draw(SKCanvas canvas, SKPaint brush, GRContext? card, in Hidden hidden = default, in Turning turning = default)
    {
        if (made.Result is not { } image) return;
        if (texture is null && card is not null) PutOn(card);
        var seen = hidden.Through(SKMatrix.CreateScaleTranslation(1 / scale, 1 / scale, origin.X + (pixels.Left - 1) / scale, origin.Y + (pixels.Top - 1) / scale));
        foreach (var band in inked)
        {
            var place = band;
            place.Offset(pixels.Left - 1, pixels.Top - 1);
            seen.DrawImage(canvas, texture ?? image, band, InDrawing(place), Painter.Smooth, brush, turning);
        }
    }

    private void PutOn(GRContext card)
    {
        // Once on the card, the pixels need not be kept twice.
        if (made.Result is not { } image) return;
        texture = image.ToTextureImage(card, mipmapped: false, budgeted: false);
        if (texture is not null) image.Dispose();
    }

    public void Dispose()
    {
        shader?.Dispose();
        texture?.Dispose();
        made.Result?.Dispose();
    }

    /// <summary>The smallest rectangle that holds every pixel that is not clear.</summary>
    internal static SKRectI InkOf(ReadOnlySpan<uint> colors, int width)
    {
        var (top, bottom) = (colors.IndexOfAnyExcept(0u) / width, colors.LastIndexOfAnyExcept(0u) / width);
        var (left, right) = (width, 0);
        for (var y = top; y <= bottom; y++)
        {
            var row = colors.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
                (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
        }
        return new(left, top, right + 1, bottom + 1);
    }

    /// <summary>
    /// Strips of a rectangle, each as wide as the ink that a smoothed pixel in it can reach. Drawn one by one they
    /// give the same pixels as the whole, as the pixels left out would only have blended a clear colour.
    /// </summary>
    internal static SKRectI[] Bands(ReadOnlySpan<uint> colors, int width, SKRectI within)
    {
        var bands = new List<SKRectI>();
        var height = colors.Length / width;
        for (var top = within.Top; top < within.Bottom; top += BandRows)
        {
            var bottom = Math.Min(top + BandRows, within.Bottom);
            var (left, right) = (int.MaxValue, int.MinValue);
            for (var y = Math.Max(top - 1, 0); y <= Math.Min(bottom, height - 1); y++)
            {
                var row = colors.Slice(y * width, width);
                if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
                    (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
            }
            (left, right) = (Math.Max(left - 1, within.Left), Math.Min(right + 2, within.Right));
            if (left >= right) continue;
            if (bands.Count > 0 && bands[^1] is var last && last.Bottom == top && last.Left == left && last.Right == right)
                bands[^1] = last with { Bottom = bottom };
            else bands.Add(new(left, top, right, bottom));
        }
        return [.. bands];
    }

    private SKRect InDrawing(SKRectI area) =>
        new(origin.X + area.Left / scale, origin.Y + area.Top / scale, origin.X + area.Right / scale, origin.Y + area.Bottom / scale);

    /// <summary>Null when there is no ink here. A solid tile says so, as it is then drawn without blending.</summary>
    private SKImage? Rasterize(SKPicture picture)
    {
        // In the order of the window's own pixels, which spares a swap of red and blue in every painted pixel.
        var format = new SKImageInfo(pixels.Width + 2, pixels.Height + 2, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var memory = SKData.Create(format.BytesSize);
        using (var surface = SKSurface.Create(format, memory.Data))
        {
            surface.Canvas.Clear();
            surface.Canvas.Translate(1 - pixels.Left, 1 - pixels.Top);
            surface.Canvas.Scale(scale);
            surface.Canvas.DrawPicture(picture, -origin.X, -origin.Y);
        }

        var colors = MemoryMarshal.Cast<byte, uint>(memory.AsSpan());
        if (!colors.ContainsAnyExcept(0u)) return null;
        var ink = SKRectI.Inflate(InkOf(colors, format.Width), 1, 1);
        inked = Bands(colors, format.Width, SKRectI.Intersect(ink, SKRectI.Create(1, 1, pixels.Width, pixels.Height)));
        var solid = !colors.ContainsAnyInRange(0u, FirstOpaquePixel - 1);
        Opaque = OpaqueIn(colors, format.Width);
        return SKImage.FromPixels(solid ? format.WithAlphaType(SKAlphaType.Opaque) : format, memory);
    }

    /// <summary>Smoothing reads a pixel's neighbours, so a pixel is opaque on screen only a pixel inside the opaque ones.</summary>
    private SKRectI[] OpaqueIn(ReadOnlySpan<uint> colors, int width)
    {
        var runs = Solid.Runs(colors, width, reach: 1);
        for (var i = 0; i < runs.Length; i++) runs[i].Offset(pixels.Left - 1, pixels.Top - 1);
        return runs;
    }
}
