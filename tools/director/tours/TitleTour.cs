/*
 * Starts the app three times and checks that only the third start asks for consent, then gives it
 * and presses Play. The way ends at the level selection, with the background tune still playing
 * from the same source.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Director;

/// <summary>Three starts of the app, the last of which asks for consent; then Play.</summary>
public sealed class TitleTour() : ShellTour(TitleScene.Name)
{
    private static bool IsAsking => Scenes.Get<SessionPopUp>().popupCanvasGroup.Alpha == 1;

    protected override void Visit()
    {
        ArriveAt(Scene);
        play.Picture("title");
        // The tour's own opening is start 1 and the first Restart gives start 2. The second
        // Restart gives start 3, which is checked after the loop.
        for (var start = 1; start <= 2; start++)
        {
            play.Expect($"start {start} asks nothing", !IsAsking);
            play.Restart();
            ArriveAt(Scene);
        }

        play.Expect("the third start asks for consent", IsAsking);
        play.Picture("consent");
        play.Tap("Consent Button");
        play.Expect("consent is given", AnalyticsManager.instance.allowDataCollection);
        play.Tap("Close Consent");

        Open(SplashScreenController.PlayButtonName, "play");
        play.Expect("Tavi answers", AudioManager.instance.IsPlaying(AudioTags.Talk));
        var tune = AudioManager.instance.GetAudioSource(AudioTags.Background);
        ArriveAt(LevelSelectionScene.Name);
        // The null test matters: two missing sources would otherwise compare as equal and pass.
        play.Expect("the tune has played on",
            tune is not null && tune == AudioManager.instance.GetAudioSource(AudioTags.Background));
    }
}
