using Tavi.Desktop;

namespace Tavi.Director;

/// <summary>The circumstances of a headless run.</summary>
public sealed record PlayOptions
{
    public WindowSize Size { get; init; } = WindowSize.Usual;
    public int Seed { get; init; } = 1;

    /// <summary>The device's language, which the game takes up on its first run.</summary>
    public string Locale { get; init; } = "EN.US";

    /// <summary>Where pictures go; without one, none is drawn.</summary>
    public string? PictureFolder { get; init; }

    /// <summary>Empty for a scratch folder that goes with the run.</summary>
    public string DataFolder { get; init; } = "";

    public bool RealTime { get; init; }

    /// <summary>
    /// Compares a kept picture, painted only where things changed, with a whole redraw at every picture and on one
    /// frame in so many; null for none.
    /// </summary>
    public int? ExactRedrawEvery { get; init; }

    /// <summary>Picks the frames to compare at random instead, one in <see cref="ExactRedrawEvery"/> on average.</summary>
    public bool ExactRedrawAtRandom { get; init; }
}
