using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavi.Desktop;

/// <summary>The native window: OpenGL where it can be had, plain pixels elsewhere.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Tavi's Discoveries";
    private const string Icon = "app/icon#icon";
    private const int IconSize = 128;

    private readonly SDL_Window* window;
    private readonly IWindowSurface surface;
    private readonly bool fullRedraw;

    /// <param name="fullRedraw">Paints every frame whole, through OpenGL where it can be had.</param>
    /// <param name="openGl">Keeps to OpenGL even where it runs on the processor.</param>
    public GameWindow(WindowSize size, bool fullscreen = false, bool fullRedraw = false, bool openGl = false)
    {
        this.fullRedraw = fullRedraw;
        Allocator.ReturnLargeBlocks();

        // Each pointer is reported once, as what it is; and a missing display must be an error, not an unseen window.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11,kmsdrm" : "x11,wayland");
        Sdl.Check(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO));

        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        try
        {
            GlSurface.Request();
            window = Sdl.Check(SDL_CreateWindow(Title, size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL));
            var gl = new GlSurface(window);
            surface = gl;
            if (gl.IsSoftware && !fullRedraw && !openGl)
            {
                // Its many threads cost more than the few pixels that change in a frame: paint those in memory instead.
                Log.Info($"OpenGL is drawn by {gl.RendererName}: painting in memory instead.");
                gl.Dispose();
                SDL_DestroyWindow(window);
                // Else the window's own pixels would reach the screen through that same OpenGL.
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
                window = Sdl.Check(SDL_CreateWindow(Title, size.Width, size.Height, flags));
                surface = new RasterSurface(window);
                InMemory = true;
            }
        }
        catch (SdlException failure)
        {
            SDL_DestroyWindow(window);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = Sdl.Check(SDL_CreateWindow(Title, size.Width, size.Height, flags));
            // Only now, so that a display with no window at all is refused in one line.
            Log.Warning($"Drawing without OpenGL: {failure.Message}");
            surface = new RasterSurface(window);
            InMemory = true;
        }
        FitScreen();
    }

    /// <summary>Whether it paints in memory rather than with OpenGL.</summary>
    public bool InMemory { get; }

    internal bool IsMinimised => SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Pixels to a point of the desktop, in which the mouse is reported.</summary>
    internal float Density => SDL_GetWindowPixelDensity(window);

    /// <summary>Tells the engine the window's present size.</summary>
    public void FitScreen()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Screen.Resize(width, height);
    }

    /// <summary>Paints a frame, and returns the share of the window painted.</summary>
    public float Show(Runtime runtime)
    {
        // Sprites as pixels are quicker in memory too, and look as they do on a card.
        runtime.Painter.AlwaysTiles = InMemory && !fullRedraw;
        return surface.Show(runtime, fullRedraw);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    internal void SetIcon()
    {
        var icon = Sprite.Named(Icon);
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconSize / icon.Ink.Width);
        canvas.DrawPicture(icon.Picture, -icon.Ink.Left, -icon.Ink.Top);
        var pixels = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, pixels);
        SDL_DestroySurface(pixels);
    }
}
