using SkiaSharp;

namespace Tavi.Desktop;

/// <summary>A way to get a canvas's pixels into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    SKCanvas Begin(int width, int height);
    void Present();
}
