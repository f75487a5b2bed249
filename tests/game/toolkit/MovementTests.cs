/*
 * Checks components that move an object by themselves: curves, steering, following, limits and
 * drifting towards a home. Each test builds its own small scene, keeps a reference to the
 * component it added, lets simulated time pass and compares the resulting position or angle with
 * values worked out by hand. Several objects get a depth that differs from their target's, to show
 * that movement stays in the plane.
 */
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.SteeringBehaviour2D;

namespace Tavi.Tests.Toolkit;

public class MovementTests
{
    [Theory]
    [InlineData("circle", 10, 25)]
    [InlineData("ellipse", 10, 23)]
    [InlineData("lissajous", 12, 17)]
    [InlineData("trochoid", 9, 22)]
    [InlineData("powers", 9, 22)]
    [InlineData("no small circle", -1, -1)]
    [InlineData("root of a negative", -1, -1)]
    public void AQuarterTurnReachesTheCurvesPointOrLeavesTheObjectWhereThereIsNone(string curve, float x, float y)
    {
        // After a quarter turn the circle is at its top, 5 above the offset (10, 20). The
        // lissajous row gives 2·sin 90° = 2 and 3·sin 270° = -3, hence (12, 17). The trochoid
        // gives 2·cos 90° + cos 180° = -1 and 2·sin 90° - sin 180° = 2, hence (9, 22).
        CurveMovementBehaviour mover = curve switch
        {
            "circle" => new CircularMovementBehaviour(),
            "ellipse" => new EllipseMovementBehaviour(),
            "lissajous" => new LissajousCurveMovementBehaviour { a = 2, b = 3, kx = 1, ky = 3 },
            "trochoid" => new HypotrochoidMovementBehaviour { r1 = 3, r2 = 1, d = 1 },
            "powers" => new Sophisticated1MovementBehaviour { a = 1, b = 2, c = 1, d = 3, j = 2, k = 3 },
            "no small circle" => new HypotrochoidMovementBehaviour { r1 = 3, d = 1 },
            _ => new Sophisticated1MovementBehaviour { d = -1, k = 0.5f },
        };
        (mover.offsetX, mover.offsetY) = (10, 20);
        using var host = HeadlessHost.Of(scene => scene.Add("Mover", new(-1, -1, 3)).With(mover));

        host.Wait(1.25f);
        // The extra second would carry the object along the curve if clearing the flag did not
        // hold it. In the rows without a valid point it must still be at its start, (-1, -1).
        mover.move = false;
        host.Wait(1);

        AssertNear(new(x, y, 3), mover.Transform.Position);
    }

    [Theory]
    [InlineData(BehaviourType.Seek, 2.5f, 1, 30, 90)]
    [InlineData(BehaviourType.Seek, 2.5f, 3, 10, 90)]
    [InlineData(BehaviourType.Arrival, 2.5f, 1, 15, 90)]
    [InlineData(BehaviourType.Flee, 5, 1, -22.5f, 270)]
    [InlineData(BehaviourType.Flee, 21, 1, 0, 270)]
    public void SteeringSetsOffAtItsBehavioursSpeedInThePlane(
        BehaviourType kind, float distance, float mass, float speed, float angle)
    {
        var rock = new SteeringBehaviour2D { behaviour = kind, mass = mass };
        using var host = HeadlessHost.Of(scene =>
            scene.Add("Rock").With(rock).Get<SteeringBehaviour2D>().target = scene.Add("Planet", new(0, distance, 9)).Transform);

        host.Step();

        // Dividing one frame's shift by the frame time gives units per second. Mass 3 cuts 30 to
        // 10, and the flee rows fit a speed that fades out at 20 units: 30 · (1 - 5/20) = 22.5. At
        // 21 the rock stands still but has turned away.
        AssertNear(new(0, speed, 0), rock.Transform.Position / Clock.FrameTime);
        Assert.Equal(angle, rock.Transform.Angle, 0.01f);
    }

    [Theory]
    [InlineData(BehaviourType.Pursuit, 45)]
    [InlineData(BehaviourType.Evasion, 225)]
    public void PursuitAndEvasionReckonWithWhereTheTargetIsGoingAlsoAcrossAPause(BehaviourType kind, float angle)
    {
        // The huge mass keeps the rock practically in place, so the angle depends on the
        // prediction alone.
        var rock = new SteeringBehaviour2D { behaviour = kind, mass = 1e9f };
        using var host = HeadlessHost.Of(scene => scene.Add("Rock").With(rock));
        rock.target = Scenes.Newest.Add("Comet", new(10, -rock.speed * Clock.FrameTime)).Transform;
        host.Step();
        // The comet climbs at the rock's own speed. Covering the 10 units between them would take
        // the rock as long as the comet needs to rise 10, so the aim is (10, 10), at 45°; evasion
        // faces the opposite way.
        rock.target.XY = new(10, 0);
        host.Step();
        Clock.Scale = 0;
        // A frame of zero length gives no velocity to measure, so the heading must survive it.
        host.Step();

        Assert.Equal(angle, rock.Transform.Angle, 0.01f);
    }

    [Fact]
    public void ASpinningFollowerRestsOnALimitAndIsDestroyedBeyondIt()
    {
        var tool = new FollowWithOffset { NearOffset = new(1, 0, 7), FarOffset = new(9, 0), isNear = true };
        using var host = HeadlessHost.Of(scene =>
        {
            tool.Target = scene.Add("Hand", new(0, 2)).Transform;
            // The tool starts exactly on the lower limit, and its height equals both vertical
            // limits, so touching a limit must not destroy it. The far offset leads to x = 9,
            // beyond 5.
            scene.Add("Tool", new(-5, 2, 1)).With(tool).With(new Rotate2D { RotationSpeed = -90 })
                .With(new DestroyOutsideLimits { LowerThan = new(-5, 2), GreaterThan = new(5, 2) });
        });

        host.Wait(1);
        AssertNear(new(1, 2, 1), tool.Transform.Position);
        Assert.Equal(270, tool.Transform.Angle, 0.01f);
        Assert.True(tool.Exists);

        tool.ToggleOffset();
        host.Wait(1);
        Assert.False(tool.Exists);
    }

    [Fact]
    public void APigmentDriftsToAHomeThatMovesAndScalesWithTheCamera()
    {
        var pigment = new ForceTowardPosition();
        using var host = HeadlessHost.Of(scene =>
        {
            Camera.AddMain(scene);
            scene.Add("Slide").Add("Pigment", UiRect.Centered(Vec2.One, at: new(2, -1)))
                .With(new RigidBody { GravityScale = 0, Drag = 2 }).With(pigment);
        });
        host.Step();

        (Camera.Main.Transform.XY, Camera.Main.Size) = (new(3, 3), 2.5f);
        host.Wait(25);

        // Half the camera size halves the offset: (3, 3) + (2, -1) / 2 = (4, 2.5). The home is
        // exact, while the body, drawn by a force, just comes near it.
        Assert.Equal(new(4, 2.5f), pigment.TargetPosition.XY);
        Assert.True(Vec2.Distance(pigment.TargetPosition, pigment.Transform.XY) < 0.2f);
    }

    private static void AssertNear(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < 1e-3f, $"Expected {expected} but found {actual}.");
}
