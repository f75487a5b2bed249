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
    private SKColorType surfaceColours;
    private readonly SKPictureRecorder recorder = new();

    /// <summary>A frame that changes more than this share of the window is spread over several cores.</summary>
    private const float SpreadAbove = 0.6f;

    /// <summary>Each band costs a pass over the frame's drawing, so a frame is spread over only as many as make it this quick.</summary>
    private const float BandMs = 3;

    /// <summary>A frame that one core would paint in more than half a frame's time is spread over several too.</summary>
    private const float OneCoreMs = 8;

    /// <summary>How much of the dearest recent cost is kept from one frame to the next.</summary>
    private const float Forgetting = 0.97f;

    /// <summary>A core is left for the rest of the game and for the system.</summary>
    private static readonly int MostBands = Math.Clamp(Environment.ProcessorCount - 1, 1, 16);

    /// <summary>For each count of bands, one surface over each band's rows of the window's pixels.</summary>
    private readonly Dictionary<int, SKSurface[]> bandings = [];

    /// <summary>What painting the whole window costs, going by the last frame; until then, enough to spread a first busy frame wide.</summary>
    private float msPerScreen = MostBands * BandMs;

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
        // Kept as a drawing, not a picture, so that what the painter leaves to be done as it is played is done then.
        using var drawing = recorder.EndRecordingAsDrawable();
        if (damage.Rectangles.Count == 0) return 0;
        var cost = damage.Share * msPerScreen;
        var began = Stopwatch.GetTimestamp();
        var spent = 0.0;
        if (MostBands > 1 && (damage.Share > SpreadAbove || cost > OneCoreMs))
            spent = PlayInBands(drawing, damage, Math.Clamp((int)MathF.Ceiling(cost / BandMs), 2, MostBands));
        else
        {
            canvas.DrawDrawable(drawing, 0, 0);
            canvas.Flush();
            spent = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
        // A small change costs more for its size, as each frame has a fixed cost: it says little of a screen's. The
        // dearest of the last frames counts, as art that moves now and then makes some frames dearer than the rest.
        if (damage.Share >= 0.1f) msPerScreen = MathF.Max((float)spent / damage.Share, msPerScreen * Forgetting);
        Present(damage);
        return damage.Share;
    }

    /// <summary>Plays a frame back on several cores at once, and returns the milliseconds they spent in all.</summary>
    private double PlayInBands(SKDrawable drawing, Damage damage, int count)
    {
        var changed = damage.Rectangles[0];
        foreach (var r in damage.Rectangles) changed = SKRectI.Union(changed, r);
        var bands = BandsOf(count);
        var ticks = 0L;
        Parallel.For(0, bands.Length, band =>
        {
            var (top, height) = Band(band, bands.Length);
            if (changed.Top >= top + height || changed.Bottom <= top) return;
            var began = Stopwatch.GetTimestamp();
            var into = bands[band].Canvas;
            into.Save();
            into.Translate(0, -top);
            into.DrawDrawable(drawing, 0, 0);
            into.Restore();
            into.Flush();
            Interlocked.Add(ref ticks, Stopwatch.GetTimestamp() - began);
        });
        return ticks * 1000.0 / Stopwatch.Frequency;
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
        ForgetBands();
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
        surfaceColours = colours;
        surface = SKSurface.Create(new SKImageInfo(now->w, now->h, colours, SKAlphaType.Opaque), now->pixels, now->pitch);
        Know(surface);
        ForgetBands();
        runtime.Painter.Invalidate();
        return surface.Canvas;
    }

    private SKSurface[] BandsOf(int count)
    {
        if (bandings.TryGetValue(count, out var known)) return known;
        var bands = new SKSurface[Math.Min(count, pixels->h)];
        for (var i = 0; i < bands.Length; i++)
        {
            var (top, height) = Band(i, bands.Length);
            bands[i] = SKSurface.Create(new SKImageInfo(pixels->w, height, surfaceColours, SKAlphaType.Opaque),
                (nint)pixels->pixels + top * pixels->pitch, pixels->pitch);
            Know(bands[i]);
        }
        return bandings[count] = bands;
    }

    private static void Know(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        KnownPixels.Add(surface.Canvas, pixels);
    }

    private void ForgetBands()
    {
        foreach (var bands in bandings.Values)
            foreach (var band in bands) band.Dispose();
        bandings.Clear();
    }

    /// <summary>Rows of the window that one core paints.</summary>
    private (int Top, int Height) Band(int band, int count)
    {
        var rows = pixels->h;
        var top = rows * band / count;
        return (top, rows * (band + 1) / count - top);
    }
}
