using SkiaSharp;

namespace Tavi.Engine;

/// <summary>A sprite as pixels, and the rectangle of its drawing that they cover.</summary>
/// <param name="Shader">Paints it in the drawing's own space.</param>
public readonly record struct SpriteImage(SKImage Image, SKRect Covers, SKShader Shader);

/// <summary>Sprites as images near their size on screen: a graphics card draws those far faster than it draws curves.</summary>
internal sealed class SpriteImages : IDisposable
{
    private const float LargestArea = 2600 * 1500, LargestSide = 4096, SmallestSide = 24;
    private const float QuickArea = 160 * 160;
    private const int FramesKept = 600, FramesKeptWhenReplaced = 30;

    private readonly Dictionary<Sprite, List<Level>> levels = [];
    private int frame;

    /// <summary>Null when the image would be too large; with <paramref name="always"/>, the largest allowed instead.</summary>
    public SpriteImage? Find(Sprite sprite, float pixelsPerUnit, bool always)
    {
        var ink = sprite.Ink;
        var side = MathF.Max(ink.Width, ink.Height);
        if (side <= 0) return null;
        var largest = MathF.Min(MathF.Sqrt(LargestArea / (ink.Width * ink.Height)), LargestSide / side);
        if (pixelsPerUnit > largest && !always) return null;
        var wanted = MathF.Min(MathF.Max(pixelsPerUnit, SmallestSide / side), largest);

        if (!levels.TryGetValue(sprite, out var known)) levels[sprite] = known = [];
        Level? nearest = null;
        var coming = false;
        foreach (var level in known)
        {
            if (!level.Image.IsCompleted) coming = true;
            else if (nearest is null || level.Misfit(wanted) < nearest.Misfit(wanted)) nearest = level;
        }

        if (nearest is null || (nearest.Misfit(wanted) > 0 && !coming))
        {
            // Steps of a cube root of two, so that a pulse or a zoom reuses a few images.
            var scale = MathF.Min(MathF.Pow(2, MathF.Ceiling(MathF.Log2(wanted) * 3) / 3), largest);
            var now = nearest is null || !Runtime.IsRealTime || ink.Width * ink.Height * scale * scale < QuickArea;
            known.Add(Level.Make(sprite, nearest is null && pixelsPerUnit == wanted ? wanted : scale, now, frame));
            if (now) nearest = known[^1];
        }
        nearest!.LastUsed = frame;
        return nearest.Image.Result;
    }

    public void EndFrame()
    {
        if (++frame % FramesKeptWhenReplaced == 0) Sweep(FramesKept);
    }

    /// <summary>Frees the images not drawn for that many frames, and sooner the large ones that a zoom has left behind.</summary>
    public void Sweep(int frames)
    {
        foreach (var (sprite, known) in levels)
        {
            for (var i = known.Count - 1; i >= 0; i--)
            {
                if (known[i].Image is not { IsCompleted: true, Result: var (image, _, shader) }) continue;
                var spare = known.Count > 1 && image.Width * image.Height > QuickArea * 16;
                if (frame - known[i].LastUsed <= (spare ? Math.Min(frames, FramesKeptWhenReplaced) : frames)) continue;
                shader.Dispose();
                image.Dispose();
                known.RemoveAt(i);
            }
            if (known.Count == 0) levels.Remove(sprite);
        }
    }

    public void Dispose() => Sweep(-1);

    private sealed class Level(float scale, Task<SpriteImage> image)
    {
        public Task<SpriteImage> Image { get; } = image;
        public int LastUsed { get; set; }

        public static Level Make(Sprite sprite, float scale, bool now, int frame) =>
            new(scale, now ? Task.FromResult(Rasterize(sprite, scale)) : Task.Run(() => Rasterize(sprite, scale))) { LastUsed = frame };

        /// <summary>Zero while the image is barely stretched, and shrunk by less than would make it shimmer.</summary>
        public float Misfit(float wanted) => MathF.Max(0, MathF.Max(wanted / scale - 1.08f, scale / wanted - 1.7f));

        private static SpriteImage Rasterize(Sprite sprite, float scale)
        {
            // A clear pixel all round keeps turned edges smooth.
            var (width, height) = ((int)(sprite.Ink.Width * scale) + 3, (int)(sprite.Ink.Height * scale) + 3);
            var covers = SKRect.Create(sprite.Ink.Left - 1 / scale, sprite.Ink.Top - 1 / scale, width / scale, height / scale);
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Scale(scale);
            surface.Canvas.Translate(-covers.Left, -covers.Top);
            surface.Canvas.DrawPicture(sprite.Picture);
            var image = surface.Snapshot();
            var toDrawing = SKMatrix.CreateScaleTranslation(1 / scale, 1 / scale, covers.Left, covers.Top);
            return new(image, covers, image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth, toDrawing));
        }
    }
}
