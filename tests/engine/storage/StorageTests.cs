/*
 * Checks what is kept on disk: preferences, resource lookup, zip packages, the package cache and
 * the joining of names to folders. Each test works in the data folder of its own headless host,
 * writes files there directly or through the engine, and reads the result back. Restart stands for
 * a second run of the game, and the host's Warnings show whether a problem was reported.
 */
using System.IO.Compression;

namespace Tavi.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private static string PreferencesFile => Path.Combine(App.DataFolder, Preferences.FileName);

    public void Dispose() => host.Dispose();

    [Fact]
    public void PreferencesOutliveTheRun()
    {
        Preferences.SetInt("kind", 1);
        // A key holds one value whatever its type, so the string replaces the number and GetInt
        // falls back to -1.
        Preferences.SetString("kind", "maçã");
        Preferences.SetInt("count", 3);
        Preferences.SetInt("gone", 4);
        Preferences.Delete("gone");
        // Read before the restart, which shows that each change reaches the file without waiting
        // for a shutdown.
        var written = File.ReadAllText(PreferencesFile);
        host.Restart();

        Assert.Equal(("maçã", -1, 3),
            (Preferences.GetString("kind"), Preferences.GetInt("kind", -1), Preferences.GetInt("count")));
        Assert.False(Preferences.Has("gone"));
        Assert.Contains("\n    \"kind\": \"maçã\"", written);
        Assert.DoesNotContain('\r', written);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"numbers":null}""")]
    [InlineData("""{"numbers":{"count":"x"}}""")]
    public void DamagedPreferencesAreSetAsideAndRebuilt(string damage)
    {
        // The host already exists, so the damage is noticed only when the preferences are first
        // used. The one warning also shows that the rebuilt file loads cleanly after the restart.
        File.WriteAllText(PreferencesFile, damage);
        Preferences.SetInt("count", 2);
        host.Restart();

        Assert.Equal(2, Preferences.GetInt("count"));
        Assert.Single(host.Warnings);
        Assert.Equal(damage, File.ReadAllText(PreferencesFile + ".damaged"));
    }

    [Fact]
    public void AFileFarLargerThanAnyTheGameWritesIsSetAsideUnread()
    {
        // The content is valid JSON followed by 2,097,152 spaces, so a missing count means the
        // file was refused for its size.
        var padded = """{"numbers":{"count":2}}""" + new string(' ', 2 << 20);
        File.WriteAllText(PreferencesFile, padded);

        Assert.False(Preferences.Has("count"));
        Assert.Contains("set aside", Assert.Single(host.Warnings));
        Assert.Equal(padded.Length, new FileInfo(PreferencesFile + ".damaged").Length);
    }

    /// <summary>
    /// "../data-other" begins with the folder's own name, so comparing bare prefixes would let it
    /// through. Names that resolve to the folder itself are refused too, as are the backslash and
    /// drive forms, on every platform.
    /// </summary>
    [Theory]
    [InlineData("packs/a.zip", true)]
    [InlineData("packs/../a.zip", true)]
    [InlineData("../data-other/a.zip", false)]
    [InlineData("packs/../..", false)]
    [InlineData(".", false)]
    [InlineData("./", false)]
    [InlineData("", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData(@"..\a", false)]
    [InlineData("C:a", false)]
    public void ANameStaysInsideItsFolder(string name, bool allowed) =>
        Assert.Equal(allowed, SafePath.TryJoin(Path.Combine(App.DataFolder, "data"), name, out _));

    [Fact]
    public void ResourcesAreFoundInAnyCaseButNotOutsideTheContent()
    {
        Assert.Contains("PT.BR", TextAsset.Load("Packs/CATALOGUE").Text);
        Assert.Null(TextAsset.Find("../Tavi.Tests.deps"));
    }

    [Fact]
    public void APackageIsReadInPlaceAndADamagedOneOnlyWarns()
    {
        var path = Path.Combine(App.DataFolder, "pack.zip");
        // The entry is closed before the archive, which writes its directory of entries when it is
        // disposed.
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry("a/b.ogg").Open())
            entry.Write([1, 2, 3]);

        using (var package = Package.Open(path)!)
        {
            Assert.Equal([1, 2, 3], package.Read(package.FilesOfType(".ogg").Single()));
            Assert.Null(package.Read("c.ogg"));
        }

        // The package is closed by now, so its file can be overwritten. Cutting 30 bytes removes
        // the 22-byte end record a zip reader needs. This and the missing file give one warning
        // each; the absent entry above gives none.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^30]);
        Assert.Null(Package.Open(path));
        Assert.Null(Package.Open(path + ".missing"));
        Assert.Equal(2, host.Warnings.Count);
    }

    [Fact]
    public void OnlyAFolderInsideTheDataFolderBecomesACacheOrIsDeletedAsOne()
    {
        var inside = Directory.CreateDirectory(Path.Combine(App.DataFolder, "cache", "pack")).Parent!.FullName;
        File.WriteAllText(Path.Combine(inside, "pack", "7.zip"), "");

        Assert.False(PackageCache.Add(App.DataFolder));
        // This must do nothing: the cache below still has to be there for the next line to accept
        // it.
        PackageCache.Remove(App.DataFolder);
        Assert.True(PackageCache.Add(inside));
        Assert.Equal(["7"], PackageCache.VersionsOf("pack"));

        PackageCache.Remove(inside);
        // Removing the cache deletes the folder itself along with its contents.
        Assert.Empty(Directory.GetFileSystemEntries(App.DataFolder));
    }
}
