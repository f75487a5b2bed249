/*
 * Carries the parsed options to the host, with a fallback data folder.
 */
namespace Tavi.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record Launch(string Scene, WindowSize Size, bool Fullscreen, string DataFolder, bool Verbose)
{
    public bool FullRedraw { get; init; }
    public bool OpenGl { get; init; }

    /// <summary>
    /// DoNotVerify gives the path even where the system folder does not exist.
    /// </summary>
    public static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "TavisDiscoveries");
}
