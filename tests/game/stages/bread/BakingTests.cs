/*
 * Checks the later half of the bread stage: the timer, rising, the oven, the microscope close-up
 * and starting over. The base class supplies the running game, the level and a baker that carries
 * out the player's steps. Most tests jump to kneading first, then let the baker bring the dough to
 * the state they need, because the oven and the discoveries depend on that state.
 */
using Tavi.Director;
using Tavi.Game.Services;
using Tavi.Game.Stages.Bread;
using static Tavi.Game.Stages.Bread.BreadLevelController;

namespace Tavi.Tests.Game.Stages.Bread;

public class BakingTests : BreadFixture
{
    [Fact]
    public void ATimerClampsItsDialTicksAndDingsOnce()
    {
        var knob = Scenes.Active.Add("Knob");
        var timer = knob.Attach(new TimerController { knob = knob.Transform, TimeScale = 2 });
        var (first, dings) = (default((float, float)?), 0);
        // Keeps the first report and ignores later ones, so the clamped start value can be checked
        // after time has passed.
        timer.OnTimeChanged += (time, seconds) => first ??= (time, seconds);
        timer.OnTimeDinged += () => dings++;

        timer.CurrentTime = 75;
        // 75 is clamped to 60, which at double speed lasts 30 seconds. After 7.5 of them 15 units
        // are gone, a quarter turn or 90 degrees; the next 24 seconds pass the end.
        play.Wait(7.5);
        Assert.Equal((60, 30), first);
        Assert.Equal(90, timer.knob.Angle, 1f);
        Assert.True(AudioManager.instance.IsPlaying(Clips.Tick));

        play.Wait(24);
        Assert.Equal(1, dings);
        Assert.False(AudioManager.instance.IsPlaying(Clips.Tick));
    }

    [Fact]
    public void CopyingTheHandWhileTheDoughRestsAndOnceItHasRisenShowsTheYeastAtWorkAndTheHoles()
    {
        SkipToKneading();
        baker.PutToBed();
        play.CopyTheHand(within: 3);
        play.CopyTheHand(within: 3);
        Assert.Equal(State.Rising, level.GetState());
        Assert.Contains(Discoveries.Rising, Found);

        play.CopyTheHand();
        baker.WaitFor(State.Risen);
        play.CopyTheHand();
        play.CopyTheHand();
        Assert.Contains(Discoveries.Holes, Found);
    }

    [Fact]
    public void TheOvenBakesOnlyWithDoughInsideAndStaysShutMeanwhile()
    {
        var oven = level.ovenCtrl;
        baker.GoTo(CamFocus.Oven);
        // With no dough inside, opening and shutting counts two door movements and one wrong
        // screen, and the oven stays idle.
        play.Tap(oven);
        play.Tap(oven);
        Assert.Equal((OvenController.OvenState.Idle, 2, 1), (oven.State, Counted(Keys.DoorToggles), Counted(Keys.WrongScreens)));

        SkipToKneading();
        baker.PutToBed();
        baker.WaitFor(State.Risen);
        baker.GoTo(CamFocus.Oven);
        play.Tap(oven);
        play.Wait(9);
        // A tap in the middle of the bake must leave the door closed; it opens by itself once the
        // bread is baked.
        play.Tap(oven);
        Assert.Equal(OvenController.OvenDoorState.Closed, oven.DoorState);
        Assert.Equal(level.bakingStartColor, level.breadCtrl.deformableMesh.Get<MeshRenderer>().Color);
        Assert.Equal(level.ovenArea.Bottom, level.breadCtrl.Boundaries.Bottom, 0.05f);

        baker.WaitFor(State.Baked);
        Assert.Equal(OvenController.OvenDoorState.Opened, oven.DoorState);
        Assert.Equal(1, Counted(Keys.WrongScreens));
    }

    [Fact]
    public void ADoorShutWhileTheDoughIsOnItsWayStartsNoBake()
    {
        SkipToKneading();
        baker.PutToBed();
        baker.WaitFor(State.Risen);
        var oven = level.ovenCtrl;
        oven.DoorState = OvenController.OvenDoorState.Opened;
        play.Tap(Baker.OvenButton);
        // Shuts the door directly while the dough is still moving. It must be open again
        // afterwards with the oven idle, as a bake needs the dough inside.
        oven.DoorState = OvenController.OvenDoorState.Closed;
        play.Wait(1.5);
        Assert.Equal((OvenController.OvenDoorState.Opened, OvenController.OvenState.Idle), (oven.DoorState, oven.State));
    }

    /// <summary>
    /// Taps alternate between showing and hiding, so an even number ends hidden and an odd one
    /// shown, even when they come faster than the fade.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void TheCloseUpEndsAsTheMicroscopeDoesHoweverFastItIsTapped(int taps, bool isShown)
    {
        SkipToKneading();
        play.Tap("Aha Button");
        while (taps-- > 0) play.Tap("Microscope Button");
        play.Wait(1);

        var closeUp = level.ahaDetailsCtrl;
        Assert.Equal(isShown, closeUp.IsVisible);
        Assert.Equal(isShown ? 1 : 0, closeUp.Object.Part(AHADetailsController.BackgroundName).Get<SpriteRenderer>().Alpha);
        Assert.False(level.breadCtrl.DeformationEnabled);
    }

    [Fact]
    public void AboutHalfTheYeastIsMirroredAndNoneShrinksFromLookToLook()
    {
        SkipToKneading();
        play.Tap("Aha Button");
        var cells = level.ahaDetailsCtrl.Object.Part(AHADetailsController.CellsName).Transform.Children;
        var sizes = cells.Select(cell => cell.LocalScale.Y).ToList();
        for (var look = 0; look < 3; look++)
        {
            play.Tap("Microscope Button");
            play.Wait(0.6);
            // Mirroring flips the sign of the X scale, so its magnitude must still equal the
            // height. Three looks would expose a size that shrinks a little more each time.
            Assert.Equal(sizes, cells.Select(cell => MathF.Abs(cell.LocalScale.X)), (a, b) => MathF.Abs(a - b) < 0.001f);
            Assert.Equal(sizes, cells.Select(cell => cell.LocalScale.Y));
            // The split varies, so the bounds just demand at least two cells of either kind.
            Assert.InRange(cells.Count(cell => cell.LocalScale.X < 0), 2, cells.Count - 2);
            play.Tap("Microscope Button");
            play.Wait(0.6);
        }
    }

    [Fact]
    public void TheRedoSignWaitsForTheSongToEnd()
    {
        SkipToKneading();
        play.Tap(level.recipeBoard);
        baker.FinishTheLoaf();
        play.Tap("Song Button");
        // While the song plays, this tap must not restart the stage; after the second tap on the
        // song button it can.
        play.Tap(level.recipeBoard);
        Assert.Equal(State.BakedCenter, level.GetState());

        play.Tap("Song Button");
        baker.StartAgain();
        Assert.False(level.breadCtrl.Object.Active);
    }
}
