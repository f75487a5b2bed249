using SkiaSharp;

namespace Tavi.Engine;

/// <summary>Pixels for a <see cref="MeshRenderer"/> to show. Dispose one as soon as nothing shows it.</summary>
public class Texture : Asset, IDisposable
{
    private SKImage? image;
    private SKShader? shader;

    internal Texture(SKImage pixels) : this(pixels.Width, pixels.Height) => Hold(pixels);

    private protected Texture(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; }
    public int Height { get; }

    public static Texture Solid(Color color)
    {
        using var surface = SKSurface.Create(Format(1, 1));
        surface.Canvas.Clear(color.ToSkia());
        return new Texture(surface.Snapshot());
    }

    /// <summary>Sums up its pixels for the painter; null when that cannot be told.</summary>
    public virtual int? Stamp => HashCode.Combine(Number, image is null);

    public virtual void Dispose() => Hold(null);

    internal virtual SKShader? ShaderFor(Painter painter) => shader ?? throw new ObjectDisposedException(nameof(Texture));

    internal SKImage ImageFor(Painter painter)
    {
        // This is what makes a render texture paint itself.
        ShaderFor(painter);
        return image!;
    }

    private protected static SKImageInfo Format(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private protected void Hold(SKImage? pixels)
    {
        shader?.Dispose();
        image?.Dispose();
        (image, shader) = (pixels, pixels?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth));
    }
}
