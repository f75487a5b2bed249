/*
 * Drives the camera rig in a headless host and checks where the view, and the things that move
 * with it, end up. Each test sets targets on the rig, lets the host step and then reads the
 * transforms. The expected numbers follow from the starting view and the bounds given below.
 */
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.CameraController2D;

namespace Tavi.Tests.Toolkit;

public sealed class CameraRigTests : IDisposable
{
    /// <summary>
    /// Has to stand before the rig, whose initializer needs the main camera: field initializers run
    /// in the order written.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Of(scene => Camera.AddMain(scene, 4.5f));

    // A view of 16 by 9 in bounds of 40 by 30.
    private readonly CameraController2D rig = Camera.Main.Object.Attach(
        new CameraController2D { BoundsWidth = 40, BoundsHeight = 30, TargetScale = 4.5f, CameraScrollTo = ScrollTo.Position });

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheDelaysAreWhatIsLeftAfterASecondOfGameTime()
    {
        // The target (6, 0) plus the offset is (8, 4); half the way is left after a second, which
        // gives (4, 2). A quarter of the zoom is left, so the size is 2.5 + 2 * 0.25 = 3. The
        // first wait, at time scale 0, must move nothing.
        rig.SetScrollTarget(new Vec2(6, 0), 0.5f, offset: new(2, 4));
        (rig.TargetScale, rig.ScaleDelay, Clock.Scale) = (2.5f, 0.25f, 0);
        host.Wait(1);
        Clock.Scale = 1;
        host.Wait(1);
        Assert.Equal("(4, 2, -10)", rig.Transform.Position.ToString());
        Assert.Equal(3, rig.Cam.Size, 3);
    }

    [Theory]
    [InlineData(40, 30, 14, 11.25f)]
    [InlineData(80, 12, 8, 6)]
    public void AZoomBeyondTheBoundsIsCancelled(float width, float height, float asked, float allowed)
    {
        (rig.BoundsWidth, rig.BoundsHeight, rig.TargetScale) = (width, height, asked);
        // The tighter side decides: a width of 40 at 16 by 9 allows a size of 11.25, less than the
        // 15 the height allows, and a height of 12 allows 6.
        host.Step();
        Assert.Equal(allowed, rig.Cam.Size, 3);
        Assert.Equal(allowed, rig.TargetScale, 3);
    }

    [Fact]
    public void APointOutsideIsPulledInButAFolloweeIsLeftAlone()
    {
        rig.TargetScrollPosition = new(100, -100);
        host.Step();
        // Half the bounds less half the view: 20 - 8 = 12 and 15 - 4.5 = 10.5. The target position
        // is corrected along with the view.
        Assert.Equal((new Vec2(12, -10.5f), new Vec2(12, -10.5f)), (rig.Transform.XY, rig.TargetScrollPosition));

        var bird = Scenes.Active.Add("Bird", new(-100, 100));
        (rig.CameraScrollTo, rig.TargetScrollTransform) = (ScrollTo.Followee, bird.Transform);
        host.Step();
        Assert.Equal((new Vec2(-12, 10.5f), new Vec2(12, -10.5f)), (rig.Transform.XY, rig.TargetScrollPosition));

        // Once its followee is destroyed the view stays where it was, even if the bird is moved
        // afterwards.
        bird.Destroy();
        host.Step();
        bird.At(default);
        host.Step();
        Assert.Equal(new(-12, 10.5f), rig.Transform.XY);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, -0.8)]
    public void ASwipeNudgesTheViewAgainstIt(bool resets, double offsetLeft)
    {
        var nudge = rig.Object.Box(Vec2.One).With(new TouchGestures2D { SwipeFactor = 0.01f })
            .Attach(new CameraOffsetTowardsTouch { ResetOffsetWhenDeactivated = resets });
        host.Step();
        host.Press(Vec2.Zero);
        host.Move(Vec2.Right);
        Assert.Equal(-0.8, rig.Transform.Position.X, 0.1);

        // Switched off while the finger is still down, so the flag alone decides whether the
        // offset returns to 0 or stays.
        nudge.Active = false;
        host.Release();
        Assert.Equal(offsetLeft, rig.Offset.X, 0.1);
    }

    [Fact]
    public void AParallaxLayerTakesPartOfTheMotionFromTheBoundsOriginAndPartOfTheZoom()
    {
        var hills = Scenes.Active.Add("Hills").Scaled(2).With(Parallax.Of(0.75f)).Transform;
        (rig.BoundsOrigin, rig.TargetScrollPosition, rig.TargetScale) = (new(-2, 0), new(2, 2), 9);
        host.Step();
        // The rig is (4, 2) from the bounds' origin and the layer moves by a quarter of that. The
        // zoom doubles, and a quarter of the increase turns scale 2 into 2.5.
        Assert.Equal((new Vec2(1, 0.5f), new Vec2(2.5f, 2.5f)), (hills.XY, hills.LocalScale.XY));
    }

    [Fact]
    public void AClampKeepsItsObjectOnACurveAcrossTheView()
    {
        var arch = Curve.Linear((0, 0), (0.5f, 1), (1, 0));
        var sun = Scenes.Active.Add("Sun", new(-4, 3, 2)).Attach(
            new MovementClamp2D { clampingAxis = MovementClamp2D.Axis.Y, clampingCurve = arch });
        rig.TargetScrollPosition = new(0, 1);
        host.Step();
        // At -4 the sun is a quarter of the way across a view from -8 to 8, where the arch gives
        // 0.5. Half the height between -3.5 and 5.5 is 1.
        Assert.Equal(new(-4, 1, 2), sun.Transform.Position);

        (sun.UseCustomBoundaries, sun.boundaries) = (true, new(0, 0, 0, 50));
        // Boundaries without any width offer no place along the curve, so the object must keep its
        // position.
        host.Step();
        Assert.Equal(new(-4, 1, 2), sun.Transform.Position);
    }
}
