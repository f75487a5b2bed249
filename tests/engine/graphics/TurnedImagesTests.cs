/*
 * Checks the painting of turned images that TurnedImages does with vector instructions. Draw
 * paints the striped disc onto a bitmap, and its known flag decides whether that bitmap is
 * registered with KnownPixels; the first test compares the two ways within a small tolerance. The
 * second compares registered drawings with each other, under different clips and cut into parts.
 * Where CanPaint is false, the two attributes at the end skip these tests.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Tests.Engine;

public sealed class TurnedImagesTests : IDisposable
{
    private const int Side = 160;

    private readonly TurnedImages turned = new();
    private readonly SKImage image = Blob();

    public void Dispose()
    {
        turned.Dispose();
        image.Dispose();
    }

    /// <summary>A soft-edged disc with stripes, its edge clear, in the window's order of channels.</summary>
    private static SKImage Blob()
    {
        using var surface = SKSurface.Create(new SKImageInfo(61, 47, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new(0, 0), new(61, 47), [SKColors.Orange, SKColors.Purple.WithAlpha(160)], SKShaderTileMode.Clamp);
        // The oval spans 2.5 to 58.5 across and 2.5 to 44.5 down, which leaves a clear margin
        // inside the 61 by 47 image.
        surface.Canvas.DrawOval(30.5f, 23.5f, 28, 21, paint);
        (paint.Shader, paint.Color, paint.StrokeWidth) = (null, SKColors.Navy, 3);
        for (var x = 6; x < 60; x += 9) surface.Canvas.DrawLine(x, 2, x - 4, 45, paint);
        // The surface is disposed on return, so the picture is handed out as an image with pixels
        // of its own in memory.
        return surface.Snapshot().ToRasterImage();
    }

    /// <summary>
    /// The steps apply from last to first: the image's point (30, 23) goes to the origin, is scaled
    /// and turned there, then moves to (80.3, 78.6). So it lands there at any angle, and the
    /// furthest corner, about 64.5 pixels away, stays on the canvas.
    /// </summary>
    private static SKMatrix Turn(float degrees) =>
        SKMatrix.CreateTranslation(80.3f, 78.6f).PreConcat(SKMatrix.CreateRotationDegrees(degrees)).PreConcat(SKMatrix.CreateScale(1.7f, 1.55f))
            .PreConcat(SKMatrix.CreateTranslation(-30, -23));

    private static SKBitmap Canvas(SKColorType colours) => new(new SKImageInfo(Side, Side, colours, SKAlphaType.Premul));

    /// <summary>Draws parts of the image, each into its own rectangle of the canvas's plane, on a grey ground.</summary>
    private void Draw(SKBitmap into, bool known, SKMatrix matrix, SKColor tint, SKRectI clip, params (SKRectI Part, SKRect Into)[] parts)
    {
        using var canvas = new SKCanvas(into);
        if (known) KnownPixels.Add(canvas, into);
        canvas.Clear(new SKColor(90, 120, 100));
        // Set before the matrix, so the clip is in canvas pixels and does not turn with the image.
        canvas.ClipRect(clip);
        canvas.SetMatrix(matrix);
        // The filter carries the tint's colour alone, made opaque; its opacity goes in with the
        // tint itself. White needs no filter, since multiplying by it changes nothing.
        using var filter = SKColorFilter.CreateBlendMode(tint.WithAlpha(255), SKBlendMode.Modulate);
        turned.BeginFrame();
        foreach (var (part, rect) in parts) Assert.True(turned.Draw(canvas, image, part, rect, tint, tint.WithAlpha(255) == SKColors.White ? null : filter));
    }

    private static readonly (SKRectI, SKRect)[] Whole = [(SKRectI.Create(61, 47), SKRect.Create(61, 47))];

    /// <summary>
    /// Angle, tint as alpha, red, green and blue, and the canvas's order of channels. The last row
    /// asks for Rgba8888 whatever order the platform prefers.
    /// </summary>
    public static TheoryData<float, uint, SKColorType> Turns => new()
    {
        { 7.5f, 0xFFFFFFFF, SKImageInfo.PlatformColorType },
        { -33, 0xB4FFDCC8, SKImageInfo.PlatformColorType },
        { 90, 0xFFFFFFFF, SKImageInfo.PlatformColorType },
        { 151, 0xFF80FF40, SKColorType.Rgba8888 },
    };

    [TurnsTheory]
    [MemberData(nameof(Turns))]
    public void PaintsAsTheLibraryWouldWithinAShade(float degrees, uint tint, SKColorType colours)
    {
        using SKBitmap mine = Canvas(colours), theirs = Canvas(colours);
        Draw(mine, known: true, Turn(degrees), new SKColor(tint), SKRectI.Create(Side, Side), Whole);
        Draw(theirs, known: false, Turn(degrees), new SKColor(tint), SKRectI.Create(Side, Side), Whole);

        var a = MemoryMarshal.Cast<byte, uint>(mine.GetPixelSpan());
        var b = MemoryMarshal.Cast<byte, uint>(theirs.GetPixelSpan());
        var (unlike, changed) = (0, 0);
        for (var i = 0; i < a.Length; i++)
        {
            // Pixel 0 is a corner the image never reaches, so differing from it means painted. The
            // oval alone covers about 4870 pixels, and the check for 4000 below keeps two empty
            // canvases from passing.
            changed += b[i] != b[0] ? 1 : 0;
            // Compares the four channels one byte at a time, allowing a difference of 4. The break
            // counts a pixel once however many channels are off.
            for (var shift = 0; shift < 32; shift += 8)
                if (Math.Abs((int)(a[i] >> shift & 0xFF) - (int)(b[i] >> shift & 0xFF)) > 4) { unlike++; break; }
        }
        Assert.True(changed > 4000, $"only {changed} pixels painted");
        // A pixel whose centre lies on the edge may fall either way.
        Assert.True(unlike < changed / 200, $"{unlike} of {changed} pixels differ by more than a shade");
    }

    [TurnsFact]
    public void APixelComesOutTheSameUnderAnyClipAndPartsMeetWithoutGapOrOverlap()
    {
        var (matrix, tint) = (Turn(-21), new SKColor(0xE0FFFFFF));
        using var whole = Canvas(SKImageInfo.PlatformColorType);
        Draw(whole, known: true, matrix, tint, SKRectI.Create(Side, Side), Whole);
        // Makes sure something was painted in the middle, as equal but empty canvases would pass
        // all that follows.
        Assert.NotEqual(whole.GetPixel(0, 0), whole.GetPixel(80, 78));

        // The first three clips cover the canvas between them without overlap; the last is a strip
        // 2 pixels wide across the image.
        foreach (var clip in (SKRectI[])[new(0, 0, 79, 160), new(79, 0, 160, 83), new(79, 83, 160, 160), new(31, 40, 33, 121)])
        {
            using var clipped = Canvas(SKImageInfo.PlatformColorType);
            Draw(clipped, known: true, matrix, tint, clip, Whole);
            for (var y = clip.Top; y < clip.Bottom; y++)
                for (var x = clip.Left; x < clip.Right; x++)
                    Assert.Equal(whole.GetPixel(x, y), clipped.GetPixel(x, y));
        }

        // Cut where the image's pixels do not end on the plane's units, as a sprite's tiles and bands are. A pixel
        // painted by both parts, or by neither, would differ by far more than the rounding of where each reads.
        var k = 0.8f;
        using SKBitmap one = Canvas(SKImageInfo.PlatformColorType), cut = Canvas(SKImageInfo.PlatformColorType);
        // Drawn at 0.8 of its size, the image has its cuts at 23 and 20 fall on 18.4 and 16 in the
        // plane. The tint is partly clear, so an overlap would show as well as a gap.
        Draw(one, known: true, matrix, tint, SKRectI.Create(Side, Side), (SKRectI.Create(61, 47), SKRect.Create(61 * k, 47 * k)));
        Draw(cut, known: true, matrix, tint, SKRectI.Create(Side, Side),
            (new(0, 0, 23, 20), new(0, 0, 23 * k, 20 * k)), (new(23, 0, 61, 20), new(23 * k, 0, 61 * k, 20 * k)),
            (new(0, 20, 61, 47), new(0, 20 * k, 61 * k, 47 * k)));
        for (var y = 0; y < Side; y++)
            for (var x = 0; x < Side; x++)
            {
                var (a, b) = (one.GetPixel(x, y), cut.GetPixel(x, y));
                Assert.True(Math.Abs(a.Red - b.Red) <= 1 && Math.Abs(a.Green - b.Green) <= 1 && Math.Abs(a.Blue - b.Blue) <= 1, $"{a} against {b} at {x}, {y}");
            }
    }
}

/// <summary>Skipped where the processor lacks the vector instructions that turned images are painted with.</summary>
public sealed class TurnsFactAttribute : FactAttribute
{
    public TurnsFactAttribute()
    {
        // Skip is set as the attribute is built; left unset, the test runs as an ordinary fact.
        if (!TurnedImages.CanPaint) Skip = "No AVX2 here: turned images are drawn the library's way.";
    }
}

/// <inheritdoc cref="TurnsFactAttribute"/>
public sealed class TurnsTheoryAttribute : TheoryAttribute
{
    public TurnsTheoryAttribute()
    {
        if (!TurnedImages.CanPaint) Skip = "No AVX2 here: turned images are drawn the library's way.";
    }
}
