using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>
/// Sprites that stay put on screen, as pixels at exactly their size, turn and place there. Drawing one is then a copy
/// of whole pixels, where a stepped level costs a smoothed resample of every pixel each time something passes over it.
/// While a sprite moves or zooms it is drawn from the stepped levels, which suit any size.
/// </summary>
/// <remarks>
/// The picture kept from earlier frames must match a whole redraw, so which image a sprite is drawn from changes only
/// while the kept picture is painted, and only from the next paint on: the sprite is then painted whole again.
/// </remarks>
internal sealed class SettledImages : IDisposable
{
    /// <summary>Paints at one place before a sprite counts as settled: a sprite that moves never pays for an image.</summary>
    private const int SettlePaints = 2;

    private const int ChunkSide = 256, PaintsBetweenSweeps = 10, ScreensKept = 4;

    /// <summary>
    /// How long an image outlives its last use: longer than the painter leaves a sprite untouched, and long enough for a
    /// blink or a short hop to come back to it.
    /// </summary>
    private const int ImageLife = 120, PlaceLife = 30;

    /// <summary>Pixel counts that are quick to make inside a frame.</summary>
    private const int QuickArea = 128 * 128;

    /// <summary>What a paint may spend making images itself: when a view comes to rest, all of it settles at once.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(2);

    private readonly Dictionary<(Sprite, SKMatrix, SKRectI), Place> places = [];
    private readonly List<(Sprite, SKMatrix, SKRectI)> freed = [];
    private int paints;
    private long bytes;
    private TimeSpan spent;

    /// <summary>Counts a paint of the kept picture, and now and then lets go of what is no longer drawn.</summary>
    public void BeginPaint()
    {
        spent = default;
        if (++paints % PaintsBetweenSweeps == 0) Free(static (place, now) => now - place.LastUsed > (place.Made is null ? PlaceLife : ImageLife));
    }

    /// <summary>
    /// The image of a sprite drawn with this matrix, once settled there. Null while it is drawn from the stepped levels;
    /// <paramref name="changing"/> then says that it is about to be drawn from an image instead.
    /// </summary>
    /// <param name="advance">Set while the kept picture is painted: only then may the answer change, from the next paint on.</param>
    public Place? Find(Sprite sprite, SKMatrix matrix, SKRectI viewport, bool advance, out bool changing)
    {
        changing = false;
        var key = (sprite, matrix, viewport);
        if (!places.TryGetValue(key, out var place))
        {
            if (!advance) return null;
            places[key] = place = new Place(paints);
        }
        place.LastUsed = paints;
        if (place.UsableFrom <= paints) return place;
        if (!advance) return null;

        if (place.Made is null && paints - place.Since >= SettlePaints)
        {
            var pixels = SKRectI.Intersect(SKRectI.Inflate(SKRectI.Ceiling(matrix.MapRect(sprite.Ink), outwards: true), 2, 2), viewport);
            var size = (long)pixels.Width * pixels.Height * sizeof(uint);
            if (bytes + size > (long)ScreensKept * Screen.WindowWidth * Screen.WindowHeight * sizeof(uint)) return null;
            bytes += place.Bytes = size;
            if (!Runtime.IsRealTime || (pixels.Width * pixels.Height <= QuickArea && spent < Patience))
            {
                var began = Stopwatch.GetTimestamp();
                place.Made = Task.FromResult(Cut(sprite.Picture, matrix, pixels));
                spent += Stopwatch.GetElapsedTime(began);
            }
            else place.Made = Workers.Tiles.StartNew(() => Cut(sprite.Picture, matrix, pixels));
        }
        if (place.Made is { IsCompleted: true }) place.UsableFrom = paints + 1;
        changing = place.Made is not null || paints - place.Since < SettlePaints;
        return null;
    }

    /// <summary>The image that <see cref="Find"/> would give now, changing nothing.</summary>
    public Place? Peek(Sprite sprite, SKMatrix matrix, SKRectI viewport) =>
        places.TryGetValue((sprite, matrix, viewport), out var place) && place.UsableFrom <= paints ? place : null;

    /// <summary>Frees everything that was not drawn for so many paints.</summary>
    public void Free(int unusedFor) => Free((place, now) => now - place.LastUsed > unusedFor);

    public void Dispose() => Free(static (_, _) => true);

    private void Free(Func<Place, int, bool> isSpent)
    {
        foreach (var (key, place) in places)
            if (isSpent(place, paints)) freed.Add(key);
        foreach (var key in freed)
        {
            places.Remove(key, out var place);
            bytes -= place!.Bytes;
            place.Dispose();
        }
        freed.Clear();
    }

    /// <summary>The sprite's pixels under a rectangle of the screen, in square chunks, leaving out those without ink.</summary>
    private static Chunk[] Cut(SKPicture picture, SKMatrix matrix, SKRectI pixels)
    {
        var chunks = new List<Chunk>();
        for (var top = pixels.Top; top < pixels.Bottom; top += ChunkSide)
        {
            for (var left = pixels.Left; left < pixels.Right; left += ChunkSide)
            {
                var area = SKRectI.Intersect(SKRectI.Create(left, top, ChunkSide, ChunkSide), pixels);
                if (Rasterize(picture, matrix, area) is { } chunk) chunks.Add(chunk);
            }
        }
        return [.. chunks];
    }

    private static Chunk? Rasterize(SKPicture picture, SKMatrix matrix, SKRectI area)
    {
        var format = new SKImageInfo(area.Width, area.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var memory = SKData.Create(format.BytesSize);
        using (var surface = SKSurface.Create(format, memory.Data))
        {
            surface.Canvas.Clear();
            surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(matrix));
            surface.Canvas.DrawPicture(picture);
        }

        var colors = MemoryMarshal.Cast<byte, uint>(memory.AsSpan());
        if (!colors.ContainsAnyExcept(0u)) return null;
        var inked = Tile.Bands(colors, format.Width, Tile.InkOf(colors, format.Width));
        var solid = !colors.ContainsAnyInRange(0u, Tile.FirstOpaquePixel - 1);
        var image = SKImage.FromPixels(solid ? format.WithAlphaType(SKAlphaType.Opaque) : format, memory);
        var on = SKRectI.Create(area.Left, area.Top, format.Width, format.Height);
        // Copied at whole pixels, so that each opaque pixel stays one on screen.
        var opaque = Solid.Runs(colors, format.Width, reach: 0);
        for (var i = 0; i < opaque.Length; i++) opaque[i].Offset(on.Left, on.Top);
        return new Chunk(image, inked, on, opaque);
    }

    /// <param name="Inked">The parts of the image that hold ink.</param>
    /// <param name="On">Where the image goes on screen.</param>
    /// <param name="Opaque">Runs of the screen's pixels that it paints wholly opaque.</param>
    internal readonly record struct Chunk(SKImage Image, SKRectI[] Inked, SKRectI On, SKRectI[] Opaque);

    /// <summary>A sprite at one place on screen.</summary>
    /// <param name="since">The paint in which it was first drawn there.</param>
    internal sealed class Place(int since) : IDisposable
    {
        public int Since { get; } = since;
        public int LastUsed { get; set; }
        public int UsableFrom { get; set; } = int.MaxValue;
        public long Bytes { get; set; }
        public Task<Chunk[]>? Made { get; set; }

        private SKRectI[]? opaque;

        /// <summary>The pixels of the screen that it paints wholly opaque, once made, as few rectangles.</summary>
        public SKRectI[] Opaque
        {
            get
            {
                if (opaque is not null) return opaque;
                List<SKRectI> runs = [], joined = [];
                foreach (var chunk in Made!.Result) runs.AddRange(chunk.Opaque);
                Solid.Stitch(runs, joined);
                return opaque = [.. joined];
            }
        }

        /// <summary>Copies the pixels under the canvas's clip, whatever its matrix.</summary>
        public void Draw(SKCanvas canvas, SKPaint brush, in Hidden hidden = default)
        {
            var clip = canvas.DeviceClipBounds;
            var matrix = canvas.TotalMatrix;
            canvas.ResetMatrix();
            foreach (var chunk in Made!.Result)
            {
                if (!chunk.On.IntersectsWith(clip)) continue;
                var seen = hidden.Through(SKMatrix.CreateTranslation(chunk.On.Left, chunk.On.Top));
                foreach (var band in chunk.Inked)
                {
                    var place = band;
                    place.Offset(chunk.On.Left, chunk.On.Top);
                    if (place.IntersectsWith(clip)) seen.DrawImage(canvas, chunk.Image, band, place, SKSamplingOptions.Default, brush);
                }
            }
            canvas.SetMatrix(matrix);
        }

        public void Dispose()
        {
            // A chunk still being made is let go when done.
            if (Made is null) return;
            if (Made.IsCompleted) Release(Made.Result);
            else Made.ContinueWith(static made => Release(made.Result), TaskScheduler.Default);
        }

        private static void Release(Chunk[] chunks)
        {
            foreach (var chunk in chunks) chunk.Image.Dispose();
        }
    }
}
