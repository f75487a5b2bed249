using System.Text;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavi.Desktop;

/// <summary>
/// Draws with OpenGL. The picture is kept from frame to frame: where the system can copy parts of the back buffer to
/// the screen, in the back buffer itself, which is then never swapped; elsewhere in an image on the card, copied whole
/// to the back buffer in a frame that changed anything.
/// </summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058, Renderer = 0x1F01;
    private const long TextureBudget = 48 << 20;
    private const int FramesBetweenPurges = 120;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private readonly CopyToScreen? copy;
    private GRBackendRenderTarget? target;
    private SKSurface? surface, kept;
    private (int Width, int Height) size;
    private int frames;
    private bool keptLost;

    public GlSurface(SDL_Window* window)
    {
        this.window = window;
        context = Sdl.Check(SDL_GL_CreateContext(window));
        SDL_GL_SetSwapInterval(1);

        // Under X11 every name is answered, even those of another interface, and calling those crashes.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if ((functions is null ? null : GRContext.CreateGl(functions)) is not { } made)
        {
            SDL_GL_DestroyContext(context);
            throw new SdlException(nameof(GRContext.CreateGl));
        }
        skia = made;
        skia.SetResourceCacheLimit(TextureBudget);
        copy = CopyToScreen.Find(window);
        var name = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        RendererName = name is null ? "" : PtrToStringUTF8(name(Renderer)) ?? "";
        Log.Info(copy is null ? "Keeping the picture in an image on the card." : "Keeping the picture in the back buffer.");
    }

    /// <summary>The driver's own name for what draws, such as a card or a software rasteriser.</summary>
    public string RendererName { get; }

    /// <summary>Whether OpenGL runs on the processor here, where painting in memory costs less.</summary>
    public bool IsSoftware => RendererName.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || RendererName.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || RendererName.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || RendererName.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase);

    /// <summary>Must come before the window is made.</summary>
    public static void Request()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public float Show(Runtime runtime, bool whole)
    {
        var share = 1f;
        var (width, height) = (Screen.WindowWidth, Screen.WindowHeight);
        var screen = Begin(width, height);
        if (whole)
        {
            runtime.Draw(screen.Canvas);
            skia.Flush();
            SDL_GL_SwapWindow(window);
        }
        else if (copy is not null)
        {
            var damage = runtime.DrawChanges(screen.Canvas);
            if (damage.Rectangles.Count == 0) return 0;
            share = damage.Share;
            skia.Flush();
            foreach (var r in damage.Rectangles) copy.Rectangle(r.Left, height - r.Bottom, r.Width, r.Height);
        }
        else if (Kept(runtime, width, height) is { } picture)
        {
            var damage = runtime.DrawChanges(picture.Canvas);
            if (damage.Rectangles.Count == 0) return 0;
            share = damage.Share;
            picture.Draw(screen.Canvas, 0, 0, null);
            skia.Flush();
            SDL_GL_SwapWindow(window);
        }
        else
        {
            if (!keptLost) Log.Warning("No image on the graphics card can hold the picture: painting every frame whole.");
            keptLost = true;
            runtime.Draw(screen.Canvas);
            skia.Flush();
            SDL_GL_SwapWindow(window);
        }
        if (++frames % FramesBetweenPurges == 0) skia.PurgeUnusedResources(milliseconds: 10_000);
        return share;
    }

    public void Dispose()
    {
        Release();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private SKSurface Begin(int width, int height)
    {
        if (surface is null || size != (width, height))
        {
            Release();
            size = (width, height);
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            if (frames == 0) ShaderWarmUp.Draw(surface);
        }
        return surface;
    }

    /// <summary>An image on the card the size of the window, made anew after a resize; null where none can be had.</summary>
    private SKSurface? Kept(Runtime runtime, int width, int height)
    {
        if (kept is not null && kept.Canvas.DeviceClipBounds.Size == new SKSizeI(width, height)) return kept;
        kept?.Dispose();
        kept = SKSurface.Create(skia, budgeted: false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        runtime.Painter.Invalidate();
        return kept;
    }

    private void Release()
    {
        surface?.Dispose();
        kept?.Dispose();
        target?.Dispose();
        (surface, kept) = (null, null);
    }

    /// <summary>Copies rectangles of the back buffer to the screen, which leaves the back buffer as it was.</summary>
    private sealed class CopyToScreen
    {
        private const string Extension = "GLX_MESA_copy_sub_buffer";

        private readonly nint display;
        private readonly ulong drawable;
        private readonly delegate* unmanaged<nint, ulong, int, int, int, int, void> copy;

        private CopyToScreen(nint display, ulong drawable, nint copy)
        {
            (this.display, this.drawable) = (display, drawable);
            this.copy = (delegate* unmanaged<nint, ulong, int, int, int, int, void>)copy;
        }

        /// <summary>Null unless the window is on X11 and its OpenGL offers the copy.</summary>
        public static CopyToScreen? Find(SDL_Window* window)
        {
            var properties = SDL_GetWindowProperties(window);
            nint display;
            ulong drawable;
            int screen;
            fixed (byte* name = SDL_PROP_WINDOW_X11_DISPLAY_POINTER) display = SDL_GetPointerProperty(properties, name, 0);
            fixed (byte* name = SDL_PROP_WINDOW_X11_WINDOW_NUMBER) drawable = (ulong)SDL_GetNumberProperty(properties, name, 0);
            fixed (byte* name = SDL_PROP_WINDOW_X11_SCREEN_NUMBER) screen = (int)SDL_GetNumberProperty(properties, name, 0);
            var query = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
            if (display == 0 || drawable == 0 || query is null) return null;
            var extensions = PtrToStringUTF8(query(display, screen)) ?? "";
            if (!extensions.Split(' ').Contains(Extension)) return null;
            var copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
            return copy == 0 ? null : new CopyToScreen(display, drawable, copy);
        }

        public void Rectangle(int x, int y, int width, int height) => copy(display, drawable, x, y, width, height);
    }
}
