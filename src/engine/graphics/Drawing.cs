/*
 * Turns SVG text or drawing calls into a replayable picture and measures the ink it leaves. Parse
 * goes through Record, which records the calls and then has FindInk draw the result into a small
 * alpha bitmap and scan it for touched pixels.
 */
using SkiaSharp;
using Svg.Skia;

namespace Tavi.Engine;

/// <summary>Parsed vector shapes and the rectangle their ink covers.</summary>
internal sealed record Drawing(SKPicture Picture, SKRect Ink)
{
    /// <summary>How far from a document's origin a shape may lie.</summary>
    public const float Reach = 20000;

    private const int ProbeSize = 512;

    /// <summary>
    /// Held for parsing and replay alike, so threads that parse at once take turns.
    /// </summary>
    private static readonly Lock Parser = new();

    public static Drawing Parse(string svgText) => Record(canvas =>
    {
        lock (Parser)
        {
            using var svg = new SKSvg();
            svg.FromSvg(svgText);
            svg.SkiaModel.Draw(svg.Model!, canvas);
        }
    });

    public static Drawing Record(Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        // The R-tree lets the finished picture's CullRect shrink to what was drawn, which FindInk
        // starts from.
        draw(recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true));
        var picture = recorder.EndRecording();
        return new Drawing(picture, FindInk(picture));
    }

    /// <summary>
    /// A recording's own bounds allow for the sharpest corner a stroke could have, so the ink is found by drawing it.
    /// </summary>
    private static SKRect FindInk(SKPicture picture)
    {
        var rough = picture.CullRect;
        if (rough.IsEmpty) return default;
        // A 100 by 50 drawing is probed at scale 2 in 201 by 101 pixels, a 1024 by 512 one at 0.5
        // in 513 by 257.
        var scale = MathF.Min(2, ProbeSize / MathF.Max(rough.Width, rough.Height));
        var (width, height) = ((int)(rough.Width * scale) + 1, (int)(rough.Height * scale) + 1);
        using var probe = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(probe);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.Translate(-rough.Left, -rough.Top);
        canvas.DrawPicture(picture);

        int left = probe.Width, right = -1, top = -1, bottom = -1;
        for (var y = 0; y < probe.Height; y++)
        {
            var row = probe.GetPixelSpan().Slice(y * probe.RowBytes, probe.Width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first)) continue;
            (left, right, bottom) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0)), y);
            if (top < 0) top = y;
        }
        // Ink too faint or thin to mark a pixel falls back to the rough bounds.
        if (top < 0) return rough;
        // The last pixel counts as covered, hence the + 1: columns 10 to 19 at scale 2 span 5 to
        // 10.
        var ink = new SKRect(left / scale, top / scale, (right + 1) / scale, (bottom + 1) / scale);
        ink.Offset(rough.Location);
        return SKRect.Intersect(ink, rough);
    }
}
