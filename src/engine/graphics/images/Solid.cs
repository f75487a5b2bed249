using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>
/// Where an image is wholly opaque. What lies under such pixels of a sprite drawn above need not be drawn, as the
/// sprite's pixels there replace it whatever it was.
/// </summary>
internal static class Solid
{
    /// <summary>Rows of a strip, as many as of the ink bands, so that a cover matches their grain.</summary>
    public const int StripRows = 32;

    /// <summary>Narrower runs hide too little to be worth asking about.</summary>
    private const int LeastWidth = 16;

    /// <summary>Open rectangles kept while stitching strips; ragged art past this only loses some of what it hides.</summary>
    private const int MostOpen = 24;

    /// <summary>
    /// The runs of columns of each strip of rows whose every pixel, and every pixel within <paramref name="reach"/> of
    /// one, is opaque: a smoothed pixel drawn from inside a run reads nothing clear. Strips begin at row
    /// <paramref name="reach"/> and follow every <see cref="StripRows"/> rows.
    /// </summary>
    internal static SKRectI[] Runs(ReadOnlySpan<uint> colors, int width, int reach)
    {
        var height = colors.Length / width;
        List<SKRectI>? runs = null;
        var opaque = new uint[width];
        for (var top = reach; top < height - reach; top += StripRows)
        {
            var bottom = Math.Min(top + StripRows, height - reach);
            opaque.AsSpan().Fill(uint.MaxValue);
            var any = true;
            for (var y = top - reach; y < bottom + reach && any; y++) any = KeepOpaque(colors.Slice(y * width, width), opaque);
            if (!any) continue;
            for (var x = 0; x < width;)
            {
                var from = opaque.AsSpan(x).IndexOf(uint.MaxValue);
                if (from < 0) break;
                from += x;
                var to = opaque.AsSpan(from).IndexOfAnyExcept(uint.MaxValue) is >= 0 and var length ? from + length : width;
                if (to - from - 2 * reach >= LeastWidth) (runs ??= []).Add(new(from + reach, top, to - reach, bottom));
                x = to;
            }
        }
        return runs is null ? [] : [.. runs];
    }

    /// <summary>Clears the marks of columns whose pixel in this row is not opaque; false once none is left.</summary>
    private static bool KeepOpaque(ReadOnlySpan<uint> row, Span<uint> opaque)
    {
        var x = 0;
        var left = Vector<uint>.Zero;
        if (Vector.IsHardwareAccelerated)
        {
            var rows = MemoryMarshal.Cast<uint, Vector<uint>>(row);
            var marks = MemoryMarshal.Cast<uint, Vector<uint>>(opaque);
            for (var i = 0; i < rows.Length; i++)
                left |= marks[i] &= Vector.GreaterThanOrEqual(rows[i], new Vector<uint>(Tile.FirstOpaquePixel));
            x = rows.Length * Vector<uint>.Count;
        }
        var rest = 0u;
        for (; x < row.Length; x++) rest |= opaque[x] &= row[x] >= Tile.FirstOpaquePixel ? uint.MaxValue : 0;
        return rest != 0 || left != Vector<uint>.Zero;
    }

    /// <summary>
    /// Joins runs of strips on one grid, from neighbouring images too, into few rectangles that hold only opaque pixels:
    /// runs that touch side by side, and runs below that reach across a rectangle above. Rectangles may overlap.
    /// </summary>
    internal static void Stitch(List<SKRectI> runs, List<SKRectI> into)
    {
        runs.Sort(static (a, b) => a.Top != b.Top ? a.Top.CompareTo(b.Top) : a.Left.CompareTo(b.Left));
        var joined = 0;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (joined > 0 && runs[joined - 1] is var last && last.Top == run.Top && last.Bottom == run.Bottom && run.Left <= last.Right)
                runs[joined - 1] = last with { Right = Math.Max(last.Right, run.Right) };
            else runs[joined++] = run;
        }
        runs.RemoveRange(joined, runs.Count - joined);

        List<SKRectI> open = [], next = [];
        for (var i = 0; i < runs.Count;)
        {
            var top = runs[i].Top;
            if (open.Count > 0 && open[0].Bottom != top)
            {
                into.AddRange(open);
                open.Clear();
            }
            for (; i < runs.Count && runs[i].Top == top; i++)
            {
                var run = runs[i];
                var continued = false;
                foreach (var above in open)
                {
                    var (left, right) = (Math.Max(above.Left, run.Left), Math.Min(above.Right, run.Right));
                    if (right - left < LeastWidth) continue;
                    Keep(next, new(left, above.Top, right, run.Bottom));
                    continued |= left == run.Left && right == run.Right;
                }
                if (!continued) Keep(next, run);
            }
            foreach (var above in open)
                if (!next.Exists(r => r.Left == above.Left && r.Right == above.Right && r.Top == above.Top)) into.Add(above);
            (open, next) = (next, open);
            next.Clear();
            if (open.Count > MostOpen)
            {
                // The narrowest hide least.
                open.Sort(static (a, b) => b.Width.CompareTo(a.Width));
                into.AddRange(open.GetRange(MostOpen, open.Count - MostOpen));
                open.RemoveRange(MostOpen, open.Count - MostOpen);
            }
        }
        into.AddRange(open);
    }

    /// <summary>Adds a rectangle unless one as wide and at least as tall is there; one that it holds gives way.</summary>
    private static void Keep(List<SKRectI> rectangles, SKRectI rectangle)
    {
        for (var i = 0; i < rectangles.Count; i++)
        {
            var r = rectangles[i];
            if (r.Left == rectangle.Left && r.Right == rectangle.Right)
            {
                if (rectangle.Top < r.Top) rectangles[i] = rectangle;
                return;
            }
        }
        rectangles.Add(rectangle);
    }

    /// <summary>The whole pixels well inside a rectangle of the screen, so that none of them is only partly covered.</summary>
    internal static SKRectI Inside(SKRect pixels) =>
        new((int)MathF.Ceiling(pixels.Left) + 1, (int)MathF.Ceiling(pixels.Top) + 1,
            (int)MathF.Floor(pixels.Right) - 1, (int)MathF.Floor(pixels.Bottom) - 1);
}

/// <summary>The pixels that sprites drawn later will paint wholly opaque, within the canvas's clip.</summary>
/// <param name="toCanvas">The canvas's matrix.</param>
/// <param name="toPixels">From the pixels of the image being drawn to those of the screen.</param>
internal readonly struct Hidden(SKRegion? region, SKMatrix toCanvas, SKMatrix toPixels, SKRectI clip)
{
    public Hidden(SKRegion? region, SKMatrix toCanvas, SKRectI clip) : this(region, toCanvas, toCanvas, clip) { }

    /// <summary>The same pixels, for an image placed thus on the canvas.</summary>
    public Hidden Through(in SKMatrix imageToCanvas) =>
        region is null ? default : new(region, toCanvas, toCanvas.PreConcat(imageToCanvas), clip);

    /// <summary>Draws a rectangle of an image, leaving out the strips of rows at its ends that will be painted over.</summary>
    public void DrawImage(SKCanvas canvas, SKImage image, SKRectI part, SKRect into, SKSamplingOptions sampling, SKPaint brush, in Turning turning = default)
    {
        var rows = region is null ? part : Shown(part);
        if (rows.IsEmpty) return;
        // A clip across a turned image can move its edges by a pixel, so that is drawn whole or not at all.
        if (rows == part || toPixels.SkewX != 0 || toPixels.SkewY != 0)
        {
            if (!turning.Drew(canvas, image, part, into)) canvas.DrawImage(image, part, into, sampling, brush);
            return;
        }

        // Clipped, not cut: each pixel is then smoothed from exactly where a whole draw would take it.
        var r = toPixels.MapRect(rows);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(clip.Left, MathF.Floor(r.Top) - 1, clip.Right, MathF.Ceiling(r.Bottom) + 1));
        canvas.SetMatrix(toCanvas);
        canvas.DrawImage(image, part, into, sampling, brush);
        canvas.Restore();
    }

    /// <summary>The rows of a rectangle of the image from its first strip that may show to its last.</summary>
    private SKRectI Shown(SKRectI part)
    {
        var top = part.Top;
        while (top < part.Bottom && Hides(part, top, Math.Min(top + Solid.StripRows, part.Bottom))) top += Solid.StripRows;
        if (top >= part.Bottom) return SKRectI.Empty;
        var bottom = part.Bottom;
        while (bottom - top > Solid.StripRows && Hides(part, bottom - Solid.StripRows, bottom)) bottom -= Solid.StripRows;
        return part with { Top = top, Bottom = bottom };
    }

    /// <summary>Whether all that a strip may paint, with a pixel for rounding and smoothing, will be painted over.</summary>
    private bool Hides(SKRectI part, int top, int bottom)
    {
        var r = toPixels.MapRect(new SKRect(part.Left, top, part.Right, bottom));
        var reach = SKRectI.Intersect(clip, new((int)MathF.Floor(r.Left) - 1, (int)MathF.Floor(r.Top) - 1, (int)MathF.Ceiling(r.Right) + 1, (int)MathF.Ceiling(r.Bottom) + 1));
        return reach.IsEmpty || region!.Contains(reach);
    }
}
