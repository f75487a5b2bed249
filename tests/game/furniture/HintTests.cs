/*
 * Checks when the pointing hands appear, what they let through and when they go. Hands on stage
 * buttons are created in the fixture's dress callback, while those in menus are found by name
 * under the button they point to. The tests let time pass in the host, judge visibility with
 * IsShown and tap at the hand's own position, so a tap succeeds only if the hand lies over its
 * button and lets the touch through.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Tests.Services;

namespace Tavi.Tests.Furniture;

public sealed class HintTests
{
    [Fact]
    public void AButtonHandKeepsItsWaitThroughAStrayTouchPressesItsButtonAndGoesAtOnce()
    {
        var (due, presses) = (true, 0);
        // Filled by the dress callback while the constructor on the next lines runs, so it is set
        // before its first use.
        SceneObject hand = null!;
        using var stage = new FixtureStage(set =>
            hand = set.AddButton("Rain Button", ButtonFace.Play, () => presses++).PointAt(() => due));
        var host = stage.Host;

        host.Wait(1.5f);
        Assert.False(IsShown(hand));
        host.Press(FixtureStage.View.At);
        host.Wait(0.5f);
        host.Release();
        // The hand is still unseen after 1.5 s and only 1 s has passed since the finger lifted.
        // Seeing it now means that the time before the touch was kept.
        host.Wait(1);
        Assert.True(IsShown(hand), "a touch elsewhere sent the wait back to the start");

        host.Tap(hand.Transform.XY);
        // Nothing waits between the tap and this check, so the hand has to vanish with the press
        // and not fade out over later frames.
        Assert.Equal((1, 0f), (presses, hand.WorldOpacity));

        due = false;
        host.Wait(0.5f);
        Assert.False(IsShown(hand));
    }

    [Fact]
    public void TheAhaHandLeadsInWhileSomethingWaitsThereAndOutOnceNothingDoes()
    {
        var waits = true;
        SceneObject hand = null!;
        using var stage = new FixtureStage(set => hand = set.HintAhaInAndOut(() => waits));
        var (host, aha) = (stage.Host, stage.Set.Aha);

        host.Wait(3);
        Assert.True(IsShown(hand));
        FollowTheHand();
        Assert.True(aha.IsAhaOn());
        // Three seconds were enough for the hand to show before, so its absence after four means
        // it is not coming and is not merely late.
        host.Wait(4);
        Assert.False(IsShown(hand));

        waits = false;
        host.Wait(3);
        Assert.True(IsShown(hand));
        FollowTheHand();
        Assert.False(aha.IsAhaOn());
        host.Wait(4);
        Assert.False(IsShown(hand));

        // Taps where the hand points instead of naming the Aha button, which proves that the hand
        // leads to the right place.
        void FollowTheHand()
        {
            host.Tap(hand.Transform.XY);
            host.Until("the tray has swapped", () => stage.Set.Tray.HasActiveButtons);
        }
    }

    // A menu opened by chance stops the game; its own button, or the play button on it, is the way back.
    [Theory]
    [InlineData(ToggleMenuButton.BookButtonName, ToggleMenuButton.BookButtonName, "Book Shade")]
    [InlineData(StageSet.PauseButtonName, StageSet.ResumeButtonName, PauseButton.GroupName)]
    public void AMenuShowsItsWayOutOverItsShadeThoughTheGameStandsStill(string opener, string wayOut, string shadeName)
    {
        using var book = new BookFixture();
        book.Tap(opener);
        var hand = Scenes.GetObject(wayOut).FindChild(nameof(Hint))!.FindChild(nameof(Hint.Hand))!;
        // Waiting still brings the hand on although the game is paused, so its delay cannot depend
        // on scaled time.
        book.Host.Wait(1.5f);
        Assert.True(GameState.isPaused);
        Assert.False(IsShown(hand), "it came before a child could look at the menu");
        book.Host.Until("the hand shows", () => IsShown(hand), within: 5);

        var (drawn, shade) = (hand.Get<UiImage>(), Scenes.GetObject(shadeName).Get<UiImage>());
        // Tuples compare the layer first and the order only within the same layer, as drawing
        // does.
        Assert.True((drawn.SortingLayer, drawn.Order).CompareTo((shade.SortingLayer, shade.Order)) > 0, "the shade hides it");

        book.Host.Tap(hand.Transform.XY);
        Assert.False(GameState.isPaused);
        book.Host.Wait(0.5f);
        Assert.False(IsShown(hand));
    }

    [Fact]
    public void TheBooksWayOutWaitsWhileADiscoveryIsToldAndThenAfresh()
    {
        using var book = new BookFixture();
        book.Tell("Rings");
        var hand = Scenes.GetObject(ToggleMenuButton.BookButtonName).FindChild(nameof(Hint))!.FindChild(nameof(Hint.Hand))!;
        // The opacity is read on the hand's parent, which has to be at exactly 0: IsShown would
        // let a hand that is just fading in pass as hidden.
        var place = hand.Parent!;
        for (; book.Window.IsShown; book.Host.Step()) Assert.Equal(0, place.Opacity);
        // At 60 frames a second this is 2.5 s of nothing after the window closes. A wait that had
        // been running during the telling would bring the hand on within that time.
        for (var frame = 0; frame < 150; frame++, book.Host.Step())
            Assert.True(place.Opacity == 0, "the telling was counted as time to look");
        book.Host.Until("the hand shows", () => IsShown(hand), within: 3);
    }

    /// <summary>
    /// The limit of 0.9 counts a hand as shown only when it has nearly finished fading in.
    /// </summary>
    private static bool IsShown(SceneObject hand) => hand.IsLive && hand.WorldOpacity > 0.9f;
}
