namespace Tavi.Engine;

/// <summary>What a host tells the engine about a run.</summary>
public sealed record RuntimeOptions
{
    /// <summary>How to build each scene, by name.</summary>
    public IReadOnlyDictionary<string, Action<Scene>> Scenes { get; init; } = new Dictionary<string, Action<Scene>>();

    public string DataFolder { get; init; } = "";
    public string DeviceLanguage { get; init; } = "en";
    public int Seed { get; init; } = 1;

    /// <summary>
    /// Frames follow the wall clock, so slow work goes to workers. Otherwise it is done in place and runs repeat exactly.
    /// </summary>
    public bool RealTime { get; init; }
}
