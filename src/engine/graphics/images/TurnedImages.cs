using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>
/// Paints turned images into pixels in memory. For an image turned on the canvas the library takes its general way,
/// several times dearer a pixel than this one, which only smooths, tints and lays the image over what is there: the
/// swaying flowers and leaves of a stage at rest cost most of its frame. A draw is recorded as a stand-in that does the
/// work when it is played, into whichever of the <see cref="KnownPixels"/> it is played on, and elsewhere draws the
/// library's way. Stand-ins are reused from frame to frame, so a recording must be played within its frame.
/// </summary>
internal sealed class TurnedImages : IDisposable
{
    /// <summary>A painting without frames, as into a texture, hands on the rest the library's way.</summary>
    private const int MostAFrame = 8192;

    public static bool CanPaint { get; } = Avx2.IsSupported && Fma.IsSupported;

    private readonly List<Turned> pool = [];
    private readonly SKPixmap source = new();
    private int used;

    public void BeginFrame() => used = 0;

    /// <returns>False when the image must be drawn the library's way.</returns>
    public bool Draw(SKCanvas canvas, SKImage image, SKRectI part, SKRect into, SKColor tint, SKColorFilter? filter)
    {
        if (used >= MostAFrame || !image.PeekPixels(source) || !TurnedPixels.Reads(source.Info)) return false;
        if (used == pool.Count) pool.Add(new Turned());
        var turned = pool[used++];
        turned.Set(image, new(source.GetPixels(), source.Info, source.RowBytes), part, into, tint, filter);
        canvas.DrawDrawable(turned, 0, 0);
        return true;
    }

    public void Dispose()
    {
        foreach (var turned in pool) turned.Dispose();
        pool.Clear();
        source.Dispose();
    }

    private sealed class Turned : SKDrawable
    {
        private readonly SKPaint brush = new();
        private SKImage image = null!;
        private KnownPixels.Target pixels;
        private SKRectI part;
        private SKRect into;
        private SKColor tint;

        public void Set(SKImage image, KnownPixels.Target pixels, SKRectI part, SKRect into, SKColor tint, SKColorFilter? filter)
        {
            (this.image, this.pixels, this.part, this.into, this.tint) = (image, pixels, part, into, tint);
            brush.Color = SKColors.White.WithAlpha(tint.Alpha);
            brush.ColorFilter = filter;
        }

        protected override SKRect OnGetBounds() => into;

        /// <summary>May be played on several cores at once, one band of the window each.</summary>
        protected override void OnDraw(SKCanvas canvas)
        {
            var toDevice = canvas.TotalMatrix;
            if (toDevice is not { Persp0: 0, Persp1: 0, Persp2: 1 } || !toDevice.TryInvert(out var toLocal)
                || !canvas.IsClipRect || !KnownPixels.TryFind(canvas, out var target) || !TurnedPixels.Writes(target.Info))
            {
                canvas.DrawImage(image, part, into, Painter.Smooth, brush);
                return;
            }
            var clip = SKRectI.Intersect(canvas.DeviceClipBounds, SKRectI.Create(target.Info.Width, target.Info.Height));
            if (!clip.IsEmpty) TurnedPixels.Paint(target, clip, toDevice, toLocal, pixels, part, into, tint);
        }

        protected override void DisposeManaged()
        {
            brush.Dispose();
            base.DisposeManaged();
        }
    }
}

/// <summary>One image smoothed, tinted and laid over pixels in memory, eight pixels at a time.</summary>
internal static unsafe class TurnedPixels
{
    public static bool Reads(SKImageInfo info) =>
        info.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888 && info.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque;

    public static bool Writes(SKImageInfo info) => Reads(info);

    /// <summary>
    /// Paints the pixels whose centres fall in <paramref name="into"/>, on the canvas's own plane, from
    /// <paramref name="part"/> of the image, which is read smoothed as far as its edges. Whether a pixel is painted and
    /// what it gets hang on that pixel alone, never on the clip, so that neighbouring parts meet without a gap or a seam.
    /// </summary>
    public static void Paint(in KnownPixels.Target target, SKRectI clip, in SKMatrix toDevice, in SKMatrix toLocal,
        in KnownPixels.Target image, SKRectI part, SKRect into, SKColor tint)
    {
        var box = SKRectI.Intersect(SKRectI.Ceiling(toDevice.MapRect(into), outwards: true), clip);
        if (box.IsEmpty || into.Width <= 0 || into.Height <= 0) return;

        // Channels are worked on two at a time, 16 bits each: blue and red in one lane, green and alpha in the other
        // (red and blue the other way round in the other order). Multipliers run to 256 for one.
        var bgra = image.Info.ColorType == SKColorType.Bgra8888;
        var alpha = Full(tint.Alpha);
        var (first, third) = bgra ? (tint.Blue, tint.Red) : (tint.Red, tint.Blue);
        var tintLow = Vector256.Create((uint)(Full(first) * alpha >> 8 | (Full(third) * alpha >> 8) << 16)).AsUInt16();
        var tintHigh = Vector256.Create((uint)(Full(tint.Green) * alpha >> 8 | alpha << 16)).AsUInt16();
        var swap = image.Info.ColorType != target.Info.ColorType;
        var opaque = Vector256.Create(target.Info.AlphaType == SKAlphaType.Opaque ? 0xFF000000u : 0);

        var (toImageX, toImageY) = (part.Width / into.Width, part.Height / into.Height);
        var (fromX, fromY) = (Vector256.Create(part.Left - into.Left * toImageX), Vector256.Create(part.Top - into.Top * toImageY));
        var (scaleX, scaleY) = (Vector256.Create(toImageX), Vector256.Create(toImageY));
        var (left, right, top, bottom) = (Vector256.Create(into.Left), Vector256.Create(into.Right), Vector256.Create(into.Top), Vector256.Create(into.Bottom));
        var (alongX, alongY) = (Vector256.Create(toLocal.ScaleX), Vector256.Create(toLocal.SkewY));
        var centres = Vector256.Create(0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f);
        var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var (half, steps) = (Vector256.Create(0.5f), Vector256.Create(256f));
        var (lastColumn, lastRow) = (Vector256.Create(image.Info.Width - 1), Vector256.Create(image.Info.Height - 1));
        var stride = Vector256.Create(image.RowBytes / sizeof(uint));
        var low = Vector256.Create(0x00FF00FFu);
        var whole = Vector256.Create((ushort)256);
        var source = (int*)image.Pixels;

        for (var y = box.Top; y < box.Bottom; y++)
        {
            var centre = y + 0.5f;
            var (rowX, rowY) = (toLocal.SkewX * centre + toLocal.TransX, toLocal.ScaleY * centre + toLocal.TransY);
            // Only the columns that may fall inside are visited; the test of each pixel below is what decides.
            var (from, to) = ((float)box.Left, (float)box.Right);
            Narrow(toLocal.ScaleX, rowX, into.Left, into.Right, ref from, ref to);
            Narrow(toLocal.SkewY, rowY, into.Top, into.Bottom, ref from, ref to);
            if (!(from <= to)) continue;
            var (start, end) = (Math.Max(box.Left, (int)MathF.Floor(from) - 1), Math.Min(box.Right, (int)MathF.Ceiling(to) + 1));
            var (lineX, lineY, stop) = (Vector256.Create(rowX), Vector256.Create(rowY), Vector256.Create(end));
            var line = (uint*)(target.Pixels + (nint)y * target.RowBytes);

            for (var x = start; x < end; x += 8)
            {
                var at = Vector256.Create((float)x) + centres;
                var localX = Fma.MultiplyAdd(at, alongX, lineX);
                var localY = Fma.MultiplyAdd(at, alongY, lineY);
                var inside = (Avx.CompareGreaterThanOrEqual(localX, left) & Avx.CompareLessThan(localX, right)
                    & Avx.CompareGreaterThanOrEqual(localY, top) & Avx.CompareLessThan(localY, bottom)).AsInt32()
                    & Avx2.CompareGreaterThan(stop, Vector256.Create(x) + lanes);
                if (Avx.TestZ(inside, inside)) continue;

                // Smoothing reads the four pixels round the point, weighed by how near it lies to each.
                var u = Fma.MultiplyAdd(localX, scaleX, fromX) - half;
                var v = Fma.MultiplyAdd(localY, scaleY, fromY) - half;
                var (floorU, floorV) = (Avx.RoundToNegativeInfinity(u), Avx.RoundToNegativeInfinity(v));
                var weightX = Avx.ConvertToVector256Int32WithTruncation((u - floorU) * steps);
                var weightY = Avx.ConvertToVector256Int32WithTruncation((v - floorV) * steps);
                var (column, row) = (Avx.ConvertToVector256Int32WithTruncation(floorU), Avx.ConvertToVector256Int32WithTruncation(floorV));
                var nextColumn = Avx2.Min(Avx2.Max(column + Vector256<int>.One, Vector256<int>.Zero), lastColumn);
                column = Avx2.Min(Avx2.Max(column, Vector256<int>.Zero), lastColumn);
                var below = Avx2.MultiplyLow(Avx2.Min(Avx2.Max(row + Vector256<int>.One, Vector256<int>.Zero), lastRow), stride);
                var above = Avx2.MultiplyLow(Avx2.Min(Avx2.Max(row, Vector256<int>.Zero), lastRow), stride);
                var topLeft = Avx2.GatherVector256(source, above + column, 4).AsUInt32();
                var topRight = Avx2.GatherVector256(source, above + nextColumn, 4).AsUInt32();
                var bottomLeft = Avx2.GatherVector256(source, below + column, 4).AsUInt32();
                var bottomRight = Avx2.GatherVector256(source, below + nextColumn, 4).AsUInt32();

                var (right16, down16) = (Pair(weightX), Pair(weightY));
                var (left16, up16) = (whole - right16, whole - down16);
                var upperLow = Mix(topLeft & low, left16, topRight & low, right16);
                var upperHigh = Mix((topLeft >> 8) & low, left16, (topRight >> 8) & low, right16);
                var lowerLow = Mix(bottomLeft & low, left16, bottomRight & low, right16);
                var lowerHigh = Mix((bottomLeft >> 8) & low, left16, (bottomRight >> 8) & low, right16);
                var colourLow = Scale(Mix(upperLow, up16, lowerLow, down16), tintLow);
                var colourHigh = Scale(Mix(upperHigh, up16, lowerHigh, down16), tintHigh);
                if (swap) colourLow = (colourLow >> 16) | (colourLow << 16);

                // Laid over what is there: it keeps the share of itself that the colour leaves clear.
                var cover = colourHigh >> 16;
                var keep = Pair((Vector256.Create(256u) - cover - (cover >> 7)).AsInt32());
                var into8 = (int*)(line + x);
                var under = Avx2.MaskLoad(into8, inside).AsUInt32();
                var outLow = colourLow + Scale(under & low, keep);
                var outHigh = colourHigh + Scale((under >> 8) & low, keep);
                Avx2.MaskStore(into8, inside, ((outLow & low) | ((outHigh & low) << 8) | opaque).AsInt32());
            }
        }
    }

    /// <summary>0-255 as 0-256, so that 255 multiplies by one.</summary>
    private static int Full(byte value) => value + (value >> 7);

    /// <summary>A weight of 0-256 in both 16-bit halves of each lane.</summary>
    private static Vector256<ushort> Pair(Vector256<int> weight) => (weight | Avx2.ShiftLeftLogical(weight, 16)).AsUInt16();

    private static Vector256<uint> Mix(Vector256<uint> a, Vector256<ushort> aWeight, Vector256<uint> b, Vector256<ushort> bWeight) =>
        Avx2.ShiftRightLogical(Avx2.MultiplyLow(a.AsUInt16(), aWeight) + Avx2.MultiplyLow(b.AsUInt16(), bWeight), 8).AsUInt32();

    private static Vector256<uint> Scale(Vector256<uint> channels, Vector256<ushort> by) =>
        Avx2.ShiftRightLogical(Avx2.MultiplyLow(channels.AsUInt16(), by), 8).AsUInt32();

    /// <summary>Narrows a span of a row's pixel centres to those where a coordinate, a·x + b, lies in [low, high).</summary>
    private static void Narrow(float a, float b, float low, float high, ref float from, ref float to)
    {
        if (MathF.Abs(a) < 1e-9f)
        {
            if (b < low || b >= high) (from, to) = (1, 0);
            return;
        }
        var (p, q) = ((low - b) / a - 0.5f, (high - b) / a - 0.5f);
        (from, to) = (MathF.Max(from, MathF.Min(p, q)), MathF.Min(to, MathF.Max(p, q)));
    }
}

/// <summary>How a turned sprite's tiles are to be painted: by <see cref="TurnedImages"/>, or the library's way when off.</summary>
internal readonly struct Turning(TurnedImages? images, SKColor tint, SKColorFilter? filter)
{
    public bool Drew(SKCanvas canvas, SKImage image, SKRectI part, SKRect into) =>
        images?.Draw(canvas, image, part, into, tint, filter) == true;
}
