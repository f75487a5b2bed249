/*
 * Loads installed packs and hands them to the game. DownloadAndCacheAssetBundle finds the pack in
 * cachedDLCList, checks that it may be loaded, prepares a cache folder and reads the package over
 * several frames, unless LoadedDLCs already has it. Complete then registers the package, saves the
 * catalogue and raises OnDLCLoaded. A refused or failed load raises OnDLCLoadFailed instead, so a
 * caller can wait for either event and recognise its request by the tag.
 */
using Tavi.Game.Services.DownloadableContentData;

namespace Tavi.Game.Services;

public sealed partial class PatchManager
{
    private const int MostCaches = 5;
    private const string Failed = "failed", Success = "success";

    private float _downloadProgress;

    /// <summary>Where the local packs are.</summary>
    public string installedFolder = Content.Folder;

    /// <summary>A remote download runs. Only installed packs can be loaded so far, so none ever does.</summary>
    public bool isDownloadingDLC => false;

    public float downloadProgress => isDownloadingDLC ? _downloadProgress : 0;

    /// <summary>
    /// A failure sets this before raising its event, a success only after the listeners of
    /// OnDLCLoaded have returned.
    /// </summary>
    public string lastDownloadState { get; private set; } = "none";

    /// <summary>Tells the listeners of <see cref="OnDLCLoaded"/> about a switch that needed no load.</summary>
    public static void TriggerFakeLoadEvent() => OnDLCLoaded?.Invoke(null, null, "fake");

    public IEnumerable<Wait> LoadAllCachedBundles()
    {
        // FindAll gives a separate list, so the catalogue may change between the loads without
        // breaking this loop. Local packs are included even when marked Missing, as Merge marks
        // new records.
        foreach (var dlc in cachedDLCList.DLCs.FindAll(dlc => dlc.isLocal || dlc.state != DLCState.Missing))
            yield return Run(DownloadAndCacheAssetBundle(dlc.tag, "cached_bundle"));
    }

    /// <summary>Loads the pack of that name. The tag is the caller's own, and comes back in the events.</summary>
    public IEnumerable<Wait> DownloadAndCacheAssetBundle(string DLCName, string tag)
    {
        Log.Info($"[DEBUG] {cachedDLCList.DLCs.Count}");
        Log.Info($"[DEBUG] {DLCName}");
        var dlc = cachedDLCList.GetDLCByTag(DLCName);
        // Listeners get a null record when the name is unknown, but the refused record otherwise.
        if (dlc is null || !MayLoad(dlc))
        {
            if (dlc is null) Log.Warning($"[PatchManager] The catalogue has no pack {DLCName}");
            lastDownloadState = Failed;
            OnDLCLoadFailed?.Invoke(null, dlc, tag);
            yield break;
        }

        // Written into the catalogue's own record, so Complete saves the converted path too.
        dlc.url = ForThisPlatform(dlc.url);
        Log.Info(dlc.url);
        Log.Info($"Started loading DLC named {dlc.tag}");
        OpenTodaysCache(dlc);

        // A pack already loaded skips the wait but still goes through Complete, so the caller gets
        // its event.
        if (!LoadedDLCs.TryGetValue(dlc.tag, out var package))
        {
            var load = new PackageLoad(Path.Join(installedFolder, dlc.url));
            Log.Info($"Loading DLC from local resources at path {dlc.url}");
            while (!load.IsDone)
            {
                _downloadProgress = load.Progress;
                Log.Info($"[PATCH MANAGER] Download {_downloadProgress}");
                yield return Wait.NextFrame;
            }
            package = load.Wait();
        }
        Complete(package, dlc, tag);
    }

    /// <summary>
    /// The folder check is repeated at load time because cachedDLCList can also come from the saved
    /// list, not just from ParseCatalogue.
    /// </summary>
    private bool MayLoad(DLC dlc)
    {
        if (!CanDownloadDLC(dlc))
        {
            Log.Error("[PatchManager] PatchManager current permission is Deny All, therefore you can`t load any bundles! "
                + $"Failed to load bundle {dlc.tag}");
            return false;
        }
        if (!dlc.isLocal) Log.Warning($"[PatchManager] {dlc.tag} is not installed, and packs cannot be downloaded");
        return dlc.isLocal && StaysInItsFolders(dlc);
    }

    /// <summary>
    /// The tag becomes a folder under the data folder, so one like ../x would lead out of it. A
    /// remote pack's url is an address, not a path, so only a local one is checked.
    /// </summary>
    private bool StaysInItsFolders(DLCProperties dlc)
    {
        var stays = SafePath.TryJoin(App.DataFolder, dlc.tag, out _)
            && (!dlc.isLocal || SafePath.TryJoin(installedFolder, ForThisPlatform(dlc.url), out _));
        if (!stays) Log.Warning($"[PatchManager] Refused the pack '{dlc.tag}' at '{dlc.url}': it leads outside its folder");
        return stays;
    }

    private static void OpenTodaysCache(DLC dlc)
    {
        var folder = Path.Join(App.DataFolder, dlc.tag, DateTime.Today.ToLongDateString());
        // Only the first load of a pack on a given day gets past this. If the folder cannot be
        // created, the load goes on without it.
        if (Directory.Exists(folder) || !SafeFile.CreateFolder(folder)) return;

        var valid = PackageCache.Add(folder);
        Log.Info($"Cache path {folder}");
        if (!valid) return;
        Log.Info($"Cache with code {folder} is valid to be writen");
        PackageCache.Current = folder;
    }

    private void Complete(Package? package, DLC dlc, string tag)
    {
        if (package is null)
        {
            Log.Error("Bundle downloaded is null");
            lastDownloadState = Failed;

            // Said aloud, or the language picker would go on showing the old language as chosen.
            OnDLCLoadFailed?.Invoke(null, dlc, tag);
            return;
        }

        Log.Info("DLC download completed");
        Log.Info("[PATCH MANAGER] DLC loaded!");
        // With 6 folders, the one at index 1 goes and 5 remain; the one at index 0 is kept.
        if (PackageCache.Folders.Count > MostCaches) PackageCache.Remove(PackageCache.Folders[1]);

        // Two loads of one pack may have run side by side; the first one's package is already in use.
        if (!Class.Value.Packs.TryAdd(dlc.tag, package) && LoadedDLCs[dlc.tag] != package) package.Dispose();
        dlc.state = DLCState.Updated;
        SaveCachedList();
        Log.Info("Downloaded DLC ########################");
        // Passes the registered package, because the one from this load may just have been
        // disposed.
        OnDLCLoaded?.Invoke(LoadedDLCs[dlc.tag], dlc, tag);
        lastDownloadState = Success;
    }
}
