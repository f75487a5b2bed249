using System.Numerics;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>Stretches a picture's edges and middle to any size while its corners stay as drawn.</summary>
/// <param name="Corner">The side of each corner, in the drawing's units, which are shown as pixels.</param>
/// <param name="Rim">For a hollow frame, how thick its edges are: the clear middle then costs nothing to draw.</param>
public readonly record struct NineSlice(float Corner, float? Rim = null)
{
    internal void Draw(Painter painter, Sprite sprite, Rect area, in Matrix3x2 toWorld, Color tint)
    {
        // With y down and the origin at the top left, as in the drawing.
        var scale = painter.Place(new Matrix3x2(1, 0, 0, -1, area.Left, area.Top) * toWorld);
        if (!(scale > 0) || area.Width <= 0 || area.Height <= 0 || painter.ImageOf(sprite, scale) is not { } pixels) return;

        var (ink, covers) = (sprite.Ink, pixels.Covers);
        var across = new Axis(ink.Left - covers.Left, ink.Width, area.Width, pixels.Image.Width / covers.Width);
        var down = new Axis(ink.Top - covers.Top, ink.Height, area.Height, pixels.Image.Height / covers.Height);
        var brush = painter.Tinting(tint);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (Rim is not null && row == 1 && column == 1) continue;
                var x = across.Cut(column, Corner, row == 1 ? Rim : null);
                var y = down.Cut(row, Corner, column == 1 ? Rim : null);
                var source = new SKRect(x.SourceFrom, y.SourceFrom, x.SourceTo, y.SourceTo);
                painter.Canvas.DrawImage(pixels.Image, source, new SKRect(x.From, y.From, x.To, y.To), Painter.Smooth, brush);
            }
        }
    }

    private readonly record struct Strip(float SourceFrom, float SourceTo, float From, float To);

    /// <summary>One direction of the picture: the clear margin before its ink, its length as drawn and as shown.</summary>
    private readonly record struct Axis(float Margin, float Drawn, float Shown, float PixelsPerUnit)
    {
        public Strip Cut(int index, float corner, float? rim)
        {
            var squeeze = MathF.Min(1, Shown / (2 * corner));
            var depth = rim ?? corner;
            var (sourceFrom, sourceTo, from, to) = index switch
            {
                0 => (-Margin, depth, -Margin, depth * squeeze),
                1 => (corner, Drawn - corner, corner * squeeze, Shown - corner * squeeze),
                _ => (Drawn - depth, Drawn + Margin, Shown - depth * squeeze, Shown + Margin),
            };
            return new((sourceFrom + Margin) * PixelsPerUnit, (sourceTo + Margin) * PixelsPerUnit, from, to);
        }
    }
}
