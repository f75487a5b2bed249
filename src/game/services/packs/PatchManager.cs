/*
 * Keeps the game's pack catalogues and decides which packs may be offered or downloaded. The first
 * manager to wake claims the run's single instance and moves the state to Idle. State, events and
 * loaded packs lie in one Shared object per run, so they are reached through static members
 * without an instance. Offers come from filtering the cached catalogue by the current permission,
 * while catalogues travel to and from the data folder as JSON.
 */
using System.Text;
using Tavi.Game.Services.DownloadableContentData;

namespace Tavi.Game.Services;

/// <summary>Keeps the catalogue of packs up to date and loads them.</summary>
public sealed partial class PatchManager : Component
{
    public const string CachedListName = "cachedDLCList";

    private const string PlatformPlaceholder = "{platform}";

    private static readonly PerRun<PatchManager?> Only = new();
    private static readonly PerRun<Shared> Class = new(() => new Shared());

    public string AndroidDirectory = "", IOSDirectory = "";

    /// <summary>The built-in catalogue.</summary>
    public TextAsset? localDLCList;

    /// <summary>Where the server's catalogue is; empty for none.</summary>
    public string listURL = "";

    public delegate void DLCEvent(Package? package, DLC? dlc, string tag);

    public enum PatchManagerState { NotInitialized, Idle, LoadingCachedDLCList, LoadingServerDLCList, VerifyingUpdates, Updating }

    public enum PatchManagerPermissions { AllowAnyUpdate, AllowOnlyCached, DenyAll }

    public static Action? OnDLCListLoadSuccessful { get => Class.Value.ListLoaded; set => Class.Value.ListLoaded = value; }
    public static Action? OnDLCListLoadFailed { get => Class.Value.ListFailed; set => Class.Value.ListFailed = value; }
    public static Action? OnUpdateCheckCompleted { get => Class.Value.Checked; set => Class.Value.Checked = value; }
    public static DLCEvent? OnDLCLoaded { get => Class.Value.PackLoaded; set => Class.Value.PackLoaded = value; }
    public static DLCEvent? OnDLCLoadFailed { get => Class.Value.PackFailed; set => Class.Value.PackFailed = value; }

    public static PatchManager? instance => Only.Value;

    public static PatchManagerState state { get => Class.Value.State; private set => Class.Value.State = value; }

    public static IReadOnlyDictionary<string, Package> LoadedDLCs => Class.Value.Packs;

    /// <summary>
    /// Starts at DenyAll, so GetDownloadableDLCs returns an empty list until the class sets another
    /// value.
    /// </summary>
    public PatchManagerPermissions permission { get; private set; } = PatchManagerPermissions.DenyAll;

    public DLCCollection serverDLCList { get; private set; } = new("server");

    /// <summary>The working catalogue, which is stored in the data folder.</summary>
    public DLCCollection cachedDLCList { get; private set; } = new("cached");

    public DLCCollection missingDLCList { get; } = new("missing");
    public DLCCollection outdatedDLCList { get; } = new("outdated");
    public DLCCollection updatedDLCList { get; } = new("updated");

    /// <summary>The packs that the permission allows.</summary>
    public List<DLC> GetDownloadableDLCs()
    {
        Log.Info($"GetDownloadableDLCs {cachedDLCList.DLCs.Count}");
        // The catalogue types its entries by their base class, so the cast throws if an entry is
        // not a DLC. The list is new, but its entries are the catalogue's own objects: changing
        // one changes the catalogue.
        return [.. cachedDLCList.DLCs.Cast<DLC>().Where(IsOffered)];
    }

    public List<string> GetDownloadableDLCNames() => [.. cachedDLCList.DLCs.Where(IsOffered).Select(dlc => dlc.tag)];

    /// <summary>The tags of the packs in one of the states, or of all packs if none is given.</summary>
    public List<string> GetKnownDLCNames(params DLCState[] states) =>
        [.. cachedDLCList.DLCs.Where(dlc => states.Length == 0 || states.Contains(dlc.state)).Select(dlc => dlc.tag)];

    /// <summary>
    /// Under DenyAll a pack passes only if it is local and no download is running; under either
    /// other permission it passes whatever its state. This is looser than IsOffered: a local pack
    /// can be downloadable here and still be missing from the offered list.
    /// </summary>
    public bool CanDownloadDLC(DLC dlc) => permission != PatchManagerPermissions.DenyAll || (dlc.isLocal && !isDownloadingDLC);

    public static bool Save(string name, byte[] bytes) => SafeFile.Write(DataFile(name), bytes);

    public static byte[]? Load(string name) => SafeFile.Read(DataFile(name));

    public static void SaveDLCCollection(string name, DLCCollection collection)
    {
        // Written as DLCCollectionProperties, the type that LoadDLCCollection reads back, so both
        // sides must keep using the same record.
        var json = Json.Write<DLCCollectionProperties>(collection, ServiceRecords.Default.DLCCollectionProperties);
        Log.Info($"Saving DLC Collection containing {collection.DLCs.Count} DLCs");
        Log.Info(json);
        Save(name + ".json", Encoding.UTF8.GetBytes(json));
    }

    /// <summary>A stored catalogue; one that is missing or damaged starts afresh.</summary>
    public static DLCCollection LoadDLCCollection(string name)
    {
        // A stored list counts only if it also passes IsSound; otherwise an empty result leads to
        // the new list below, which is saved at once under the same name.
        if (Json.Load(DataFile(name + ".json"), ServiceRecords.Default.DLCCollectionProperties, list => list.IsSound()) is { } stored)
            return new DLCCollection(stored);

        var created = new DLCCollection(name);
        SaveDLCCollection(name, created);
        Log.Info($"Created new list {Json.Write<DLCCollectionProperties>(created, ServiceRecords.Default.DLCCollectionProperties)}");
        return created;
    }

    protected override void Wake()
    {
        // A manager that fails to claim the instance leaves the shared state as the first one set
        // it.
        if (Only.Claim(this)) state = PatchManagerState.Idle;
    }

    /// <summary>
    /// Runs on enabling, so the address and both directories must be set before that. On a desktop
    /// "lists/{platform}/packs.json" becomes "lists/default/packs.json"; enabling again then finds
    /// no placeholder to replace.
    /// </summary>
    protected override void Enabled() => listURL = ForThisPlatform(listURL);

    protected override void Destroyed()
    {
        // The loaded packs are shared by the whole run, so a surplus manager must not dispose them
        // when it goes.
        if (instance != this) return;
        foreach (var package in LoadedDLCs.Values) package.Dispose();
    }

    private static string DataFile(string name) => Path.Join(App.DataFolder, name);

    /// <summary>
    /// With one Updated pack, one Outdated and one in another state, AllowAnyUpdate offers three,
    /// AllowOnlyCached two and DenyAll none.
    /// </summary>
    private bool IsOffered(DLCProperties dlc) => permission switch
    {
        PatchManagerPermissions.AllowAnyUpdate => true,
        PatchManagerPermissions.AllowOnlyCached => dlc.state is DLCState.Updated or DLCState.Outdated,
        _ => false,
    };

    private string ForThisPlatform(string address) => address.Replace(PlatformPlaceholder,
        OperatingSystem.IsAndroid() && AndroidDirectory != "" ? AndroidDirectory
        : OperatingSystem.IsIOS() && IOSDirectory != "" ? IOSDirectory
        : "default");

    /// <summary>
    /// One object per run keeps these values together, so a new run starts with no packs, no
    /// listeners and the enum's first state, NotInitialized.
    /// </summary>
    private sealed class Shared
    {
        public readonly Dictionary<string, Package> Packs = [];
        public PatchManagerState State;
        public Action? ListLoaded, ListFailed, Checked;
        public DLCEvent? PackLoaded, PackFailed;
    }
}
