namespace Tavi.Game.Services;

/// <summary>Knows the videos from a manifest, keeps a copy of each in the data folder, and streams when it cannot.</summary>
public sealed partial class WebVideoManager : Component
{
    public const string CachedManifestName = "/video-manifest.json";

    private static readonly PerRun<WebVideoManager?> Only = new();
    private static readonly PerRun<Action?> Initialized = new();

    private WebManifestList? cachedManifests;
    private WebManifestList updatedManifests = new();

    /// <summary>Hidden when a process is stopped.</summary>
    public UiText? progressText;

    public TextAsset? manifestInternalList;

    /// <summary>What the manifest's relative addresses start from: by default the installed folder.</summary>
    public string baseAddress = FolderAddress(Content.Folder);

    /// <summary>Raised while a manager wakes, once it has read its manifests.</summary>
    public static Action? ManagerInitialized { get => Initialized.Value; set => Initialized.Value = value; }

    public static WebVideoManager? Instance => Only.Value;

    public bool hasCachedList { get; private set; }

    public bool hasInternalList { get; private set; }

    private static string CachedManifestPath => App.DataFolder + CachedManifestName;

    /// <summary>The only folder that films are stored in.</summary>
    private static string VideosFolder => Path.Join(App.DataFolder, "videos");

    protected override void Wake()
    {
        Only.Claim(this);
        cachedManifests = Json.Load(CachedManifestPath, ServiceRecords.Default.WebManifestList, list => list.IsSound());
        hasCachedList = cachedManifests is not null;
        Log.Info(hasCachedList ? "Cached list exists" : "No cached list");

        hasInternalList = manifestInternalList is not null;
        if (manifestInternalList is not null) updatedManifests = Json.Parse(manifestInternalList.Text, ServiceRecords.Default.WebManifestList);
        ManagerInitialized?.Invoke();
    }

    protected override void Disabled() => _currentRequest?.Abort();

    // Built by parts, so that a '#' or '%' in a folder's name stays a plain character.
    private static string FolderAddress(string folder)
    {
        var parts = folder.TrimStart('/').Split('/', '\\').Select(Uri.EscapeDataString);
        return $"file:///{string.Join('/', parts).Replace("%3A", ":")}/";
    }

    private void Remember(WebAssetManifest video)
    {
        if (cachedManifests is null) Log.Info("cachedManifests is null");
        cachedManifests ??= new WebManifestList();
        cachedManifests.Put(video);

        var json = Json.Write(cachedManifests, ServiceRecords.Default.WebManifestList);
        Log.Info(json);
        hasCachedList |= SafeFile.WriteText(CachedManifestPath, json);
    }
}
