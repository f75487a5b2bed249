/*
 * Checks choosing, storing and falling back between locales, and the components that put localized
 * text and pictures on screen. Start opens a host whose data folder is a temporary directory, so
 * two runs within one test share their stored preferences while each test gets a new folder.
 * Without a stored choice the locale is PT.BR. Hosts and packs are disposed before Dispose deletes
 * the folder they use.
 */
using System.IO.Compression;
using Tavi.Game.Services;

namespace Tavi.Tests.Services;

public sealed class LocalizationTests : IDisposable
{
    private const string Flags = """<svg xmlns="http://www.w3.org/2000/svg"><rect id="mexico" width="9" height="6"/></svg>""";

    private readonly string folder = Directory.CreateTempSubdirectory("tavi-").FullName;

    public LocalizationTests() => Art.Define("test/flags", Flags);

    private static LocalizationManager Manager => LocalizationManager.Instance;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AChosenLocaleIsAnnouncedAndOutlivesTheRun()
    {
        using (Start())
        {
            Assert.Equal("PT.BR", Manager.Locale);
            // The default locale is not written down, so a stored language means that one was
            // actually chosen.
            Assert.False(Preferences.Has("language"));
            var heard = new List<(Languages, Countries)>();
            Manager.OnLocaleChanged += (language, country) => heard.Add((language, country));

            // Case does not matter and parts after the second are ignored, so this is read as
            // EN.US.
            Manager.Locale = "en.us.extra";

            Assert.Equal([(Languages.EN, Countries.US)], heard);
            Assert.Equal((28, 222), (Preferences.GetInt("language"), Preferences.GetInt("country")));
        }
        // A second run on the same folder, begun after the first has ended, picks the choice up
        // from the preferences.
        using (Start())
            Assert.Equal(("EN.US", "Version"), (Manager.Locale, Manager.GetText("app.version")));
    }

    [Theory]
    [InlineData("EN", "Invalid locale string: EN")]
    [InlineData("QQ.US", "Invalid locale string: QQ.US")]
    [InlineData("28.222", "Invalid locale string: 28.222")]
    [InlineData("DE.DE", "Could not read the localization data file for locale (DE) and country (DE)")]
    [InlineData("FR.FR", "Could not read the localization data file for locale (FR) and country (FR)")]
    public void ABadLocaleChangesAndStoresNothing(string locale, string error)
    {
        using var host = Start();
        Assert.Equal(error, Assert.Throws<LocalizationException>(() => Manager.Locale = locale).Message);
        // Both the name and the loaded texts must be the old ones, so a failed switch leaves
        // nothing half changed.
        Assert.Equal(("PT.BR", "Versão"), (Manager.Locale, Manager.GetText("app.version")));
        Assert.False(Preferences.Has("language") || Preferences.Has("country"));
    }

    [Fact]
    public void AStoredLocaleThatCannotBeReadGivesWayToTheAuthoredOne()
    {
        using (Start())
        {
            // No locale can be made from this number, so the next start has to warn and use its
            // default instead of failing.
            Preferences.SetInt("language", 999);
            Preferences.SetInt("country", 222);
        }
        using var host = Start();
        Assert.Equal("PT.BR", Manager.Locale);
        Assert.Single(host.Warnings);
    }

    [Fact]
    public void TheFallbackAnswersWhatTheCurrentLocaleLacks()
    {
        using var host = Start();
        // Without a fallback a missing key is an error, not an empty text.
        Assert.Throws<LocalizationException>(() => Manager.GetText("only.here"));

        Manager.FallbackLocale = "ES.MX";
        Assert.Equal("Solo aquí", Manager.GetText("only.here"));
        Assert.Empty(host.Warnings);

        Manager.LogFallbackWarnings = true;
        // Found in the current locale, so it adds no warning; only the sound below comes from the
        // fallback and gives the single one.
        Assert.Equal("Versão", Manager.GetText("app.version"));
        Assert.Equal("sfx/shared/button", Manager.GetResourcePath("sound"));
        Assert.StartsWith("[LOCALIZATION] Key sound not found for locale PT.BR", Assert.Single(host.Warnings));
    }

    [Fact]
    public void AResourceComesAsItsOwnTypeOrNotAtAll()
    {
        using var host = Start();
        Manager.Locale = "ES.MX";

        Assert.Equal("button", Manager.GetResource<AudioClip>("sound")?.Name);
        // A listed key whose asset cannot be delivered gives null, while the key that is not
        // listed at all throws, as the last line checks.
        Assert.Null(Manager.GetResource<TextAsset>("lost"));
        Assert.Null(Manager.GetResource<AudioClip>("odd"));
        Assert.Contains("Preload default case because ResourceType is 3", host.Infos);
        // The requested type has to match the listed one: a picture asked for as a plain Asset is
        // refused.
        Assert.EndsWith("Asset does not match the resource type Sprite",
            Assert.Throws<LocalizationException>(() => Manager.GetResource<Asset>("picture")).Message);
        Assert.Throws<LocalizationException>(() => Manager.GetResource<Sprite>("unlisted"));
    }

    [Fact]
    public void ADocumentSurvivesSavingAndAFailedRead()
    {
        using var host = Start();
        LocalizationData written = new(), read = new();
        var file = Path.Combine(folder, "saved.json");
        Assert.True(written.ReadFromResource("Localization/ES.MX-localization") && written.SaveToFile(file));
        Assert.True(read.ReadFromFile(file));

        File.WriteAllText(file, """{ "translations": [null] }""");
        // The null entry makes the read fail, and the document must then keep what it held before
        // instead of being left partly filled.
        Assert.False(read.ReadFromFile(file));
        // The document's own locale reads ES.AF although the resource is named after ES.MX, so do
        // not derive one from the other.
        Assert.Equal("ES.AF", read.Locale);
        Assert.Equal(written.translations, read.translations);
        Assert.Equal(written.resources, read.resources);
    }

    [Fact]
    public void SettersApplyWithTheirSceneAndFollowTheLocaleWhileEnabled()
    {
        // Created outside the scene so that the test can still reach them after the host has built
        // it.
        UiText title = new(), version = new(), hidden = new(), paper = new();
        UiImage flag = new();
        using var host = Start(scene =>
        {
            scene.Add("Title").With(title).With(new LocalizedTextSetter { localizedKey = "app.version" });
            scene.Add("Version").With(version).With(new LocalizedVersionSetter { localizedKey = "app.version" });
            scene.Add("Hidden").With(hidden).With(new LocalizedTextSetter { localizedKey = "app.version" });
        });
        // No frame has been stepped yet, so the texts are already set when the scene has opened.
        Assert.Equal("Versão", title.Text);

        // Switched off before the locale changes, so the hidden text must keep its old wording.
        // Errors are allowed because two of the setters below are meant to fail.
        hidden.Object.Active = host.FailOnError = false;
        Scenes.Active.Add("Lost").With(new LocalizedTextDocumentSetter { localizedKey = "lost" });
        Scenes.Active.Add("Typo").With(new UiText()).With(new LocalizedTextSetter { localizedKey = "typo" });
        Scenes.Active.Add("Flag").With(flag).With(new LocalizedImageSetter { localizedKey = "picture" });
        Scenes.Active.Add("Paper").With(paper).With(new LocalizedTextDocumentSetter { localizedKey = "paper" });
        Manager.Locale = "ES.MX";

        Assert.Equal(("Versión", $"Versión {App.Version}"), (title.Text, version.Text));
        Assert.Equal(("Versão", "Not JSON.\n"), (hidden.Text, paper.Text));
        Assert.Equal("mexico", flag.Sprite?.Name);
        // Exactly these two errors, in the order in which the objects were added. The flag and the
        // paper were added after them and still got their content, so one failing setter does not
        // stop the others.
        Assert.Collection(host.Errors,
            error => Assert.Equal("Asset is null lost in object Lost", error),
            error => Assert.Contains("No translated text was found for key typo", error));
    }

    [Fact]
    public void APackPictureComesFromTheSelectedPack()
    {
        SpriteRenderer flag = new();
        using var host = Start(scene =>
            scene.Add("Flag").With(flag).With(new LocalizedBundleImageSetter { assetName = "mexico" }));
        Assert.Null(flag.Sprite);

        var path = Path.Combine(folder, "ES.MX.zip");
        // Both must be closed before the package is opened, because the archive's directory is
        // only written when the zip is disposed.
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        using (var entry = new StreamWriter(zip.CreateEntry("shell/flags.svg").Open()))
            entry.Write(Flags);
        using var pack = LanguagePack.Selected = Package.Open(path);
        // Changing the locale makes the setter look again, this time with a pack selected. The
        // pack is disposed before the host, as locals are released in reverse order.
        Manager.Locale = "ES.MX";

        Assert.Equal("mexico", flag.Sprite?.Name);
    }

    private HeadlessHost Start(Action<Scene>? build = null)
    {
        var scenes = new Dictionary<string, Action<Scene>> { ["Fixture"] = build ?? (_ => { }) };
        var host = new HeadlessHost(new RuntimeOptions { DataFolder = folder, Scenes = scenes });
        // The manager has to exist before the scene opens, since the setters in it ask for their
        // texts as they start.
        Scenes.Persistent.Add("LocalizationManager").With(new LocalizationManager());
        host.Open("Fixture");
        return host;
    }
}
