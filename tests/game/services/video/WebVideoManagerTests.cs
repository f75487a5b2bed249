/*
 * Checks how WebVideoManager fetches, stores, plays and streams a film that a loopback server
 * hands out. Start restarts the host but keeps its data folder, then builds a manager, player and
 * label; Watch plays one video and returns how the player finished. The server outlives Start, so
 * its request count runs across restarts. A test that wants a misbehaving server calls Misbehave
 * before Start, because Start copies the server's address into the manager.
 */
using Tavi.Game.Services;
using Tavi.Tests.Engine;
using static Tavi.Tests.LoopbackServer;

namespace Tavi.Tests.Services;

public sealed class WebVideoManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private LoopbackServer server = new(VideoTests.Film);
    private WebVideoManager manager = null!;
    private VideoPlayer player = null!;
    private UiText label = null!;
    private string? outcome;

    private static string Stored => Path.Combine(App.DataFolder, "videos", "a.mpg");

    private static string PreferencesFile => Path.Combine(App.DataFolder, Preferences.FileName);

    /// <summary>
    /// Joined without a separator, so the name has to bring its own, just as savePath does.
    /// </summary>
    private static string CachedManifest => App.DataFolder + WebVideoManager.CachedManifestName;

    /// <summary>
    /// Looks through subfolders too, so a half-written download left anywhere in the data folder
    /// shows up.
    /// </summary>
    private static string[] Files => Directory.GetFiles(App.DataFolder, "*", SearchOption.AllDirectories);

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AVideoIsFetchedAgainOnlyWhenItIsOutdatedOrGone()
    {
        Assert.Equal(1, RequestsAfterWatching(version: 1));
        Assert.Equal(Manifest(1), File.ReadAllText(CachedManifest));
        Assert.Equal(1, RequestsAfterWatching(version: 1));
        Assert.Equal(2, RequestsAfterWatching(version: 2));

        File.Delete(Stored);
        // The stored manifest already says version 2 and outranks the built-in version 1, so the
        // third request comes from the missing file alone, and the stored manifest stays at 2.
        Assert.Equal(3, RequestsAfterWatching(version: 1));
        Assert.Equal(Manifest(2), File.ReadAllText(CachedManifest));

        int RequestsAfterWatching(int version)
        {
            Start(Manifest(version));
            Assert.Equal(("ended", Stored), (Watch(), player.Address));
            return server.Requests.Count;
        }
    }

    /// <summary>
    /// The first manner meets the download and the second the stream that follows, so "failed"
    /// needs both to go wrong.
    /// </summary>
    [Theory]
    [InlineData(Manner.Fails, Manner.Answers, "ended")]
    [InlineData(Manner.CutsShort, Manner.Answers, "ended")]
    [InlineData(Manner.Hangs, Manner.Answers, "ended")]
    [InlineData(Manner.Trickles, Manner.Answers, "ended")]
    [InlineData(Manner.Fails, Manner.Fails, "failed")]
    public void AFailedDownloadLeavesNothingBehindAndStreamsInstead(Manner download, Manner stream, string expected)
    {
        Misbehave(download, stream);
        Start(Manifest(1));
        if (download == Manner.Hangs) manager.timeout = TimeSpan.FromSeconds(0.5);
        // A trickle keeps bytes coming, so this case shortens the overall deadline, where a silent
        // server calls for the timeout.
        if (download == Manner.Trickles) manager.deadline = TimeSpan.FromSeconds(0.5);

        Assert.Equal((expected, server.Address + "a.mpg"), (Watch(), player.Address));
        Assert.StartsWith("WebVideoManager failed to download a. Error message: ", host.Warnings[0]);
        Assert.Empty(Files);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoppingOrStartingAnotherAbortsTheDownload(bool startsAnother)
    {
        Misbehave(Manner.StallsHalfway, Manner.Answers);
        Start(Manifest(1));
        // Long enough that the timeout cannot be what ends the stalled download; it has to be the
        // stop or the new start.
        manager.timeout = TimeSpan.FromMinutes(5);
        manager.DownloadAndPlayVideo("a", player, label);
        Await(() => label.Text == "50%", host);
        Assert.Equal(1, label.Alpha);

        if (startsAnother) Assert.Equal("ended", Watch());
        else manager.StopDownloadAndPlayProcess();
        // A finished second run leaves the film and the cached manifest, two files; a stop leaves
        // none.
        Await(() => Files.Length == (startsAnother ? 2 : 0), host);
        Assert.False(manager.isPreparingVideo);
    }

    /// <summary>
    /// Version 9 would beat the built-in version 1 if such an entry were accepted. The last path
    /// points at the preferences file, which a download would overwrite.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("""{"webAssetManifests":[null]}""")]
    [InlineData("""{"webAssetManifests":[{"name":"a","version":9,"uri":"a.mpg","savePath":"/../a.mpg"}]}""")]
    [InlineData("""{"webAssetManifests":[{"name":"a","version":9,"uri":"a.mpg","savePath":"/preferences.json"}]}""")]
    public void ADamagedCachedManifestCountsAsNone(string damage)
    {
        File.WriteAllText(CachedManifest, damage);
        Start(Manifest(1));
        Preferences.SetString("language", "EN");
        var preferences = File.ReadAllText(PreferencesFile);

        Assert.Equal(("ended", Manifest(1)), (Watch(), File.ReadAllText(CachedManifest)));
        Assert.Equal(preferences, File.ReadAllText(PreferencesFile));
    }

    [Theory]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("../../../../../../../../../../etc/passwd", false)]
    [InlineData("videos/1-Caracola.mpg", true)]
    public void OnlyTheWebAndTheInstalledFolderAreSources(string uri, bool allowed)
    {
        Start(Manifest(1).Replace("\"a.mpg\"", $"\"{uri}\""));
        // Start pointed the manager at the server; the default address is put back so that
        // relative names resolve as they do in the game.
        manager.baseAddress = new WebVideoManager().baseAddress;
        manager.DownloadAndPlayVideo("a", player, label);
        // The allowed film need not run to its end: a player that has begun to move is enough, so
        // the outcome stays null.
        Await(() => outcome is not null || player.Time > 0, host);

        Assert.Equal((allowed ? null : "failed", allowed, allowed), (outcome, File.Exists(Stored), File.Exists(CachedManifest)));
    }

    [Fact]
    public void AStoredVideoThatCannotBePlayedIsFetchedAgainNextTime()
    {
        Start(Manifest(1));
        Watch();
        File.WriteAllText(Stored, "garbage");

        // The calls run from left to right: the first fails on the garbage, and the second must
        // fetch the film anew.
        Assert.Equal(["failed", "ended"], [Watch(), Watch()]);
    }

    /// <summary>
    /// "-beside" appended to the data folder's path names a sibling folder, which a plain prefix
    /// comparison would let through. The last two paths lie inside the folder and are refused as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("unknown", "/videos/a.mpg")]
    [InlineData("a", "/../a.mpg")]
    [InlineData("a", "-beside/a.mpg")]
    [InlineData("a", "/preferences.json")]
    [InlineData("a", "/packs/a.mpg")]
    public void AnUnknownNameOrAPathThatLeadsOutFailsOnThePlayer(string name, string savePath)
    {
        Start(Manifest(1, savePath));
        Assert.Equal("failed", Watch(name));
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// Tests compare this text with the stored file character by character, so its spacing and
    /// property order must match what the manager writes.
    /// </summary>
    private static string Manifest(int version, string savePath = "/videos/a.mpg") =>
        $$"""{"webAssetManifests":[{"name":"a","version":{{version}},"uri":"a.mpg","savePath":"{{savePath}}"}]}""";

    private void Misbehave(params Manner[] manners)
    {
        server.Dispose();
        server = new LoopbackServer(VideoTests.Film, manners);
    }

    private void Start(string manifest)
    {
        host.Restart();
        var holder = Scenes.Persistent.Add("Videos");
        manager = holder.Attach(
            new WebVideoManager { manifestInternalList = new("list", manifest), baseAddress = server.Address });
        (player, label) = (holder.Attach(new VideoPlayer()), holder.Attach(new UiText()));
        player.Ended += _ => outcome = "ended";
        player.Failed += (_, _) => outcome = "failed";
    }

    private string Watch(string name = "a")
    {
        // Without this reset, an outcome from an earlier call would end the wait at once.
        outcome = null;
        manager.DownloadAndPlayVideo(name, player, label);
        Await(() => outcome is not null, host);
        return outcome!;
    }
}
