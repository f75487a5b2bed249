using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavi.Desktop;

/// <summary>Draws in memory and copies the result to the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? bitmap;
    private SKCanvas? canvas;
    private SDL_Surface* pixels;

    public SKCanvas Begin(int width, int height)
    {
        if (canvas is not null && bitmap!.Width == width && bitmap.Height == height) return canvas;
        Dispose();
        bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        pixels = Sdl.Check(SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, bitmap.GetPixels(), bitmap.RowBytes));
        return canvas = new SKCanvas(bitmap);
    }

    public void Present()
    {
        SDL_BlitSurface(pixels, null, Sdl.Check(SDL_GetWindowSurface(window)), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        SDL_DestroySurface(pixels);
        canvas?.Dispose();
        bitmap?.Dispose();
    }
}
