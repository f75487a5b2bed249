using System.Diagnostics;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>
/// Plays a recorded frame into pixels in memory on several cores at once. A frame's cost is far from even down the
/// screen (a busy ground under an empty sky), so the cores take thin strips of rows in turn, not one band each:
/// every core is done within about a strip of the others.
/// </summary>
public sealed class Strips : IDisposable
{
    /// <summary>Strips a core takes, on average. Each strip costs a pass over the frame's drawing, so not many.</summary>
    private const int StripsPerCore = 3;

    /// <summary>The fewest rows in a strip.</summary>
    private const int FewestRows = 8;

    /// <summary>One canvas over all the pixels for each core, cut to a strip's rows as it paints it.</summary>
    private SKSurface[] cores = [];

    private nint pixels;
    private SKImageInfo info;
    private int rowBytes;

    /// <summary>Paints into the given pixels from now on; they must outlive this, or the next call.</summary>
    public void Over(nint pixels, SKImageInfo info, int rowBytes)
    {
        Forget();
        (this.pixels, this.info, this.rowBytes) = (pixels, info, rowBytes);
    }

    /// <summary>
    /// Plays the drawing into the rows that <paramref name="damage"/> reaches on <paramref name="count"/> cores, and
    /// returns the milliseconds they spent in all.
    /// </summary>
    /// <param name="mayCutWhole">
    /// Where what must be painted whole spans so many rows that one core would be left with much of the frame, cuts it
    /// anyway: its smoothed edges may then come out a shade different where a strip ends, until it is painted again.
    /// </param>
    public double Play(SKDrawable drawing, Damage damage, int count, bool mayCutWhole = false)
    {
        var changed = damage.Bounds;
        var (top, bottom) = (Math.Max(changed.Top, 0), Math.Min(changed.Bottom, info.Height));
        if (bottom <= top) return 0;
        var wanted = count <= 1 ? 1 : Math.Clamp(count * StripsPerCore, 1, Math.Max((bottom - top) / FewestRows, 1));
        var strips = Cut(top, bottom, wanted, damage.Uncut);
        if (mayCutWhole && wanted > 1 && Tallest(strips) > 2 * (bottom - top) / wanted) strips = Cut(top, bottom, wanted, []);
        count = Math.Clamp(count, 1, strips.Count - 1);
        Grow(count);
        var next = -1;
        var ticks = 0L;
        void Paint(int core)
        {
            var began = Stopwatch.GetTimestamp();
            var into = cores[core].Canvas;
            for (var strip = Interlocked.Increment(ref next); strip < strips.Count - 1; strip = Interlocked.Increment(ref next))
            {
                into.Save();
                into.ClipRect(new SKRect(0, strips[strip], info.Width, strips[strip + 1]));
                into.DrawDrawable(drawing, 0, 0);
                into.Restore();
            }
            into.Flush();
            Interlocked.Add(ref ticks, Stopwatch.GetTimestamp() - began);
        }
        if (count == 1) Paint(0);
        else Parallel.For(0, count, Paint);
        return ticks * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>
    /// The rows between <paramref name="top"/> and <paramref name="bottom"/> at which to split them in about
    /// <paramref name="wanted"/> even strips, both ends included, each moved to the nearer edge of any renderer it
    /// would cut that must not be cut.
    /// </summary>
    internal List<int> Cut(int top, int bottom, int wanted, IReadOnlyList<SKRectI> uncut)
    {
        spans.Clear();
        foreach (var pixels in uncut)
            if (pixels.Bottom - pixels.Top > 1 && pixels.Top < bottom && pixels.Bottom > top) spans.Add((pixels.Top, pixels.Bottom));
        spans.Sort();
        // Overlapping spans become one, so that an edge moved out of one is outside all.
        var merged = 0;
        for (var i = 0; i < spans.Count; i++)
        {
            if (merged > 0 && spans[i].Top < spans[merged - 1].Bottom)
                spans[merged - 1] = (spans[merged - 1].Top, Math.Max(spans[merged - 1].Bottom, spans[i].Bottom));
            else spans[merged++] = spans[i];
        }
        spans.RemoveRange(merged, spans.Count - merged);
        rows.Clear();
        rows.Add(top);
        for (var i = 1; i < wanted; i++)
        {
            var row = top + (bottom - top) * i / wanted;
            foreach (var (from, to) in spans)
                if (from < row && row < to) row = row - from <= to - row ? from : to;
            if (row > rows[^1] && row < bottom) rows.Add(row);
        }
        rows.Add(bottom);
        return rows;
    }

    private static int Tallest(List<int> rows)
    {
        var tallest = 0;
        for (var i = 1; i < rows.Count; i++) tallest = Math.Max(tallest, rows[i] - rows[i - 1]);
        return tallest;
    }

    private readonly List<(int Top, int Bottom)> spans = [];
    private readonly List<int> rows = [];

    public void Dispose() => Forget();

    private void Grow(int count)
    {
        if (cores.Length >= count) return;
        var more = new SKSurface[count];
        cores.CopyTo(more, 0);
        for (var i = cores.Length; i < count; i++)
        {
            more[i] = SKSurface.Create(info, pixels, rowBytes)
                ?? throw new InvalidOperationException($"No surface over a {info.Width}x{info.Height} picture.");
            using var whole = more[i].PeekPixels();
            KnownPixels.Add(more[i].Canvas, whole);
        }
        cores = more;
    }

    private void Forget()
    {
        foreach (var core in cores)
        {
            KnownPixels.Forget(core.Canvas);
            core.Dispose();
        }
        cores = [];
    }
}
