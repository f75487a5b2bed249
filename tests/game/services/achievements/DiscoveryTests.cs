/*
 * Checks what unlocking a discovery sets off: the analytics counts, the line Tavi speaks, the
 * stars and the highlighted book button. Each test drives a BookFixture, unlocks by name through
 * the book and then lets time run until the show is over. She speaks one line at a time, and
 * several tests depend on waiting until IsShouting is false before the next unlock.
 */
using Tavi.Game.Services;
using Tavi.Tests.Furniture;

namespace Tavi.Tests.Services;

public class DiscoveryTests
{
    private static float Counted(string item) => Analytics.Snapshot()[$"Gameplay:{FixtureStage.Name}:Achievements:{item}"];

    [Fact]
    public void OnlyTheFirstUnlockCountsAndThePercentageDropsItsFraction()
    {
        using var stage = new BookFixture(discoveries: 3);
        // A repeated name, one in the wrong case and an unknown one all leave the count alone, so
        // one of three is found: 33.3 becomes 33.
        foreach (var name in new[] { "Rings", "Rings", "craters", "Nothing" }) stage.Book.SetAchievmentUnlockedByName(name);
        Assert.Equal((1, 0, 33), (Counted("Rings"), Counted("Craters"), Counted("percentage-found")));

        stage.Book.SetAchievmentUnlockedByName("Craters");
        stage.OpenBook();
        // Two of three is 66.67, which rounding would turn into 67; the expected 66 shows that the
        // fraction is cut off.
        Assert.Equal((66, 1), (Counted("percentage-found"), Counted("times-opened")));
    }

    [Fact]
    public void ADiscoveryBringsTaviHerVoiceAndTheStarsAndLeavesNothingBehind()
    {
        using var stage = new BookFixture();
        var tavi = stage.Tavi.Object.Part("head").Transform;
        var button = Scenes.GetObject(ToggleMenuButton.BookButtonName);
        var mouth = stage.Tavi.Object.Part("mouth").Get<SpriteRenderer>();

        stage.Book.SetAchievmentUnlockedByName("Rings");
        // Checked before any frame has run: the button has already doubled in size, while the
        // blast still starts out invisible.
        Assert.Equal(2, button.Transform.LocalScale.X);
        Assert.Equal(0, Scenes.Get<AchievementBlast>().Object.Opacity);
        stage.Host.Until("she speaks", () => AudioManager.instance.IsPlaying(AudioTags.Shout), within: 1);
        Assert.True(Camera.Main.View.Contains(tavi.XY));
        stage.Host.Until("her lips move", () => mouth.Sprite!.Name == "mouth-ee", within: 1);
        Assert.Contains(Scenes.FindAll<FlyingStar>(), star => Camera.Main.View.Contains(star.Transform.XY));
        Assert.Contains("success", Mixer.Current.PlayedClips);

        // The line lasts about a second, so by now she must have gone and the stars with her. The
        // button is back to its normal size but stays highlighted.
        stage.Host.Wait(4);
        Assert.False(stage.Tavi.IsShouting || Camera.Main.View.Contains(tavi.XY));
        Assert.Equal("mouth", mouth.Sprite!.Name);
        Assert.Empty(Scenes.FindAll<FlyingStar>());
        Assert.Equal(Vec3.One, button.Transform.LocalScale);
        Assert.True(button.Get<ToggleMenuButton>().IsHighLighting);
    }

    [Fact]
    public void ALineIsDroppedWhileSheSpeaksAndARepeatIsSaidUnseen()
    {
        using var stage = new BookFixture();
        // Her resting place out of view; comparing with it later tells whether she came on stage.
        var wings = stage.Tavi.Object.Rect.AnchoredPosition;
        stage.Book.SetAchievmentUnlockedByName("Rings");
        stage.Book.SetAchievmentUnlockedByName("Craters");
        // The second unlock still gets its own blast although its line is dropped, because she is
        // already speaking.
        Assert.Equal(2, Scenes.FindAll<AchievementBlast>().Count);
        stage.Host.Until("she has left", () => !stage.Tavi.IsShouting);

        // Craters is already unlocked, so this asks for the repeat line, which she speaks without
        // leaving her resting place.
        stage.Book.SetAchievmentUnlockedByName("Craters");
        stage.Host.Wait(0.5f);
        Assert.Equal(wings, stage.Tavi.Object.Rect.AnchoredPosition);
        stage.Host.Until("the line is over", () => !stage.Tavi.IsShouting);
        Assert.Contains("again", Mixer.Current.PlayedClips);
        // The first line for Craters never played, so it was dropped and not queued until she had
        // finished.
        Assert.DoesNotContain("fixture-craters-found", Mixer.Current.PlayedClips);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASpeechWhoseClipIsMissingEndsAndSheSpeaksAgain(bool shown)
    {
        using var stage = new BookFixture();
        // The missing clip logs an error, which would otherwise fail the test; the error is
        // asserted below instead.
        stage.Host.FailOnError = false;
        var wings = stage.Tavi.Object.Rect.AnchoredPosition;

        stage.Tavi.ShoutAudio("missing", shown);
        stage.Host.Wait(1.2f);
        Assert.Contains("missing", Assert.Single(stage.Host.Errors));
        Assert.Equal(wings, stage.Tavi.Object.Rect.AnchoredPosition);

        // Lines are dropped while she speaks, so a speech that never ended would keep her silent
        // here.
        stage.Book.SetAchievmentUnlockedByName("Rings");
        stage.Host.Until("she speaks", () => AudioManager.instance.IsPlaying(AudioTags.Shout), within: 1);
    }
}
