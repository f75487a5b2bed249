using SkiaSharp;

namespace Tavi.Engine;

public sealed partial class Painter
{
    /// <summary>
    /// Rows of pixels painted as one rectangle, as a turned picture's box holds much that is clear. The strips lie on a
    /// grid of the window, so that they are the same under any clip.
    /// </summary>
    private const int StripHeight = 16;

    /// <summary>
    /// Whether the scene stands still, as under a menu. Only then are turned sprites painted from one image: it costs more
    /// a pixel than their tiles, which is worth it while all else is still and a turned sprite painted whole would spread
    /// the menu's small changes over it, not while they sway in every frame and are painted anyway.
    /// </summary>
    private static bool IsStill => Clock.Scale == 0;

    private bool IsTurned => Canvas.TotalMatrix is { SkewX: not 0 } or { SkewY: not 0 };

    /// <summary>
    /// Turned tiles are painted without the library where the pixels are in memory, which only the playing of the
    /// painting can tell; never into a layer, whose pixels lie elsewhere.
    /// </summary>
    private Turning TurningHere(Color tint, SKPaint brush) =>
        card is null && layers == 0 && TurnedImages.CanPaint && IsTurned ? new(turned, tint.ToSkia(), brush.ColorFilter) : default;

    /// <summary>
    /// Paints a sprite turned on a raster canvas from one image over the whole pixels of its box. The edges of a turned
    /// shape move by a pixel where a clip cuts them, and so do the seams between turned tiles; those of a rectangle of
    /// whole pixels do not, so a turned sprite painted this way comes out the same under any clip. False for one that is
    /// not turned, or too large for one image: it is drawn from tiles.
    /// </summary>
    private bool DrewTurned(Sprite sprite, float scale, Color tint)
    {
        if (card is not null || !IsTurned || MathF.Max(sprite.Ink.Width, sprite.Ink.Height) * scale > SpriteImages.LargestWholeSide)
            return false;
        var toPixels = Canvas.TotalMatrix;
        if (!Canvas.GetLocalClipBounds(out var inView) || !inView.IntersectsWith(sprite.Ink) || ImageOf(sprite, scale) is not { } whole)
            return true;
        var toImage = SKMatrix.CreateScaleTranslation(
            whole.Covers.Width / whole.Image.Width, whole.Covers.Height / whole.Image.Height, whole.Covers.Left, whole.Covers.Top);
        // The image's outer pixels are clear, so clamping adds nothing past it, and costs far less than a decal.
        using var shader = whole.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, toPixels.PreConcat(toImage));
        var brush = Tinting(tint);
        brush.Shader = shader;
        Canvas.ResetMatrix();
        var corners = toPixels.MapPoints([
            new(whole.Covers.Left, whole.Covers.Top), new(whole.Covers.Right, whole.Covers.Top),
            new(whole.Covers.Right, whole.Covers.Bottom), new(whole.Covers.Left, whole.Covers.Bottom)]);
        var box = SKRectI.Ceiling(toPixels.MapRect(whole.Covers), outwards: true);
        var clip = Canvas.DeviceClipBounds;
        var first = (int)MathF.Floor(Math.Max(box.Top, clip.Top) / (float)StripHeight) * StripHeight;
        for (var row = first; row < Math.Min(box.Bottom, clip.Bottom); row += StripHeight)
            Canvas.DrawRect(Strip(corners, Math.Max(row, box.Top), Math.Min(row + StripHeight, box.Bottom)), brush);
        brush.Shader = null;
        Canvas.SetMatrix(toPixels);
        return true;
    }

    /// <summary>The whole pixels between two rows that a convex outline reaches.</summary>
    private static SKRectI Strip(ReadOnlySpan<SKPoint> corners, int top, int bottom)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            if (a.Y >= top && a.Y <= bottom) (left, right) = (MathF.Min(left, a.X), MathF.Max(right, a.X));
            foreach (var row in (ReadOnlySpan<int>)[top, bottom])
            {
                if ((a.Y - row) * (b.Y - row) >= 0 || a.Y == b.Y) continue;
                var x = a.X + (b.X - a.X) * (row - a.Y) / (b.Y - a.Y);
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            }
        }
        return left > right ? SKRectI.Empty : new((int)MathF.Floor(left), top, (int)MathF.Ceiling(right), bottom);
    }
}
