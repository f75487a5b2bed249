using SkiaSharp;

namespace Tavi.Desktop;

/// <summary>
/// Each kind of drawing compiles a shader when first used, which can stall several frames. This uses the common
/// kinds once, before the first picture, instead of at the moment a child presses a button.
/// </summary>
internal static class ShaderWarmUp
{
    public static void Draw(SKSurface surface)
    {
        using var pixels = SKSurface.Create(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var image = pixels.Snapshot();
        using var solid = SKImage.FromPixelCopy(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Opaque), new byte[8 * 8 * 4]);
        using var tint = SKColorFilter.CreateBlendMode(SKColors.Red, SKBlendMode.Modulate);
        using var brush = new SKPaint();
        var (canvas, box) = (surface.Canvas, new SKRect(1.3f, 1.3f, 40.6f, 40.6f));

        foreach (var alpha in (byte[])[255, 128])
        {
            foreach (var smooth in (bool[])[false, true])
            {
                (brush.Color, brush.ColorFilter, brush.IsAntialias) = (SKColors.White.WithAlpha(alpha), null, smooth);
                canvas.DrawRect(box, brush);
                surface.Flush();

                // A batch of several colours has a shader of its own.
                canvas.DrawRect(box, brush);
                brush.Color = SKColors.Blue.WithAlpha(alpha);
                canvas.DrawRect(box, brush);
                surface.Flush();
            }

            foreach (var filter in (SKColorFilter?[])[null, tint])
            {
                (brush.ColorFilter, brush.IsAntialias) = (filter, false);
                canvas.DrawImage(image, box, Painter.Smooth, brush);
                canvas.DrawImage(image, new SKRect(2, 2, 6, 6), box, Painter.Smooth, brush);
                canvas.DrawImage(solid, new SKRect(2, 2, 6, 6), box, Painter.Smooth, brush);
                surface.Flush();
            }
        }

        // Meshes: a plain veil, and a picture with and without colours at its corners.
        SKPoint[] corners = [new(1, 1), new(40, 1), new(1, 40)];
        using var picture = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth, SKMatrix.CreateScaleTranslation(2, 2, 1, 1));
        brush.ColorFilter = null;
        canvas.DrawVertices(SKVertexMode.Triangles, corners, null, brush);
        (brush.Color, brush.Shader) = (SKColors.White, picture);
        foreach (var colors in (SKColor[]?[])[null, [SKColors.Red, SKColors.White, SKColors.Transparent]])
            canvas.DrawVertices(SKVertexMode.Triangles, corners, corners, colors, SKBlendMode.Modulate, null, brush);
        brush.Shader = null;

        // Dabs of paint: round on the screen, and stretched in the sheet's texture.
        (brush.Color, brush.ColorFilter, brush.IsAntialias) = (SKColors.Red, null, true);
        canvas.DrawCircle(20, 20, 9, brush);
        canvas.DrawOval(20, 20, 9, 14, brush);

        TextLayout.WarmUp(canvas);
        surface.Flush();
    }
}
