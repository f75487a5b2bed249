/*
 * Tours the level selection: a film, the settings, a change of language, and two visits to Saturn
 * that test what is recorded. Visit runs these in an order that matters. ReadTheSettings leaves
 * the settings open for SwitchLanguage, whose restart brings back a fresh level selection. The
 * first Saturn visit must come before consent is given, as it has to leave no analytics file
 * behind.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Stages.Saturn;

namespace Tavi.Director;

/// <summary>Tavi, a film, every window of the settings, the other language, and a visit without and with consent.</summary>
public sealed class LevelSelectionTour() : ShellTour(LevelSelectionScene.Name)
{
    private const string Settings = "Settings Button";

    /// <summary>The benchmark runs frames faster than a film is decoded.</summary>
    private const double FilmPatience = 600;

    /// <summary>
    /// Looked up by clip name at each read, so after a language switch the same name yields the
    /// other language's recording.
    /// </summary>
    private static AudioClip Greeting =>
        AudioManager.instance.LoadedClips.Single(each => each.clip.Name == "01-voice-line-a").clip;

    private static string SettingsTitle => Scenes.GetObject("Settings Window").Part("Title").Get<UiText>().Text;

    protected override void Visit()
    {
        ArriveAt(Scene);
        play.Picture("tree");
        play.Tap("Odrin");
        play.Tap("Fubbo");
        Open("Tavi", "tavi-talks");
        play.Expect("Tavi talks", AudioManager.instance.IsPlaying(AudioTags.TaviTalk));

        WatchAFilm();
        ReadTheSettings();
        SwitchLanguage();

        VisitSaturn();
        play.Expect("nothing is recorded without consent", !File.Exists(AnalyticsClient.FilePath));
        play.Tap(Settings);
        Open("Consent Button", "consent-given");
        play.Tap("Close Settings");
        VisitSaturn();
        var events = File.ReadAllLines(AnalyticsClient.FilePath);
        play.Expect("the visit is recorded with it", events.Any(line => line.Contains("Button-Clicks") && line.EndsWith(":1}")));
        // Two visits have been made by now, but only the one after consent may count, hence
        // exactly one line.
        play.Expect("and so is its length", events.Count(line => line.Contains($"Time Spent:{SaturnScene.Name}")) == 1);
    }

    /// <summary>
    /// Plays the film twice: once closed by hand, to see that this stops the player, and once to
    /// its end, to see that the window closes itself and the background tune returns.
    /// </summary>
    private void WatchAFilm()
    {
        var (menu, player) = (Scenes.Get<PlayWatchMenu>(), Camera.Main.Get<VideoPlayer>());
        Open(SaturnScene.Name, "play-or-watch");
        play.Tap("Watch Button");
        play.Until("the film plays", () => player.Time > 1);
        play.Tap("Close Film");
        play.Expect("closing stops it", !player.IsPlaying);

        play.Tap("Watch Button");
        play.Until("the film plays again", () => player.Time > 8, FilmPatience);
        play.Picture("film");
        play.Until("the film closes at its end", () => menu.videoCanvas.Alpha == 0, FilmPatience);
        play.Expect("the tune is back", AudioManager.instance.GetAudioSource(AudioTags.Background)!.IsPlaying);
        play.Tap("Close Window");
    }

    private void ReadTheSettings()
    {
        Open(Settings, "settings");
        foreach (var window in (string[])["Privacy", "About"])
        {
            Open($"{window} Button", window.ToLowerInvariant());
            play.Tap($"Close {window}");
        }

        Open("Credits Button", "credits");
        // The credits count as finished when AutoScroll drops its scrollDown flag.
        play.Until("the credits have rolled", () => !Scenes.Get<AutoScroll>().scrollDown);
        play.Picture("credits-end");
        play.Tap("Close Credits");
    }

    private void SwitchLanguage()
    {
        // Single throws unless exactly one other locale exists, so a third language would need a
        // choice here.
        var other = LocalizedSoundTrack.Locales.Single(locale => locale != LocalizationManager.Instance.Locale);
        // The clip's length stands for the voice: a recording in another language is expected to
        // differ in length, which is easier to compare than sound.
        var before = (SettingsTitle, Greeting.Length);
        Open("Language Button", "languages");
        Open(other, "switching");
        play.Until("the switch window closes", () => !Scenes.Get<DownloadWindowController>().isVisible);
        play.Step();
        play.Picture("switched");

        var after = (SettingsTitle, Greeting.Length);
        // Both must differ, so a switch that changes only the texts or only the voice fails.
        play.Expect("texts and voice have changed", after.SettingsTitle != before.SettingsTitle && after.Length != before.Length);
        play.Expect("the row is ticked", Scenes.GetObject(other).Get<LanguageSelectionItem>().button.isSelected);
        play.Restart();
        ArriveAt(Scene);
        // Both values are read anew from the restarted game and compared pairwise with those from
        // before the restart.
        play.Expect("they stay so after a restart", (SettingsTitle, Greeting.Length) == after);
    }

    private void VisitSaturn()
    {
        EnterSaturn();
        play.Tap("Hula Button");
        GoHome();
    }
}
