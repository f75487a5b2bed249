using SkiaSharp;

namespace Tavi.Tests;

/// <summary>Reads what a player would see.</summary>
internal static class Looking
{
    public static SKColor ColorAt(this HeadlessHost host, Vec2 world)
    {
        using var picture = host.Picture();
        var at = Camera.Main.WorldToViewport(world);
        return picture.GetPixel((int)(at.X * picture.Width), (int)((1 - at.Y) * picture.Height));
    }
}
