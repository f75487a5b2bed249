/*
 * Walks from the intro through title, loader and level selection into a stage and home again,
 * taking a picture at each stop. Each part waits for its scene before it touches anything, so the
 * order follows the game's own.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Director;

/// <summary>The whole road of a first run: intro, title, level selection, a stage, and back.</summary>
public sealed class BootTour() : ShellTour(BootScene.Name)
{
    protected override void Visit()
    {
        var player = Camera.Main.Get<VideoPlayer>();
        foreach (var (seconds, caption) in new[] { (1.2, "intro-sets-out"), (6.7, "intro-meets"), (12.2, "intro-arrives") })
        {
            // The marks are absolute clock times, not waits, so delays do not add up from one
            // picture to the next.
            play.Until("the intro plays on", () => Clock.Time > seconds);
            play.Picture(caption);
        }
        play.Expect("the intro is playing", player is { IsPlaying: true, Time: > 0 });
        play.Expect("the game speaks the device's language", LocalizationManager.Instance.Locale == play.Options.Locale);
        play.Expect("and so does the intro", LocalizedSoundTrack.Locales[player.SoundTrack] == play.Options.Locale);

        ArriveAt(TitleScene.Name);
        play.Picture("title");
        play.Tap(SplashScreenController.PlayButtonName);
        play.Until("the loader shows", () => Scenes.Active.Name == LoaderScene.Name);
        play.Wait(0.4);
        play.Picture("loader");

        ArriveAt(LevelSelectionScene.Name);
        play.Picture("level-selection");
        EnterSaturn();
        play.Picture("stage");
        GoHome();
        play.Picture("back");
        // The pattern demands exactly one looping sound, tagged Background; sounds that do not
        // loop are ignored.
        play.Expect("only the background tune plays",
            AudioManager.instance.PlayingClips.Where(sound => sound.audioSrc.Loop)
                .ToList() is [{ AudioTag: AudioTags.Background }]);
    }
}
