/*
 * Builds small scenes in a headless host and checks what colliders report: trigger and collision
 * events, presses and drags, and queries that allocate nothing. Ear writes each callback into its
 * Heard list as a short line, so a test moves objects, steps the host and compares lists. Swatted
 * switches its own object off when a trigger event reaches it, and DeafEar takes stay events
 * without allocating.
 */
namespace Tavi.Tests.Engine;

public class ContactTests
{
    [Fact]
    public void BothSidesOfATriggerAndTheCarryingBodyHearItBeginStayAndEnd()
    {
        Ear flower = new(), bee = new();
        using var host = HeadlessHost.Of(scene =>
        {
            scene.Add("Flower").With(new RigidBody { IsKinematic = true }).With(flower).Circle(1)
                .Add("Heart").Circle(1, trigger: true);
            scene.Add("Bee", new(5, 0)).Circle(1).With(bee);
            scene.Add("Other set").Circle(9, deep: true);
        });

        host.Step(3);
        // Two circles of radius 1 touch at distance 2, so 1.9 overlaps and 2.1 parts them.
        bee.Transform.XY = new(1.9f, 0);
        host.Step(6);
        bee.Transform.XY = new(2.1f, 0);
        host.Step(2);

        // Distinct drops the repeated stay lines, whose number depends on how many physics steps
        // ran. The flower hears of its child's trigger because it carries the body.
        Assert.Equal(["enter Bee", "stay Bee", "exit Bee"], flower.Heard.Distinct());
        Assert.Equal(flower.Heard, bee.Heard.Select(line => line.Replace("Heart", "Bee")));
        // This overload wants exactly one matching line, so a second enter would fail.
        Assert.Single(bee.Heard, "enter Heart");

        bee.Transform.XY = Vec2.Zero;
        host.Step(2);
        flower.Heard.Clear();
        // The exit must still arrive, with the bee's name readable, although its object is gone.
        bee.Object.DestroyNow();
        host.Step(6);
        Assert.Equal(["exit Bee"], flower.Heard);
    }

    [Fact]
    public void AnOverlapCalledOffBeforeItWasReportedHasNoEndEither()
    {
        Ear late = new();
        using var host = HeadlessHost.Of(scene =>
        {
            scene.Add("Fly").Circle(1, trigger: true).With(new Swatted());
            scene.Add("Web", new(-1.5f, 0)).Circle(1);
            scene.Add("Late", new(1.5f, 0)).Circle(1).With(late);
        });

        // Fly overlaps both others at distance 1.5. Once Web's overlap has switched Fly off,
        // Late's pending one has to be dropped, with neither an enter nor an exit.
        host.Step(6);

        Assert.Empty(late.Heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AYolkFallsPastWhatItDoesNotMindAndComesToRestInAMirroredBowl(bool deep)
    {
        Ear bowl = new(), yolk = new();
        using var host = HeadlessHost.Of(scene =>
        {
            scene.Add("Yolk", new(-2, 9)).Circle(0.5f, deep: deep).With(new RigidBody { CollidesWith = ~Layers.Ui }).With(yolk);
            scene.Add("Other set", new(-2, 6)).Box(new(4, 1), deep: !deep);
            scene.Add("Other layer", new(-2, 4)).Box(new(4, 1), deep: deep).OnLayer(Layers.Ui);
            // Mirroring puts the bowl at x -4 to 0, under the yolk. Its floor is at y 0, so a
            // radius of 0.5 rests at 0.5; a convex hull of these points would hold the yolk at
            // 2.5.
            scene.Add("Bowl").Scaled(-1, 1).With(bowl).Polygon(
                [new(0, -1), new(4, -1), new(4, 2), new(3, 0), new(1, 0), new(0, 2)], deep: deep);
        });

        host.Wait(4);

        Assert.Equal(0.5f, yolk.Transform.XY.Y, 0.03f);
        Assert.Equal(["hit Yolk"], bowl.Heard);
        Assert.Equal(["hit Bowl"], yolk.Heard);

        // Taking the bowl away must set the resting body falling again; about 4.9 in one second
        // brings it to -4.4.
        bowl.Object.Active = false;
        host.Wait(1);
        Assert.True(yolk.Transform.XY.Y < -3);
    }

    [Fact]
    public void APressGoesToTheNearestColliderAndItsDragGoesOnOutsideIt()
    {
        Ear front = new(), back = new();
        using var host = HeadlessHost.Of(scene =>
        {
            Camera.AddMain(scene);
            scene.Add("Front").Circle(1).With(front);
            scene.Add("Back", new(0, 0, 1)).Circle(3).With(back);
        });

        host.Press(Vec2.Zero);
        // This point is outside Front but inside Back, and the drag still goes to Front, where the
        // press began. The later press at (6, 0) hits nothing, so moving over Front afterwards is
        // no drag.
        host.Move(new(2, 0));
        host.Release();
        host.Press(new(6, 0));
        host.Move(Vec2.Zero);

        Assert.Equal(["press", "drag"], front.Heard);
        Assert.Empty(back.Heard);
    }

    [Fact]
    public void MovingBodiesStandingTriggersAndQueriesAllocateNothing()
    {
        List<Collider> found = [];
        List<RayHit> hits = [];
        using var host = HeadlessHost.Of(scene =>
        {
            // Clear of the boat, because the solver itself allocates a little for solids that touch.
            scene.Add("Ground", new(0, -1)).Box(new(20, 1));
            scene.Add("Boat", new(0, 1.2f)).Box(Vec2.One).With(new DeafEar())
                .With(new RigidBody { GravityScale = 0, Velocity = new(0.1f, 0) });
            scene.Add("Puddle", new(0, 1)).Capsule(new(3, 1), trigger: true);
        });
        host.Drawing = () =>
        {
            Physics.Flat.AllAt(Vec2.Up, found);
            Physics.Flat.Within(Vec2.Up, 2, found);
            Physics.Flat.CastAll(new(0, 9), Vec2.Down, 20, hits);
        };
        // A first second lets the lists grow and the code be compiled, so that only steady running
        // is measured.
        host.Wait(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Wait(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Within fills the same list after AllAt, and 3 is its result alone, so a query replaces
        // what the list held.
        Assert.Equal((3, 3), (found.Count, hits.Count));
    }

    private sealed class DeafEar : Component, ITriggerStayHandler
    {
        public void TriggerStayed(Collider other) { }
    }

    private sealed class Swatted : Component, ITriggerEnterHandler
    {
        public void TriggerEntered(Collider other) => Object.Active = false;
    }

    private sealed class Ear : Component,
        ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler, ICollisionHandler, IPressHandler, IPressDragHandler
    {
        public List<string> Heard { get; } = [];

        public void TriggerEntered(Collider other) => Heard.Add($"enter {other.Name}");
        public void TriggerStayed(Collider other) => Heard.Add($"stay {other.Name}");
        public void TriggerExited(Collider other) => Heard.Add($"exit {other.Name}");
        public void Collided(Collider other) => Heard.Add($"hit {other.Name}");
        public void Pressed() => Heard.Add("press");
        public void Dragged() => Heard.Add("drag");
    }
}
