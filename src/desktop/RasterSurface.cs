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
    private readonly SKPictureRecorder recorder = new();

    /// <summary>A frame that changes more than this share of the window is spread over several cores.</summary>
    private const float SpreadAbove = 0.6f;

    /// <summary>Each core costs a pass over the frame's drawing, so a frame is spread over only as many as make it this quick.</summary>
    private const float CoreMs = 3;

    /// <summary>A frame that one core would paint in more than half a frame's time is spread over several too.</summary>
    private const float OneCoreMs = 8;

    /// <summary>How much of the dearest recent cost is kept from one frame to the next.</summary>
    private const float Forgetting = 0.97f;

    /// <summary>A core is left for the rest of the game and for the system.</summary>
    private static readonly int MostCores = Math.Clamp(Environment.ProcessorCount - 1, 1, 16);

    private readonly Strips strips = new();

    /// <summary>What painting the whole window costs, going by the last frame; until then, enough to spread a first busy frame wide.</summary>
    private float msPerScreen = MostCores * CoreMs;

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
        // played back in strips on several cores. It is recorded first, as only the painter knows how much changed,
        // and the first frame of a turn, after a still one, would otherwise be painted on one core alone.
        var damage = runtime.DrawChanges(recorder.BeginRecording(SKRect.Create(pixels->w, pixels->h), true));
        // Kept as a drawing, not a picture, so that what the painter leaves to be done as it is played is done then.
        using var drawing = recorder.EndRecordingAsDrawable();
        if (damage.Rectangles.Count == 0) return 0;
        var cost = damage.Share * msPerScreen;
        var cores = damage.Share > SpreadAbove || cost > OneCoreMs ? Math.Clamp((int)MathF.Ceiling(cost / CoreMs), 2, MostCores) : 1;
        // Hundreds of paint dabs over a busy screen would leave it to one core: a shade at a strip's edge is cheaper.
        var spent = strips.Play(drawing, damage, cores, mayCutWhole: true);
        // A small change costs more for its size, as each frame has a fixed cost: it says little of a screen's. The
        // dearest of the last frames counts, as art that moves now and then makes some frames dearer than the rest.
        if (damage.Share >= 0.1f) msPerScreen = MathF.Max((float)spent / damage.Share, msPerScreen * Forgetting);
        Present(damage);
        return damage.Share;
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
        strips.Dispose();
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
        var info = new SKImageInfo(now->w, now->h, colours, SKAlphaType.Opaque);
        surface = SKSurface.Create(info, now->pixels, now->pitch);
        using (var whole = surface.PeekPixels()) KnownPixels.Add(surface.Canvas, whole);
        strips.Over((nint)now->pixels, info, now->pitch);
        runtime.Painter.Invalidate();
        return surface.Canvas;
    }
}
