/*
 * Runs a PatchManager against a loopback server and checks how it merges, stores and loads
 * language packs. Start attaches the manager with a built-in list and subscribes to its static
 * events, which write short words into a shared list; Check then runs one update check to its end.
 * A test calls Start first, since Check needs the manager, and afterwards compares the event
 * words, the pack states and the files in the data folder.
 */
using Tavi.Game.Services;
using Tavi.Game.Services.DownloadableContentData;
using static Tavi.Game.Services.PatchManager;
using static Tavi.Tests.LoopbackServer;

namespace Tavi.Tests.Services;

public sealed class PatchManagerTests : IDisposable
{
    /// <summary>
    /// Bad lists and packs are fed in on purpose, so logged errors must not fail the host; the
    /// tests read them from it instead.
    /// </summary>
    private readonly HeadlessHost host = new() { FailOnError = false };
    private readonly List<string> events = [];
    private PatchManager manager = null!;

    /// <summary>
    /// Follows list order, so it also pins where merged packs land: "newer2:Updated" means tag
    /// newer, version 2.
    /// </summary>
    private string States => string.Join(' ', manager.cachedDLCList.DLCs.Select(dlc => $"{dlc.tag}{dlc.version}:{dlc.state}"));

    public static DLCProperties Local(string tag, int version = 1, string url = "packs/EN.US.zip") =>
        new() { tag = tag, displayName = tag, version = version, url = url, isLocal = true };

    public static string Catalogue(params DLCProperties[] packs) => Written(new DLCCollectionProperties { DLCs = [.. packs] });

    private static string Written(DLCCollectionProperties list) => Json.Write(list, ServiceRecords.Default.DLCCollectionProperties);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheServerListIsMergedIntoTheBuiltInOneAndStored()
    {
        // Beside good entries the server offers a tag and a url that lead out of the folder. The
        // first entry is dropped and "only" stays at version 1 although 2 is on offer, which gives
        // the two warnings counted below.
        using var server = new LoopbackServer(Catalogue(
            Local("same"), Local("newer", 2), Remote("remote", 2), Remote("added"), Local("../out"),
                Local("only", 2, "../../x.zip")));
        Start(server.Address + "{platform}/list", Local("same"), Local("newer"), Remote("remote"), Local("only"));
        Check([new("X-Key", "7")]);

        // A newer local pack takes the new version at once, while a remote one keeps version 1 and
        // becomes Outdated.
        Assert.Equal("same1:Updated newer2:Updated remote1:Outdated only1:Updated added1:Missing", States);
        Assert.Equal(["list", "checked"], events);
        Assert.Equal(5, manager.GetDownloadableDLCs().Count);
        // The (?s) lets the dot cross line breaks, so the header is found below the request line;
        // {platform} has become "default".
        Assert.Matches("(?s)GET /default/list .*X-Key: 7", server.Requests.Single());
        Assert.Equal(Written(manager.cachedDLCList), Written(LoadDLCCollection(CachedListName)));
        Assert.Equal(2, host.Warnings.Count(line => line.Contains("outside its folder")));
    }

    /// <summary>
    /// Losing the trailing spaces of "{}  " would still leave valid JSON, so in that case parsing
    /// alone cannot reveal the cut.
    /// </summary>
    [Theory]
    [InlineData(Manner.Fails, "{}")]
    [InlineData(Manner.Hangs, "{}")]
    [InlineData(Manner.CutsShort, "{}  ")]
    [InlineData(Manner.Answers, "<html>")]
    [InlineData(Manner.Answers, """{"DLCs":[null]}""")]
    [InlineData(Manner.Answers, """{"DLCs":[{"tag":null}]}""")]
    public void ABadServerLeavesTheInstalledPacksOnOffer(Manner manner, string body)
    {
        using var server = new LoopbackServer(body, manner);
        Start(server.Address, Local("installed"), Remote("remote"));
        if (manner == Manner.Hangs) manager.listTimeout = TimeSpan.FromSeconds(0.2);
        Check();

        Assert.Equal(["no list"], events);
        Assert.Equal(["installed"], manager.GetDownloadableDLCNames());
        Assert.Equal((PatchManagerState.Idle, PatchManagerPermissions.AllowOnlyCached), (state, manager.permission));
    }

    [Fact]
    public void ASecondCheckIsRefusedWhileOneRuns()
    {
        using var server = new LoopbackServer("", Manner.Hangs);
        Start(server.Address);
        // The hanging server holds this first check in its loading state, so the second one ends
        // with a warning.
        manager.Run(manager.CheckForUpdates());
        Check();

        Assert.EndsWith("manager state is LoadingServerDLCList", Assert.Single(host.Warnings));
    }

    [Fact]
    public void WithoutABuiltInListADamagedStoredOneIsRebuilt()
    {
        Start("");
        manager.localDLCList = null;
        // These two bytes are not JSON, and with no built-in list either, the check has to write a
        // fresh file that parses.
        Save(CachedListName + ".json", [0, 255]);
        Check();

        Assert.Equal(["checked"], events);
        Assert.NotNull(DLCCollection.Parse(File.ReadAllText(Path.Combine(App.DataFolder, "cachedDLCList.json"))));
    }

    [Fact]
    public void OnlySoundInstalledPacksLoadAndEachOnlyOnce()
    {
        Start("", Local("good"), Remote("remote"), Local("broken", url: "packs/catalogue.json"));
        Check();
        // Added after the check, so this path did not pass through the merge and has to be refused
        // on loading.
        manager.cachedDLCList.DLCs.Add(new DLC(Local("outside", url: "../Tavi.Tests.dll")));
        // The order matters: "broken" comes last and leaves the state at "failed". An unknown name
        // reports a null pack, hence the bare "no ".
        foreach (var name in (string[])["good", "unknown", "remote", "outside", "broken"])
            manager.Run(manager.DownloadAndCacheAssetBundle(name, "request"));
        var first = LoadedDLCs["good"];
        Assert.Equal(("failed", false), (manager.lastDownloadState, manager.isDownloadingDLC));

        manager.Run(manager.DownloadAndCacheAssetBundle("good", "again"));
        Assert.Equal(["checked", "good request", "no ", "no remote", "no outside", "no broken", "good again"], events);
        Assert.Equal(("success", first), (manager.lastDownloadState, LoadedDLCs.Values.Single()));
        Assert.Equal(["Bundle downloaded is null"], host.Errors);
    }

    [Fact]
    public void TheSixthCachePushesOutTheSecond()
    {
        Start("", [.. "abcde".Select(tag => Local($"{tag}"))]);
        Check();
        manager.Run(manager.LoadAllCachedBundles());
        host.Step(10);

        // Five packs remain loaded although the files of "a" are gone from disk; "b" still has its
        // folder.
        Assert.Equal((5, 5), (LoadedDLCs.Count, PackageCache.Folders.Count));
        Assert.Equal([0, 1], "ab".Select(tag => Directory.GetDirectories(Path.Combine(App.DataFolder, $"{tag}")).Length));
    }

    private static DLCProperties Remote(string tag, int version = 1) =>
        new() { tag = tag, version = version, url = "http://far/a" };

    private void Start(string address, params DLCProperties[] builtIn)
    {
        // The list goes through JSON, as a shipped one would, so parsing is covered too.
        manager = Scenes.Persistent.Add("Packs")
            .Attach(new PatchManager { listURL = address, localDLCList = new("list", Catalogue(builtIn)) });
        OnDLCListLoadSuccessful += () => events.Add("list");
        OnDLCListLoadFailed += () => events.Add("no list");
        OnUpdateCheckCompleted += () => events.Add("checked");
        OnDLCLoaded += (_, dlc, tag) => events.Add($"{dlc?.tag} {tag}");
        OnDLCLoadFailed += (_, dlc, _) => events.Add($"no {dlc?.tag}");
    }

    private void Check(List<RequestHeader>? headers = null)
    {
        var check = manager.Run(manager.CheckForUpdates(headers));
        Await(() => !check.IsRunning, host);
    }
}
