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
}
