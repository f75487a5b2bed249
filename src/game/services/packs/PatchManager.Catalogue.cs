/*
 * Brings the catalogue of packs up to date. CheckForUpdates is a coroutine that starts from the
 * built-in or saved list, fetches the server's list if there is an address, and merges it into
 * cachedDLCList, where the loading methods look packs up. ParseCatalogue drops records that lead
 * outside their folders before they reach the merge. The state marks how far a check has come, and
 * the permission set at its end depends on whether a server list was read.
 */
using Tavi.Game.Services.DownloadableContentData;

namespace Tavi.Game.Services;

public sealed partial class PatchManager
{
    /// <summary>How long the server may stay silent. The child looks at the loading label meanwhile.</summary>
    public TimeSpan listTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Refreshes the catalogue from the built-in list and, if there is an address, from the server's.</summary>
    public IEnumerable<Wait> CheckForUpdates(List<RequestHeader>? headers = null)
    {
        Log.Info("Started Coroutine to Check Updates");
        // The check spans many frames. A second one running in between would overwrite the same
        // two lists, so only an idle manager may start.
        if (state != PatchManagerState.Idle)
        {
            Log.Warning($"[PatchManager] Attempt to Check For Updates canceled because the manager state is {state}");
            yield break;
        }

        state = PatchManagerState.LoadingServerDLCList;
        ReadLocalLists();
        if (listURL != "")
        {
            using var call = WebCall.Get(listURL, headers?.Select(header => (header.name, header.value)), listTimeout);
            while (!call.IsDone) yield return Wait.NextFrame;
            // Failure skips the merge, so the catalogue stays as ReadLocalLists left it.
            if (!ReadServerList(call))
            {
                OnDLCListLoadFailed?.Invoke();
                (permission, state) = (PatchManagerPermissions.AllowOnlyCached, PatchManagerState.Idle);
                yield break;
            }
            state = PatchManagerState.VerifyingUpdates;
            OnDLCListLoadSuccessful?.Invoke();
        }

        Merge();
        // Raised before the state and permission change, so listeners still see the old values.
        OnUpdateCheckCompleted?.Invoke();
        state = PatchManagerState.Idle;
        permission = listURL == "" ? PatchManagerPermissions.AllowOnlyCached : PatchManagerPermissions.AllowAnyUpdate;
    }

    private void ReadLocalLists()
    {
        // Without a built-in list, or with one that does not parse, the saved list is used
        // instead.
        if (localDLCList is not null && ParseCatalogue(localDLCList.Text, "built-in") is { } builtIn)
        {
            // Copied rather than read back from disk: the languages must not depend on a writable data folder.
            (serverDLCList, cachedDLCList) = (builtIn, new DLCCollection(builtIn));
            SaveCachedList();
            Log.Info("[PATCH MANAGER] Loaded local DLC list");
        }
        else
        {
            cachedDLCList = LoadDLCCollection(CachedListName);
        }
        Log.Info("Loaded cached list!");

        // An installed pack is there without any cache.
        var absent = cachedDLCList.DLCs.FindAll(dlc => !dlc.isLocal && PackageCache.VersionsOf(dlc.tag).Count == 0);
        // FindAll copies the list but not its records, so this changes the catalogue itself.
        foreach (var dlc in absent) dlc.state = DLCState.Missing;
        if (absent.Count > 0) SaveCachedList();
    }

    /// <summary>
    /// Replaces serverDLCList only when an answer came and parsed; on false the earlier list
    /// stands. The cached versions are counted just for the log.
    /// </summary>
    private bool ReadServerList(WebCall call)
    {
        if (call.Error is not null)
        {
            Log.Warning($"[PatchManager] Could not fetch the server list: {call.Error}");
            return false;
        }

        Log.Info($"Response {call.Text}");
        if (ParseCatalogue(call.Text, "server") is not { } list) return false;

        serverDLCList = list;
        Log.Info($"DLC list has {list.DLCs.Count} DLC manifests");
        foreach (var dlc in list.DLCs)
        {
            var versions = PackageCache.VersionsOf(dlc.tag).Count;
            Log.Info($"Cache for DLC {dlc.tag} has {versions} versions");
            if (versions == 0) Log.Info($"There are no cached version for {dlc.tag}");
        }
        return true;
    }

    /// <summary>
    /// Null means the text was no catalogue. A list that loses all its records here is still
    /// returned, empty, and counts as read.
    /// </summary>
    private DLCCollection? ParseCatalogue(string json, string origin)
    {
        var list = DLCCollection.Parse(json);
        if (list is null) Log.Warning($"[PatchManager] The {origin} list is not a catalogue");

        // Dropped here, such a record cannot take the place of a sound one in the merge.
        list?.DLCs.RemoveAll(dlc => !StaysInItsFolders(dlc));
        return list;
    }

    /// <summary>
    /// Matches packs by tag. Cached packs that the server list lacks are kept unchanged. The first
    /// loop goes by index because it replaces elements as it runs.
    /// </summary>
    private void Merge()
    {
        var cached = cachedDLCList.DLCs;
        for (var i = 0; i < cached.Count; i++)
        {
            if (serverDLCList.GetDLCByTag(cached[i].tag) is { } latest) cached[i] = Reconcile(cached[i], latest);
        }

        // The filter runs lazily, after each addition. If the server lists one new tag twice, the
        // first record is added and the second is then found in the cache and skipped.
        foreach (var dlc in serverDLCList.DLCs.Where(dlc => cachedDLCList.GetDLCByTag(dlc.tag) is null))
        {
            dlc.state = DLCState.Missing;
            cached.Add(new DLC(dlc));
            Log.Info($"Added DLC {dlc.tag} to cachedDLCList");
        }
        SaveCachedList();
    }

    /// <summary>
    /// Say version 2 is known and 3 is the latest. A remote pack keeps its record at version 2,
    /// marked Outdated, with the new address. A local pack takes the latest record, marked Updated,
    /// because its file comes with the installation; both catalogues then share that one object.
    /// </summary>
    private static DLCProperties Reconcile(DLCProperties known, DLC latest)
    {
        known.url = latest.url;
        known.state = latest.state = known.version == latest.version ? DLCState.Updated : DLCState.Outdated;
        if (known.state == DLCState.Updated || !latest.isLocal) return known;

        Log.Info($"[PATCH MANAGER] Updated local DLC {latest.tag} to version {latest.version} (was {known.version})");
        latest.state = DLCState.Updated;
        return latest;
    }

    private void SaveCachedList() => SaveDLCCollection(CachedListName, cachedDLCList);
}
