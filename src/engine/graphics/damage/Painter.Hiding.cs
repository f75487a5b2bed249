using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>
/// Leaving out what opaque sprites above will cover. Resampling pixels is most of a frame's cost, and a scene's sky and
/// hills lie largely under its ground.
/// </summary>
public sealed partial class Painter
{
    /// <summary>A sprite that covers less of a rectangle than this is not asked what it hides.</summary>
    private const int LeastCover = 64 * 64;

    private readonly List<SKRegion> regions = [];
    private readonly List<SKRectI> runs = [], joined = [], opaque = [];
    private readonly HashSet<Renderer> unseen = [];

    /// <summary>For each entry, the pixels that those above it paint opaque; for each cover, the image that says so.</summary>
    private SKRegion?[] hiddenUnder = [];
    private object?[] coverFrom = [];

    /// <summary>What the entry being drawn may leave out, and the image that it drew from.</summary>
    private SKRegion? hiding;
    private object? drewFrom;

    /// <summary>
    /// Whether sprites drawn from pixels leave out what opaque sprites above them will paint over. Off, every paint draws
    /// all, as the picture that the others must match.
    /// </summary>
    public bool LeavesOutHidden { get; set; } = true;

    /// <summary>Rectangles painted twice, as a cover drew from another image than the one looked at first.</summary>
    internal int WrongGuesses { get; private set; }

    /// <summary>Only sprites drawn from pixels on the processor: a graphics card draws what it covers for little.</summary>
    private bool CanHide => LeavesOutHidden && card is null && AlwaysTiles && settling != Settling.None;

    private Hidden HiddenHere(in SKMatrix toPixels) => hiding is null ? default : new Hidden(hiding, toPixels, Canvas.DeviceClipBounds);

    /// <summary>
    /// Finds, for each entry from a place in the list on, the pixels of a rectangle that opaque sprites above it will
    /// paint, from the images that they would be drawn from now. It makes and marks nothing: the draws still choose, and
    /// one that chooses another image than the one looked at here undoes the rectangle's savings.
    /// </summary>
    /// <returns>The pixels that are hidden under all, or null if there are none.</returns>
    private SKRegion? FindHidden(SKRectI pixels, int first, bool everything)
    {
        if (hiddenUnder.Length < visible.Count) (hiddenUnder, coverFrom) = (new SKRegion?[visible.Count * 2], new object?[visible.Count * 2]);
        SKRegion? above = null;
        var used = 0;
        for (var i = visible.Count - 1; i >= first; i--)
        {
            (hiddenUnder[i], coverFrom[i]) = (above, null);
            if (!everything && !visible[i].Pixels.IntersectsWith(pixels)) continue;
            opaque.Clear();
            if (OpaqueOf(visible[i], pixels) is not { } image || opaque.Count == 0) continue;
            if (used == regions.Count) regions.Add(new SKRegion());
            var region = regions[used++];
            region.SetRects(CollectionsMarshal.AsSpan(opaque));
            if (above is not null) region.Op(above, SKRegionOperation.Union);
            (above, coverFrom[i]) = (region, image);
        }
        return above;
    }

    /// <summary>
    /// Adds to <see cref="opaque"/> the pixels of a rectangle that an entry will paint wholly opaque, and returns the image
    /// that it would draw them from; null for one that may not cover, such as a see-through, turned or clipped sprite.
    /// </summary>
    private object? OpaqueOf(in Entry entry, SKRectI within)
    {
        if (entry.Alpha < 1 || entry.Renderer is not SpriteRenderer { Skin: null, Sprite: { } sprite } renderer || renderer.Color.A < 1) return null;
        var seen = SKRectI.Intersect(entry.Pixels, within);
        if ((long)seen.Width * seen.Height < LeastCover || ClipShape.Over(renderer.Object) is not null) return null;

        // As Draw places it, to the last bit, so that a settled image is found by its matrix.
        var m = sprite.DrawingToLocal * renderer.Placement * worldToPixels;
        if (m.M12 != 0 || m.M21 != 0) return null;
        var matrix = ToSkia(m);
        if (settled.Peek(sprite, matrix, Screen.Viewport) is { } place)
        {
            foreach (var r in place.Opaque) Add(r, within);
            return place;
        }

        var scale = ScaleOf(m);
        if (!(scale > 0) || !matrix.TryInvert(out var toDrawing)) return null;
        var area = toDrawing.MapRect(SKRect.Inflate(within, 1, 1));
        if (tiles.Peek(sprite, scale, area) is not { } level) return null;
        runs.Clear();
        joined.Clear();
        level.AddOpaque(area, runs);
        Solid.Stitch(runs, joined);
        foreach (var r in joined) Add(Solid.Inside(matrix.MapRect(level.InDrawing(r))), within);
        return level;
    }

    private void Add(SKRectI pixels, SKRectI within)
    {
        pixels.Intersect(within);
        if (!pixels.IsEmpty) opaque.Add(pixels);
    }
}
