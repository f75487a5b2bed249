/*
 * Checks that images painted from ready-made pixels look the same however the painting is divided
 * up. The first test cuts an image into bands around its ink and compares them with one whole
 * drawing under several matrices. The second runs a scene through the host frame by frame and,
 * with the helpers of DamageTests, compares the kept picture with a full repaint after every step.
 */
using SkiaSharp;

namespace Tavi.Tests.Engine;

public class SettledImageTests
{
    public SettledImageTests() => Art.Define("test/settle", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <g id="leaf" data-pivot="50 50"><path d="M10 50 Q50 0 90 50 Q50 100 10 50 Z" fill="#3a6"/><circle cx="40" cy="45" r="6" fill="#fe8"/></g>
          <g id="dot" data-pivot="50 50"><circle cx="50" cy="50" r="30" fill="#e33" opacity="0.7"/></g>
        </svg>
        """);

    [Theory]
    [InlineData(1, 0, 0.5f, 0.25f)]
    [InlineData(1.37f, 0, 3.3f, 7.8f)]
    [InlineData(0.8f, 23, 40.6f, -5.1f)]
    [InlineData(2.1f, -71, 120.2f, 30.7f)]
    public void AnImageDrawnInBandsMatchesItDrawnWhole(float scale, float degrees, float x, float y)
    {
        using var image = new SKBitmap(120, 90, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using (var drawing = new SKCanvas(image))
        using (var ink = new SKPaint { IsAntialias = true, Color = new SKColor(40, 160, 90, 220) })
        {
            drawing.Clear();
            drawing.DrawOval(60, 45, 40, 25, ink);
            drawing.DrawCircle(20, 15, 6, ink);
        }
        var colors = image.GetPixelSpan().ToArray().AsSpan();
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(colors);
        // The ink spans roughly 14 to 100 across and 9 to 70 down. One clear pixel is added on
        // every side, so that smoothing fades the edge out instead of cutting it off.
        var within = SKRectI.Inflate(Tile.InkOf(pixels, image.Width), 1, 1);
        var bands = Tile.Bands(pixels, image.Width, within);
        // With a single band both drawings would be the same call, and the comparison would prove
        // nothing.
        Assert.True(bands.Length > 1);

        using var picture = SKImage.FromBitmap(image);
        var matrix = SKMatrix.CreateScaleTranslation(scale, scale, x, y).PreConcat(SKMatrix.CreateRotationDegrees(degrees));
        SKBitmap Paint(SKRectI[] parts)
        {
            var bitmap = new SKBitmap(400, 300, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(new SKColor(200, 220, 255));
            canvas.SetMatrix(matrix);
            // Source and target are the same rectangle, so every band lands where the whole image
            // would have put it.
            foreach (var part in parts) canvas.DrawImage(picture, part, part, Painter.Smooth);
            return bitmap;
        }
        using var whole = Paint([within]);
        using var inBands = Paint(bands);
        Assert.Equal(whole.Pixels, inBands.Pixels);
    }

    [Fact]
    public void ASpriteThatComesToRestAndSwitchesToItsExactPixelsIsPaintedWholeAgain()
    {
        using var host = DamageTests.PaintingFromPixels();
        var scene = Scenes.Active;
        var leaf = scene.Add("Leaf", new Vec2(-1.3f, 0.4f)).Sprite("test/settle#leaf");
        var dot = scene.Add("Dot", new Vec2(-8, 0)).Sprite("test/settle#dot", order: 1);
        using var kept = DamageTests.KeptPicture();

        // The leaf drifts and grows, then rests while the dot passes over it and away.
        for (var frame = 0; frame < 60; frame++)
        {
            // The leaf stops after 12 frames, about 1.43 times its first size. The dot, moving
            // 0.21 a frame from x = -8, reaches it near frame 29, well after it has come to rest.
            if (frame < 12) (leaf.Transform.LocalScale, leaf.Transform.XY) = (leaf.Transform.LocalScale * 1.03f, leaf.Transform.XY + new Vec2(0.013f, 0.007f));
            dot.Transform.XY += new Vec2(0.21f, 0.01f);
            host.Step();
            DamageTests.AssertKeptMatchesWhole(host, kept);
        }
    }
}
