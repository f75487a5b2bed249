/*
 * Checks taps, swipes and swipe velocity on a round touch pad of radius 4 placed under the main
 * camera. The pad is created before the scene so that tests can set it up directly, and its taps
 * are collected in a list. Fingers are given in world units, while the pad reports pixels, so
 * expected values are converted at 72 pixels a unit.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Tests.Toolkit;

public sealed class GestureTests : IDisposable
{
    private const float PixelsPerUnit = 72;

    private static readonly Vec2 Outside = new(7, 0);

    private readonly TouchGestures2D pad = new();
    private readonly List<Touch> taps = [];
    private readonly HeadlessHost host;

    public GestureTests()
    {
        host = HeadlessHost.Of(scene => Camera.AddMain(scene).Object.Add("Pad", UiRect.Centered(Vec2.One)).Circle(4).With(pad));
        pad.OnTapped += taps.Add;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.1f, true, 1)]
    [InlineData(0.2f, true, 0)]
    [InlineData(2f, false, 1)]
    public void ATapIsAShortPressReportedAsItBeganOnceTheScreenIsClear(float held, bool limited, int count)
    {
        pad.useMaxTapInterval = limited;
        host.Press(Vec2.Zero);
        host.Wait(held);
        host.Release();
        // Lifting the finger is not enough: the tap is reported in a later frame, and once only,
        // however many frames follow.
        Assert.Empty(taps);

        host.Step(5);
        Assert.Equal(Enumerable.Repeat(new Touch(0, TouchPhase.Began, Screen.Size / 2), count), taps);
    }

    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(7, false, 1)]
    [InlineData(7, true, 0)]
    public void ATapIsLostToASecondFingerOnThePadOrToCancelling(float secondX, bool cancel, int count)
    {
        host.Press(Vec2.Zero);
        // At x = 1 the second finger is on the pad and spoils the tap; at x = 7 it is outside the
        // radius and does not count.
        host.Press(new(secondX, 0), finger: 1);
        if (cancel) pad.CancelTouch();
        host.Release();
        host.Release(finger: 1);
        host.Step();
        Assert.Equal(count, taps.Count);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void WhileTimeStandsStillANewFingerIsLeftToTheMenuInFront(bool timescaleIndependent, int gestures)
    {
        pad.TimescaleIndependent = timescaleIndependent;
        Clock.Scale = 0;
        host.Press(Vec2.Zero);
        host.Move(Vec2.Right);
        Assert.Equal(gestures * PixelsPerUnit, pad.SwipeVelocity.X, 0.01f);

        Clock.Scale = 1;
        host.Release();
        host.Step();
        // The finger moved one unit before it was lifted, and this still counts as a tap. A pad
        // that ignored the press keeps ignoring it after time resumes.
        Assert.Equal(gestures, taps.Count);
    }

    [Fact]
    public void ASwipeIsTheMeanOfTheFingersThatBeganOnThePadAndNeverJumps()
    {
        var starts = 0;
        pad.OnSwipeStarted += () => starts++;
        pad.SwipeFactor = 2;
        host.Press(Outside, finger: 9);
        host.Move(Vec2.Up, finger: 9);
        // A finger that began outside starts a swipe but adds nothing to its position.
        Assert.Equal((true, Vec2.Zero), (pad.IsSwiping, pad.SwipeCurrentPosition));

        host.Press(Vec2.Zero);
        host.Press(new(-3, 0), finger: 1);
        Assert.Equal(Vec2.Zero, pad.SwipeDelta);
        host.Move(Vec2.Right);
        // One of two fingers moves 72 pixels, so the mean moves 36, and SwipeFactor 2 makes it 72
        // again. Adding or lifting a finger shifts the mean, yet the delta must stay zero.
        Assert.Equal(PixelsPerUnit, pad.SwipeVelocity.X, 0.01f);
        host.Release(finger: 1);
        Assert.Equal(Vec2.Zero, pad.SwipeDelta);

        host.Pointer.LiftAll();
        host.Step(2);
        host.Press(Outside);
        Assert.Equal(2, starts);
    }

    [Fact]
    public void VelocityBuildsUpHoldsWhilePressedThenCarriesTheRectangleUntilItDiesAway()
    {
        (pad.Deacceleration, pad.CumulativeVelocity, pad.DoNotApplyDeaccelerationWhilePressed) = (0.5f, true, true);
        host.Press(Vec2.Zero);
        host.Move(new(4 / PixelsPerUnit, 0));
        host.Move(new(10 / PixelsPerUnit, 0));
        host.Wait(1);
        host.Release();
        // The moves of 4 and then 6 pixels add up to 10, and the second of holding still takes
        // nothing off.
        Assert.Equal(10, pad.SwipeVelocity.X, 0.01f);

        host.Wait(1);
        Assert.Equal(5, pad.SwipeVelocity.X, 0.01f);
        pad.DragWithSwipe = true;
        host.Step();
        Assert.Equal(pad.SwipeVelocity, pad.Object.Rect.AnchoredPosition);
        host.Wait(10);
        // Halving 5 for ten more seconds would leave about 0.005, so the exact zero requires small
        // velocities to be cut off.
        Assert.Equal(0, pad.SwipeVelocity.X);
    }
}
