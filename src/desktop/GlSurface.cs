using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavi.Desktop;

/// <summary>Draws into the window's own OpenGL frame buffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const long TextureBudget = 48 << 20;
    private const int FramesBetweenPurges = 120;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private (int Width, int Height) size;
    private int frames;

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
    }

    /// <summary>Must come before the window is made.</summary>
    public static void Request()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public SKCanvas Begin(int width, int height)
    {
        if (surface is null || size != (width, height))
        {
            Release();
            size = (width, height);
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            if (frames == 0) ShaderWarmUp.Draw(surface);
        }
        return surface.Canvas;
    }

    public void Present()
    {
        skia.Flush();
        SDL_GL_SwapWindow(window);
        if (++frames % FramesBetweenPurges == 0) skia.PurgeUnusedResources(milliseconds: 10_000);
    }

    public void Dispose()
    {
        Release();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private void Release()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
