/*
 * Lets a random monkey loose on the bread stage and proves that the recipe can still be completed.
 * Each of eight turns has the monkey romp, then TidyUp shuts what it left open, then the baker
 * takes one step. The order matters, since the baker's gestures need the menus, the song and the
 * magnifier out of the way.
 */
using Tavi.Director;
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Stages.Bread;
using static Tavi.Game.Stages.Bread.BreadLevelController;

namespace Tavi.Tests.Game.Stages.Bread;

public class MonkeyBusinessTests
{
    /// <summary>The monkey has a turn at every step, since by itself it rarely gets past the first.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheRecipeCanStillBeFinishedAfterAMonkey(int seed)
    {
        using var play = new Play(BreadScene.Name, new PlayOptions { Seed = seed });
        play.Wait(2);
        var (baker, monkey) = (new Baker(play), new Monkey(play) { MayLeave = false });
        for (var turn = 0; turn < 8; turn++)
        {
            monkey.Romp(minutes: 0.4);
            TidyUp(play, baker.Level);
            baker.TakeTheNextStep();
        }

        // Loaves are compared by difference, as some may have been finished during the eight
        // turns.
        var loaves = Analytics.Snapshot()[Keys.Loaves];
        if (baker.Level.GetState() == State.BakedCenter) baker.TakeTheNextStep();
        baker.FinishTheLoaf();
        Assert.Equal(loaves + 1, Analytics.Snapshot()[Keys.Loaves]);
    }

    private static void TidyUp(Play play, BreadLevelController level)
    {
        play.Wait(1);
        while (GameState.isPaused)
        {
            // Unscaled time bounds the loop, so a menu that will not shut ends in a failed
            // expectation instead of an endless run.
            play.Expect("a menu can be shut", Clock.UnscaledTime < 3600);
            play.Tap(((Aim)StageSet.ResumeButtonName).IsReachable ? StageSet.ResumeButtonName : ToggleMenuButton.BookButtonName);
            play.Wait(1);
        }
        if (level.IsMusicPlaying) play.Tap("Song Button");
        play.Wait(1);
        if (level.ahaHUD.isAhaOn) play.Tap("Aha Button");
        play.Wait(3);
    }
}
