using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>
/// Canvases that paint straight into pixels in memory, which the painter may then write itself where the library is slow.
/// A canvas must be named here while its pixels live, and not while it paints into a layer of its own.
/// </summary>
public static class KnownPixels
{
    private static readonly ConditionalWeakTable<SKCanvas, StrongBox<Target>> known = [];

    public static void Add(SKCanvas canvas, SKPixmap pixels) =>
        known.AddOrUpdate(canvas, new(new(pixels.GetPixels(), pixels.Info, pixels.RowBytes)));

    public static void Add(SKCanvas canvas, SKBitmap pixels) =>
        known.AddOrUpdate(canvas, new(new(pixels.GetPixels(), pixels.Info, pixels.RowBytes)));

    public static void Forget(SKCanvas canvas) => known.Remove(canvas);

    internal static bool TryFind(SKCanvas canvas, out Target target)
    {
        var found = known.TryGetValue(canvas, out var box);
        target = found ? box!.Value : default;
        return found;
    }

    internal readonly record struct Target(nint Pixels, SKImageInfo Info, int RowBytes);
}
