namespace Tavi.Desktop;

/// <summary>A way to get the game's pictures into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Paints and presents a frame: only what changed, over the picture kept from the last, unless asked for whole.</summary>
    /// <returns>The share of the window painted.</returns>
    float Show(Runtime runtime, bool whole);
}
