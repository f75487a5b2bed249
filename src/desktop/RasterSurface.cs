using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavi.Desktop;

/// <summary>
/// Paints in memory straight into the window's own pixels, which outlive the frame, and hands the system only the
/// rectangles that changed. For machines without OpenGL, and where OpenGL itself runs on the processor.
/// </summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private const int MostRectangles = 64;

    private SDL_Surface* pixels;
    private SKSurface? surface;
    private readonly SDL_Rect[] rectangles = new SDL_Rect[MostRectangles];

    public float Show(Runtime runtime, bool whole)
    {
        var canvas = Begin(runtime);
        if (whole)
        {
            runtime.Draw(canvas);
            canvas.Flush();
            SDL_UpdateWindowSurface(window);
            return 1;
        }

        var damage = runtime.DrawChanges(canvas);
        if (damage.Rectangles.Count == 0) return 0;
        canvas.Flush();
        var count = Math.Min(damage.Rectangles.Count, MostRectangles);
        for (var i = 0; i < count; i++)
        {
            var r = damage.Rectangles[i];
            rectangles[i] = new SDL_Rect { x = r.Left, y = r.Top, w = r.Width, h = r.Height };
        }
        fixed (SDL_Rect* changed = rectangles) SDL_UpdateWindowSurfaceRects(window, changed, count);
        return damage.Share;
    }

    public void Dispose() => surface?.Dispose();

    /// <summary>The window's pixels as a canvas; a new one after a resize, which spoils the kept picture.</summary>
    private SKCanvas Begin(Runtime runtime)
    {
        var now = Sdl.Check(SDL_GetWindowSurface(window));
        if (now == pixels && surface is not null) return surface.Canvas;
        surface?.Dispose();
        pixels = now;
        var colours = now->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            var other => throw new SdlException($"SDL_GetWindowSurface gave {other}, not 32-bit colour"),
        };
        surface = SKSurface.Create(new SKImageInfo(now->w, now->h, colours, SKAlphaType.Opaque), now->pixels, now->pitch);
        runtime.Painter.Invalidate();
        return surface.Canvas;
    }
}
