/*
 * Plays through the shell around the stages: the boot and its language packs, the title, the level
 * selection with its films and settings, and what is stored or sent. Tests of the boot build a
 * HeadlessHost and start the services themselves, some through WithCatalogue, which plants a
 * chosen pack list first. The others use a Play, which opens a scene and taps things by name.
 * Where a test restarts the game, the data folder is what links the two runs.
 */
using Tavi.Director;
using Tavi.Game;
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using static Tavi.Tests.Services.PatchManagerTests;

namespace Tavi.Tests.Shell;

public sealed class ShellTests
{
    /// <summary>
    /// Serves as scene name, tap target and video name alike.
    /// </summary>
    private const string Saturn = "3-Saturno";

    /// <summary>
    /// No pack matches "de", so the game settles on EN.US and ends up with two packs loaded, where
    /// PT.BR needs one.
    /// </summary>
    [Theory]
    [InlineData("pt", "PT.BR", 1)]
    [InlineData("de", "EN.US", 2)]
    public void OnlyTheFirstRunAsksTheDeviceForItsLanguage(string device, string locale, int packsLoaded)
    {
        using var first = new HeadlessHost(new RuntimeOptions { DeviceLanguage = device });
        AppServices.Start();
        Assert.Equal((locale, packsLoaded), (Preferences.GetString("firstLocale"), PatchManager.LoadedDLCs.Count));

        // The folder is read before the new host is built, so it is still the first run's. The
        // device language now differs, and the stored locale must win.
        using var later = new HeadlessHost(
            new RuntimeOptions { DeviceLanguage = device == "pt" ? "en" : "pt", DataFolder = App.DataFolder });
        AppServices.Start();
        Assert.Equal((locale, locale), (LocalizationManager.Instance.Locale, LanguageBundleManager.selectedBundle?.Name));
    }

    /// <summary>
    /// A tag in lower case still finds its pack. A missing file, or the EN.US file listed under
    /// another tag, falls back to PT.BR.
    /// </summary>
    [Theory]
    [InlineData("en.us", "packs/EN.US.zip", "EN.US")]
    [InlineData("EN.US", "packs/lost.zip", "PT.BR")]
    [InlineData("ES.MX", "packs/EN.US.zip", "PT.BR")]
    public void TheBootGoesOnWithWhateverPackThereIs(string tag, string url, string inUse)
    {
        using var host = WithCatalogue(Catalogue(Local("PT.BR", url: "packs/PT.BR.zip"), Local(tag, url: url)));
        Assert.Equal((true, inUse),
            (Scenes.Get<LanguageBundleManager>().initialized, LanguageBundleManager.selectedBundle?.Name));
    }

    /// <summary>
    /// The three packs fail in different ways: a missing file, an address that cannot be reached,
    /// and a file that belongs to another language.
    /// </summary>
    [Theory]
    [InlineData("""{"tag":"PT.BR","url":"packs/lost.zip","isLocal":true,"localIconName":"../../x#y"}""")]
    [InlineData("""{"tag":"PT.BR","url":"http://far/a"}""")]
    [InlineData("""{"tag":"ES.MX","url":"packs/EN.US.zip","isLocal":true}""")]
    public void WhenALanguageCannotBeHadTheSwitchWindowClosesAndTheTickFollowsTheTexts(string pack)
    {
        using var host = WithCatalogue($$"""{"DLCs":[{{pack}}]}""");
        host.Open(LevelSelectionScene.Name);
        var (picker, window) = (Scenes.Get<LanguageSelectionManager>(), Scenes.Get<DownloadWindowController>());
        picker.UpdateList();
        picker.Items.Single().ButtonAction();
        // The window must still show at 0.9 s and be gone at 1.1 s, so the two waits bracket the
        // moment it closes.
        host.Wait(0.9f);
        Assert.True(window.isVisible);

        host.Wait(0.2f);
        Assert.False(window.isVisible);
        // Compares the tick with the locale actually in use, since the failed switch may or may
        // not have been to the current language.
        Assert.Equal(LocalizationManager.Instance.Locale == picker.Items.Single().DLCName, picker.Items.Single().button.isSelected);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADataFolderFullOfGarbageOrUnwritableOnlyWarns(bool unwritable)
    {
        using var play = new Play(LevelSelectionScene.Name, new PlayOptions { Locale = "PT.BR" });
        // Watching a film first fills the folder with real files, so there is something to damage.
        play.Tap(Saturn);
        play.Tap("Watch Button");
        play.Tap("Close Film");
        var folder = App.DataFolder;
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories)) File.WriteAllText(file, "\0garbage");

        using var next = new Play(BootScene.Name,
            new PlayOptions { DataFolder = unwritable ? Path.Combine(folder, Preferences.FileName) : folder });
        next.Until("the title shows", () => Scenes.Active.Name == TitleScene.Name);
        next.Tap(SplashScreenController.PlayButtonName);
        next.Tap(Saturn);
        next.Tap("Watch Button");
        next.Until("the film plays", () => Camera.Main.Get<VideoPlayer>().Time > 0.2);
        Assert.NotEmpty(next.Host.Warnings);
    }

    [Fact]
    public void TheConsentSwitchIsStoredAndHeldAfterARestart()
    {
        using var play = new Play(LevelSelectionScene.Name);
        // The second round goes on in the restarted game, so switching off starts from a stored
        // yes.
        foreach (var allowed in (bool[])[true, false])
        {
            play.LetCurtainOpen();
            play.Tap("Settings Button");
            play.Tap("Consent Button");
            Assert.Equal((allowed ? 1 : 0, allowed),
                (Preferences.GetInt(Consent.Preference, -1), AnalyticsManager.instance.allowDataCollection));

            play.Restart();
            var button = Scenes.Get<AllowDataButton>();
            Assert.Equal((allowed, allowed ? button.allowedImage : button.notAllowedImage),
                (AnalyticsManager.instance.allowDataCollection, button.Get<UiImage>().Sprite));
        }
    }

    [Fact]
    public void AVisitSendsTheStagesEntriesButNoneOfTheLoadersOrTheLevelSelections()
    {
        using var play = new Play(LevelSelectionScene.Name);
        AnalyticsManager.instance.allowDataCollection = true;
        play.LetCurtainOpen();
        play.Tap(Saturn);
        play.Tap("Play Button");
        play.Until("the stage opens", () => Scenes.Active.Name == Saturn);
        play.LetCurtainOpen();
        play.Wait(1);
        play.Tap(StageSet.PauseButtonName);
        play.Tap(StageSet.HomeButtonName);
        play.Until("the level selection is back", () => Scenes.Active.Name == LevelSelectionScene.Name);
        play.Step(2);

        // Splitting at quotes puts the first property's value at index 3: {"name":"X" gives {,
        // name, : and X.
        var sent = File.ReadAllLines(AnalyticsClient.FilePath).Select(line => line.Split('"')[3]).ToArray();
        Assert.Contains($"Time Spent:{Saturn}", sent);
        Assert.DoesNotContain(sent, name => name.Contains(LoaderScene.Name) || name.Contains(LevelSelectionScene.Name));
        // The visit to the level selection is still counted locally; it is just not sent.
        Assert.Contains($"Time Spent:{LevelSelectionScene.Name}", Analytics.Snapshot().Keys);
    }

    [Fact]
    public void ADoubleTapOnAStageOnlyOpensItsWindow()
    {
        using var play = new Play(LevelSelectionScene.Name);
        var menu = Scenes.Get<PlayWatchMenu>();
        foreach (var subject in Subject.All)
        {
            play.Tap(subject.Scene);
            // The stage's window is open by now, so this second tap must neither start the film
            // nor close the curtain.
            play.Tap(((Aim)subject.Scene).Plus(0, 0));
            Assert.Equal((1, 0, false), (menu.Object.Opacity, menu.videoCanvas.Alpha, Scenes.Get<CurtainBehavior>().Closing));
            play.Tap("Close Window");
        }
    }

    [Fact]
    public void EveryStageHasAFilmThatPlaysAndTheFilmsStayLight()
    {
        using var play = new Play(LevelSelectionScene.Name);
        var player = Camera.Main.Get<VideoPlayer>();
        // Stage scenes are the ones whose name starts with a digit, such as "3-Saturno".
        foreach (var stage in SceneCatalogue.All.Keys.Where(name => char.IsDigit(name[0])))
        {
            play.Tap(stage);
            play.Tap("Watch Button");
            play.Until($"the film of {stage} plays", () => player.Time > 0.1, within: 5);
            Assert.EndsWith($"{stage}.mpg", player.Address);
            play.Tap("Close Film");
            play.Tap("Close Window");
        }
        // The lower bound makes an empty folder fail; the upper one caps the films at 40 million
        // bytes together.
        Assert.InRange(ResourceFolders.All("videos", ".mpg").Sum(film => new FileInfo(film).Length), 1, 40_000_000);
    }

    [Fact]
    public void TheMeadowCanBeDrawnBehindAFilmUnseen()
    {
        using var play = new Play(LevelSelectionScene.Name);
        var player = Camera.Main.Get<VideoPlayer>();
        play.Tap(Saturn);
        play.Tap("Watch Button");
        play.Until("the film plays", () => player.Time > 0.5, within: 5);
        using var film = play.Host.Picture();
        // Adds the other layers to what the camera draws. Nothing waits between the two pictures,
        // so the film itself has no time to move on and a difference would come from the scenery.
        Camera.Main.Sees = Layers.All;
        using var overTheMeadow = play.Host.Picture();
        Assert.Equal(film.Pixels, overTheMeadow.Pixels);
    }

    [Fact]
    public void AFilmThatCannotPlayShowsTheErrorUntilItIsClosed()
    {
        using var play = new Play(LevelSelectionScene.Name);
        var menu = Scenes.Get<PlayWatchMenu>();
        play.Tap(Saturn);
        menu.videoName = "unknown";
        play.Tap("Watch Button");
        play.Wait(2);
        Assert.Equal((1, 1, 0.7f), (menu.videoCanvas.Alpha, menu.errorText.Alpha, menu.disabledVideoImage.Alpha));

        play.Tap("Close Film");
        menu.videoName = Saturn;
        play.Tap("Watch Button");
        // Checked straight after the tap, so the old error must vanish as the new film is
        // requested.
        Assert.Equal((0, 0), (menu.errorText.Alpha, menu.disabledVideoImage.Alpha));
    }

    /// <summary>
    /// 960 by 720 is 4:3 and gets the other layout; 1080 by 720 is exactly 3:2 and must not.
    /// </summary>
    [Theory]
    [InlineData(960, true)]
    [InlineData(1080, false)]
    public void OnlyAScreenNarrowerThanThreeByTwoGetsTheTitlesOtherLayout(int width, bool narrow)
    {
        using var play = new Play(TitleScene.Name, new PlayOptions { Size = new(width, 720) });
        play.Step();
        var title = Scenes.Get<SplashScreenController>();
        Assert.Equal(narrow, title.AspectTransforms.Select(each => each.LocalScale).SequenceEqual(title.AspectScales));
    }

    [Theory]
    [InlineData("EN.US")]
    [InlineData("PT.BR")]
    public void EveryTextFitsItsBoxAtFullSize(string locale)
    {
        foreach (var scene in (string[])[TitleScene.Name, LevelSelectionScene.Name])
        {
            using var play = new Play(scene, new PlayOptions { Locale = locale });
            play.Step();
            // A layout size below the requested one means the text was shrunk to fit. Selecting
            // the texts makes a failure show which ones.
            Assert.Empty(Scenes.FindAll<UiText>().Where(text => text.Layout.Size < text.Size).Select(text => text.Text));
        }
    }

    private static HeadlessHost WithCatalogue(string catalogue)
    {
        var host = new HeadlessHost(new RuntimeOptions { Scenes = SceneCatalogue.All }) { FailOnError = false };
        // Placed before the services start, so that the boot works with this list. The packs are
        // broken on purpose, hence the host that tolerates errors; the caller disposes it.
        Scenes.Persistent.Add("Packs").With(new PatchManager { localDLCList = new("list", catalogue) });
        AppServices.Start();
        return host;
    }
}
