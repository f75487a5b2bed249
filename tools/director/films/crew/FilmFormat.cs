using Tavi.Desktop;

namespace Tavi.Director;

/// <summary>How a film is encoded.</summary>
public sealed record FilmFormat
{
    /// <summary>Every second frame of the game, so that motion is even.</summary>
    public const int FrameRate = 30;

    public WindowSize Size { get; init; } = new(960, 540);

    /// <summary>From 2, which is sharp and heavy, to 31.</summary>
    public int Coarseness { get; init; } = 9;

    /// <summary>The colour, as 0xRRGGBB, that the picture fades in from and out to.</summary>
    public int FadeColor { get; init; } = 0x3a2a4d;

    public bool FadesOut { get; init; } = true;

    /// <summary>Whether the watch choice offers it.</summary>
    public bool IsInManifest { get; init; } = true;
}
