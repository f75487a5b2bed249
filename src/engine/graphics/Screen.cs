using SkiaSharp;

namespace Tavi.Engine;

/// <summary>The logical screen: 720 pixels high in any window, from 4:3 to 21:9 wide, its origin at the bottom left.</summary>
public static class Screen
{
    public const float Height = 720;
    public const float NarrowestAspect = 4f / 3;
    public const float WidestAspect = 21f / 9;

    public static float Width { get; private set; }
    public static float Aspect => Width / Height;
    public static Vec2 Size => new(Width, Height);
    public static int WindowWidth { get; private set; }
    public static int WindowHeight { get; private set; }

    /// <summary>The window's pixels that show the screen; the rest are bars.</summary>
    internal static SKRectI Viewport { get; private set; }

    public static void Resize(int windowWidth, int windowHeight)
    {
        (WindowWidth, WindowHeight) = (Math.Max(windowWidth, 1), Math.Max(windowHeight, 1));
        var aspect = Maths.Clamp((float)WindowWidth / WindowHeight, NarrowestAspect, WidestAspect);
        var width = Math.Min(WindowWidth, (int)MathF.Round(WindowHeight * aspect));
        var height = Math.Min(WindowHeight, (int)MathF.Round(WindowWidth / aspect));
        Viewport = SKRectI.Create((WindowWidth - width) / 2, (WindowHeight - height) / 2, width, height);
        Width = Height * aspect;
    }

    /// <summary>From window pixels, counted from the top left. A point on a bar or outside lands on the screen's edge.</summary>
    public static Vec2 FromWindow(float x, float y) => new(
        Maths.InverseLerp(Viewport.Left, Viewport.Right, x) * Width,
        Maths.InverseLerp(Viewport.Bottom, Viewport.Top, y) * Height);
}
