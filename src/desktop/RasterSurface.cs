using System.Diagnostics;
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
    private SKSurface[] bands = [];
    private readonly SKPictureRecorder recorder = new();
    private const float SpreadAbove = 0.6f;

    /// <summary>A frame that one core would paint in more than a frame's time is spread over several too.</summary>
    private const float OneCoreMs = 16;

    private float msPerScreen;
    private static readonly int BandCount = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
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

        // One core is too slow for a screen that changes much, as a turning camera makes it: then the frame is
        // played back in bands on several cores. It is recorded first, as only the painter knows how much changed,
        // and the first frame of a turn, after a still one, would otherwise be painted on one core alone.
        var damage = runtime.DrawChanges(recorder.BeginRecording(SKRect.Create(pixels->w, pixels->h), true));
        using var picture = recorder.EndRecording();
        if (damage.Rectangles.Count == 0) return 0;
        if (damage.Share > SpreadAbove || damage.Share * msPerScreen > OneCoreMs)
        {
            PlayInBands(picture, damage);
            // Unmeasured while spread, the cost is let fall slowly, so that one heavy frame does not spread all after it.
            msPerScreen *= 0.97f;
        }
        else
        {
            var began = Stopwatch.GetTimestamp();
            canvas.DrawPicture(picture);
            canvas.Flush();
            // What a screen costs on one core, going by the last frame so painted: a smaller share of heavy art may
            // take longer than a frame has.
            msPerScreen = (float)Stopwatch.GetElapsedTime(began).TotalMilliseconds / damage.Share;
        }
        Present(damage);
        return damage.Share;
    }

    private void PlayInBands(SKPicture picture, Damage damage)
    {
        var changed = damage.Rectangles[0];
        foreach (var r in damage.Rectangles) changed = SKRectI.Union(changed, r);
        Parallel.For(0, bands.Length, band =>
        {
            var (top, height) = Band(band);
            if (changed.Top >= top + height || changed.Bottom <= top) return;
            var into = bands[band].Canvas;
            into.Save();
            into.Translate(0, -top);
            into.DrawPicture(picture);
            into.Restore();
            into.Flush();
        });
    }

    private void Present(Damage damage)
    {
        var count = Math.Min(damage.Rectangles.Count, MostRectangles);
        for (var i = 0; i < count; i++)
        {
            var r = damage.Rectangles[i];
            rectangles[i] = new SDL_Rect { x = r.Left, y = r.Top, w = r.Width, h = r.Height };
        }
        fixed (SDL_Rect* at = rectangles) SDL_UpdateWindowSurfaceRects(window, at, count);
    }

    public void Dispose()
    {
        surface?.Dispose();
        foreach (var band in bands) band.Dispose();
        recorder.Dispose();
    }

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
        foreach (var band in bands) band.Dispose();
        bands = new SKSurface[Math.Min(BandCount, now->h)];
        for (var i = 0; i < bands.Length; i++)
        {
            var (top, height) = Band(i);
            bands[i] = SKSurface.Create(new SKImageInfo(now->w, height, colours, SKAlphaType.Opaque),
                (nint)now->pixels + top * now->pitch, now->pitch);
        }
        runtime.Painter.Invalidate();
        return surface.Canvas;
    }

    /// <summary>Rows of the window that one core paints.</summary>
    private (int Top, int Height) Band(int band)
    {
        var (rows, count) = (pixels->h, bands.Length);
        var top = rows * band / count;
        return (top, rows * (band + 1) / count - top);
    }
}
