/*
 * Checks how bodies and navigation agents move over simulated time in a headless host. Each test
 * configures a component, puts it into a scene, advances the host and compares the transform with
 * a distance worked out by hand. Tolerances allow for physics steps and frames that do not
 * coincide.
 */
namespace Tavi.Tests.Engine;

public class MotionTests
{
    [Fact]
    public void AThrownCopyGlidesEvenlyFromFrameToFrameAndGoesOnFromWhereItIsPut()
    {
        var peel = new Template(new SceneObject("Peel").With(new RigidBody { Mass = 2, GravityScale = 0, SpinDrag = 0 }));
        using var host = HeadlessHost.Of(_ => { });
        var body = peel.Spawn(new(1, 1, 3), angle: 90).Get<RigidBody>();
        // At angle 90 the local downward push points to +x. Force 600 on mass 2 over one 0.02 s
        // physics step gives 6 units a second, or 0.1 in a frame of 1/60 s.
        body.AddRelativeForce(new(0, -600));
        body.AddTorque(100 * MathF.PI);
        host.Step(3);

        for (var frame = 0; frame < 150; frame++)
        {
            var (x, angle) = (body.Transform.XY.X, body.Transform.Angle);
            host.Step();
            Assert.Equal(0.1f, body.Transform.XY.X - x, 1e-3f);
            Assert.Equal(3, Maths.Turn(angle, body.Transform.Angle), 0.02f);
        }

        // Setting the position must not cost the velocity: 6 units in the next second lead from
        // -20 to -14, with the depth of 3 kept.
        body.Transform.XY = new(-20, 4);
        host.Wait(1);
        Assert.True(Vec3.Distance(new(-14, 4, 3), body.Transform.Position) < 0.15f);
    }

    /// <summary>
    /// One second of free fall covers half of gravity, 4.9. The kinematic case keeps its place
    /// although Velocity and Spin are set.
    /// </summary>
    [Theory]
    [InlineData(Freeze.None, false, true, true, true)]
    [InlineData(Freeze.X, false, false, true, true)]
    [InlineData(Freeze.Y | Freeze.Rotation, false, true, false, false)]
    [InlineData(Freeze.All, false, false, false, false)]
    [InlineData(Freeze.None, true, false, false, false)]
    public void ABodyMovesOnlyInTheWaysLeftFree(Freeze frozen, bool kinematic, bool slides, bool falls, bool turns)
    {
        var body = new RigidBody { Frozen = frozen, IsKinematic = kinematic, Velocity = Vec2.Right, Spin = 90 };
        using var host = HeadlessHost.Of(scene => scene.Add("Body").Capsule(new(1, 2)).With(body));

        host.Wait(1);

        Assert.Equal(slides ? 1 : 0, body.Transform.XY.X, 0.05f);
        Assert.Equal(falls ? -4.9f : 0, body.Transform.XY.Y, 0.3f);
        Assert.Equal(turns, body.Transform.Angle > 0);

        (body.Frozen, body.IsKinematic) = (Freeze.None, false);
        host.Wait(1);
        Assert.True(body.Transform.XY.Y < -4);
    }

    [Fact]
    public void AnAgentWaitsWhileStoppedAndArrivesAtTheFloorsNearestPoint()
    {
        var floor = new NavigationFloor { Corners = [new(-4, 0), new(4, 0), new(3, 2), new(-3, 2)] };
        var agent = new NavigationAgent { Floor = floor, Speed = 2 };
        using var host = HeadlessHost.Of(scene =>
        {
            scene.Add("Floor", new(0, -5)).With(floor);
            scene.Add("Snail", new(-2, -4)).With(agent);
        });
        // The floor's top edge is at y -3, which is 103 below the point, so a reach of 100 finds
        // nothing.
        Assert.Null(floor.Sample(new(2, 100), 100));

        agent.Destination = new(2, 100);
        host.Wait(1);
        Assert.Equal(2, agent.Velocity.Length, 1e-3f);
        agent.IsStopped = true;
        host.Wait(3);
        Assert.True(agent.Transform.XY.X < 0.5f && agent.Velocity == Vec2.Zero);

        agent.IsStopped = false;
        // The way from (-2, -4) to (2, -3) is about 4.12 long, or 2.06 s at speed 2. One second
        // before the stop and two after it are enough, and the agent must end exactly on the
        // point.
        host.Wait(2);
        Assert.Equal((new Vec2(2, -3), Vec2.Zero), (agent.Transform.XY, agent.Velocity));
    }
}
