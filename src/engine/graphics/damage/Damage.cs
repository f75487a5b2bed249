using SkiaSharp;

namespace Tavi.Engine;

/// <summary>
/// The pixels of the window that must be painted again, as a few rectangles. Each is cheap to clip to, where their
/// union as one clip is not; rectangles that overlap much, or lie close, become one.
/// </summary>
public sealed class Damage
{
    /// <summary>Past this many, the two that waste least in a merge become one.</summary>
    private const int MostRectangles = 40;

    /// <summary>Past this share of the window, painting it whole is as quick and simpler.</summary>
    private const float WholeShare = 0.8f;

    /// <summary>Pixels that two rectangles may waste in becoming one, beyond a share of what they hold.</summary>
    private const long SmallWaste = 24 * 24;

    private const float WasteShare = 0.1f;

    private readonly List<SKRectI> rectangles = [];
    private readonly List<SKRectI> uncut = [];
    private SKRectI window, drawable;

    /// <summary>Empty when nothing changed.</summary>
    public IReadOnlyList<SKRectI> Rectangles => rectangles;

    public bool IsWhole => rectangles is [var only] && only == window;

    /// <summary>The share of the window painted, from 0 to 1.</summary>
    public float Share
    {
        get
        {
            var area = 0L;
            foreach (var rectangle in rectangles) area += AreaOf(rectangle);
            return window.IsEmpty ? 0 : (float)area / AreaOf(window);
        }
    }

    internal SKRectI Window => window;

    /// <summary>
    /// The pixels of each renderer painted this time whose edges would come out otherwise if a clip cut it, even where
    /// its pixels are in memory: the rows in which a frame may be split lie outside them.
    /// </summary>
    public IReadOnlyList<SKRectI> Uncut => uncut;

    /// <summary>The union of the rectangles; empty when nothing changed.</summary>
    public SKRectI Bounds
    {
        get
        {
            var bounds = SKRectI.Empty;
            foreach (var rectangle in rectangles) bounds = bounds.IsEmpty ? rectangle : SKRectI.Union(bounds, rectangle);
            return bounds;
        }
    }

    /// <param name="shown">The part of the window that renderers can change.</param>
    internal void Begin(SKRectI wholeWindow, SKRectI shown)
    {
        rectangles.Clear();
        uncut.Clear();
        (window, drawable) = (wholeWindow, shown);
    }

    internal void AddWhole()
    {
        rectangles.Clear();
        rectangles.Add(window);
    }

    internal void Add(SKRectI pixels)
    {
        pixels = SKRectI.Intersect(pixels, drawable);
        if (pixels.IsEmpty || IsWhole) return;
        for (var i = 0; i < rectangles.Count; i++)
        {
            if (!WorthMerging(rectangles[i], pixels)) continue;
            pixels = SKRectI.Union(rectangles[i], pixels);
            rectangles.RemoveAt(i);
            i = -1;
        }
        rectangles.Add(pixels);
        if (rectangles.Count > MostRectangles) MergeCheapestPair();
    }

    /// <summary>Grows each rectangle until it cuts none of the renderers that must be painted whole.</summary>
    internal void Widen(Painter painter)
    {
        if (rectangles.Count == 0 || IsWhole) return;
        var whole = painter.Uncuttable().Select(pixels => SKRectI.Intersect(pixels, drawable)).Where(pixels => !pixels.IsEmpty).ToList();
        for (var grown = true; grown;)
        {
            grown = false;
            for (var i = 0; i < rectangles.Count; i++)
            {
                foreach (var pixels in whole)
                {
                    var r = rectangles[i];
                    if (!r.IntersectsWith(pixels) || r.Contains(pixels)) continue;
                    rectangles.RemoveAt(i);
                    Add(SKRectI.Union(r, pixels));
                    (grown, i) = (true, rectangles.Count);
                    break;
                }
            }
        }
    }

    internal void AddUncut(SKRectI pixels)
    {
        foreach (var rectangle in rectangles)
            if (rectangle.IntersectsWith(pixels))
            {
                uncut.Add(SKRectI.Intersect(pixels, drawable));
                return;
            }
    }

    /// <summary>Once everything is added: a large share becomes the whole window.</summary>
    internal void Settle()
    {
        if (!IsWhole && Share > WholeShare) AddWhole();
    }

    private static long AreaOf(SKRectI r) => (long)r.Width * r.Height;

    private static long Waste(SKRectI a, SKRectI b)
    {
        var overlap = SKRectI.Intersect(a, b);
        return AreaOf(SKRectI.Union(a, b)) - AreaOf(a) - AreaOf(b) + (overlap.IsEmpty ? 0 : AreaOf(overlap));
    }

    private static bool WorthMerging(SKRectI a, SKRectI b) =>
        Waste(a, b) <= SmallWaste + (long)(WasteShare * (AreaOf(a) + AreaOf(b)));

    private void MergeCheapestPair()
    {
        var (first, second, least) = (0, 1, long.MaxValue);
        for (var i = 0; i < rectangles.Count; i++)
        {
            for (var j = i + 1; j < rectangles.Count; j++)
            {
                if (Waste(rectangles[i], rectangles[j]) is var waste && waste < least) (first, second, least) = (i, j, waste);
            }
        }
        var merged = SKRectI.Union(rectangles[first], rectangles[second]);
        rectangles.RemoveAt(second);
        rectangles.RemoveAt(first);
        Add(merged);
    }
}
