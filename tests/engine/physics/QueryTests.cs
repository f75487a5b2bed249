/*
 * Checks point, ray, radius and overlap queries against the flat and deep collider sets, and the
 * bounds a box takes from sprites. Each test places colliders in a headless scene and asks Physics
 * directly, mostly without stepping the host, so the answers must follow transforms as they
 * change. Queries that return many results fill and return the list passed in.
 */
namespace Tavi.Tests.Engine;

public class QueryTests
{
    /// <summary>
    /// An L whose notch begins at (1, 1). The mesh cuts it into a fan of four triangles from corner
    /// 0, so polygon and mesh must give the same answers.
    /// </summary>
    private static readonly Vec2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    private static Collider Shape(string kind) => kind switch
    {
        "box" => new BoxCollider { Size = new(2, 1), Offset = new(1, 0.5f) },
        "circle" => new CircleCollider { Radius = 0.5f, Offset = new(1, 0.5f) },
        "capsule" => new CapsuleCollider { Size = new(2, 1), Offset = new(1, 0.5f) },
        "polygon" => new PolygonCollider { Points = Ell },
        _ => new MeshCollider().SetShape(Ell, [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5]),
    };

    /// <summary>
    /// The outer points catch shapes that are too generous: (0.05, 0.05) lies in the capsule's
    /// rounded-off corner, and (1.2, 1.2) in the notch of the L, which a convex hull would cover.
    /// </summary>
    [Theory]
    [InlineData("box", 0.05f, 0.05f, 1f, 1.05f, 2f)]
    [InlineData("circle", 1.3f, 0.8f, 1.4f, 0.9f, 1.5f)]
    [InlineData("capsule", 0.6f, 0.05f, 0.05f, 0.05f, 2f)]
    [InlineData("polygon", 0.5f, 1.9f, 1.2f, 1.2f, 2f)]
    [InlineData("mesh", 0.5f, 1.9f, 1.2f, 1.2f, 2f)]
    public void AShapeFollowsAMirroredTurnedAndScaledParentAtOnce(
        string kind, float inX, float inY, float outX, float outY, float right)
    {
        var shape = Shape(kind);
        using var host = HeadlessHost.Of(scene => scene.Add("Parent").Add("Shape").With(shape));
        Assert.Equal(right, shape.Bounds.Right, 1e-4f);

        shape.Object.Parent!.At(new(7, -3)).Turned(40).Scaled(-3, 3);
        Vec2 World(float x, float y) => shape.Transform.ToWorld(new(x, y));

        Assert.Same(shape, Physics.Flat.TopAt(World(inX, inY)));
        Assert.Null(Physics.Flat.TopAt(World(outX, outY)));
        var (from, towards) = (World(5, 0.5f), World(0, 0.5f) - World(5, 0.5f));
        var hit = Physics.Flat.Cast(from, towards)!.Value;
        // The ray runs along local y 0.5 from x 5 to the shape's right edge, enlarged by 3: for
        // the box, (5 - 2) * 3 = 9. The direction is not normalised, yet the distance comes out in
        // world units.
        Assert.Equal((5 - right) * 3, hit.Distance, 1e-3f);
        Assert.Equal(-1, Vec2.Dot(hit.Normal, towards.Normalized), 1e-3f);
        Assert.Null(Physics.Flat.Cast(from, towards, hit.Distance - 0.01f));
        Assert.Null(Physics.Flat.Cast(from, -towards));
        Assert.Empty(Physics.Flat.Within(from, hit.Distance - 0.01f, []));
        Assert.Single(Physics.Flat.Within(from, hit.Distance + 0.01f, []));
    }

    [Fact]
    public void APointFindsTheNearestOfItsOwnSetAndLayersAndOnlyWhatIsRunning()
    {
        using var host = HeadlessHost.Of(scene =>
        {
            scene.Add("Middle", new(0, 0, 1)).Circle(1, trigger: true);
            scene.Add("Near", new(0, 0, -1)).Circle(1);
            scene.Add("Far", new(0, 0, 5)).Circle(1);
            scene.Add("Ghost", new(0, 0, -2)).Circle(1).OnLayer(Layers.Untouchable);
            scene.Add("Sphere", new(0, 0, 50)).Circle(1, deep: true);
        });
        static string Names(ColliderSet set, ColliderFilter filter = default) =>
            string.Join(' ', set.AllAt(Vec2.Zero, [], filter).Select(collider => collider.Name));

        // Smaller z comes first. The default filter keeps triggers but leaves out the Untouchable
        // layer.
        Assert.Equal("Near Middle Far", Names(Physics.Flat));
        Assert.Equal("Ghost Near Far", Names(Physics.Flat, new(Layers.All, SkipTriggers: true)));
        Assert.Equal("Sphere", Names(Physics.Deep));
        Assert.Equal(["Near", "Middle", "Far"], Physics.Flat.CastAll(default, default, 0, []).Select(hit => hit.Collider.Name));

        Physics.Flat.TopAt(Vec2.Zero)!.IsEnabled = false;
        // With Near disabled the top collider is now Middle. Disabling counts at once, while
        // Destroy waits for the end of the frame, hence the step.
        Physics.Flat.TopAt(Vec2.Zero)!.Object.Destroy();
        host.Step();
        Assert.Equal("Far", Names(Physics.Flat));
    }

    [Fact]
    public void ARayPassesWhatItStartsInAndStrandsThatOnlyCrossStillOverlap()
    {
        var strand = new Template(new SceneObject("Strand").Box(new(1, 1), at: new(0.5f, 0), deep: true).Scaled(10, 0.02f));
        using var host = HeadlessHost.Of(_ => { });
        Collider Spin(Vec2 from, float angle) => strand.Spawn(from, angle).Get<Collider>();
        // Each strand is 10 long and 0.02 thick, measured from its pivot. The turned ones stand at
        // x 6, 0 and 3 from y -5 to 5; across runs from x 1 to 11 at y 2, so it crosses far and
        // near with no corner of one inside the other.
        var (far, start, near, across) = (Spin(new(6, -5), 90), Spin(new(0, -5), 90), Spin(new(3, -5), 90), Spin(new(1, 2), 0));

        var hits = Physics.Deep.CastAll(Vec2.Zero, Vec2.Right, float.PositiveInfinity, []);
        Assert.Equal([near, far], hits.Select(hit => hit.Collider));
        Assert.Equal(hits[0], Physics.Deep.Cast(Vec2.Zero, Vec2.Right));
        Assert.Equal(2.99f, hits[0].Point.X, 1e-4f);
        Assert.Equal([far, near], Physics.Deep.Overlapping(across, []));

        start.Object.Scaled(0);
        // Before it was scaled to nothing, start lay 1.49 from this point, as close as near is.
        Assert.Equal([near], Physics.Deep.Within(new(1.5f, 0), 1.6f, []));
    }

    [Fact]
    public void ABoxFitsTheSpritesBelowItEvenWhileScaledToNothing()
    {
        Art.Define("test/brick", """
            <svg xmlns="http://www.w3.org/2000/svg"><g id="brick" data-pivot="0 100"><rect width="200" height="100"/></g></svg>
            """);
        var box = new BoxCollider { FitMargin = 0.5f };
        using var host = HeadlessHost.Of(scene =>
        {
            // The children are added after the box, so a fit taken on attaching would miss them.
            var wall = scene.Add("Wall").Scaled(0).Sprite("test/brick#brick").With(box);
            wall.Add("Upright", new(-1, 0)).Turned(90).Sprite("test/brick#brick");
            wall.Add("Hidden", new(9, 9)).Faded(0).Sprite("test/brick#brick");
        });
        box.Object.Scaled(1);

        // At 100 pixels a unit the wall's brick covers (0, 0) to (2, 1) and the upright one (-2,
        // 0) to (-1, 2). Their union plus the margin of 0.5 gives these corners; the fully faded
        // sprite does not count.
        Assert.True(Vec2.Distance(new(-2.5f, -0.5f), box.Bounds.Min) + Vec2.Distance(new(2.5f, 2.5f), box.Bounds.Max) < 0.1f);
    }
}
