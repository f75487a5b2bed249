/*
 * Checks how the dough's mesh gives way to a finger and how the loaf is fitted to a rectangle. The
 * constructor jumps straight to kneading, so the dough is on the table before a test presses it.
 * The tests then compare vertices, bounds and counters from before and after a gesture.
 */
using Tavi.Game.Stages.Bread;

namespace Tavi.Tests.Game.Stages.Bread;

public class DoughTests : BreadFixture
{
    private static readonly Vec2 RightEdge = new(2.5f, -3.2f);

    public DoughTests() => SkipToKneading();

    private BreadController Bread => level.breadCtrl;

    [Fact]
    public void TheNearSideFollowsTheFingerAndTheDoughSlidesBackToTheMiddle()
    {
        var (before, width) = (Bread.deformableMesh.Vertices, Bread.Boundaries.Width);
        play.Press(RightEdge);
        play.MoveTo(RightEdge + Vec2.Right * 2);
        var moves = Bread.deformableMesh.Vertices.Zip(before, (now, then) => now.X - then.X).ToList();
        // The finger goes 2 to the right: the nearest vertex must follow by the whole 2, while the
        // farthest stays at 0.
        Assert.Equal(2, moves.Max(), 0.1f);
        Assert.Equal(0, moves.Min(), 0.1f);

        play.Release();
        play.Wait(1);
        // The pull was 2 wide, but the loaf keeps only 1 to 1.5 of it and must centre itself on
        // its own transform again.
        Assert.InRange(Bread.Boundaries.Width - width, 1, 1.5f);
        Assert.Equal(Bread.Transform.XY.X, Bread.Boundaries.Center.X, 0.05f);
        Assert.Contains(Bread.deformableMesh.Vertices, vertex => Vec2.Distance(vertex, Bread.breadFace.XY) < 0.05f);
        Assert.Equal((1, 0), (Counted(Keys.Pulls), Counted(Keys.BlockedPulls)));
    }

    [Fact]
    public void AFingerHeldStillOnTheBreathingDoughKneadsNothing()
    {
        var steps = 0;
        Bread.deformableMesh.OnMeshDeforming += _ => steps++;
        var before = Bread.deformableMesh.Get<MeshRenderer>().Mesh.Vertices.ToArray();
        play.Press(RightEdge);
        play.Wait(8);
        Assert.Equal(0, steps);
        // The rendered mesh is compared as well as the event count, so a change that raises no
        // event is also caught.
        Assert.Equal(before, Bread.deformableMesh.Get<MeshRenderer>().Mesh.Vertices);
        play.Release();
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(0.01)]
    public void ItCannotBePushedInsideOutSlowlyOrInOneLeap(double seconds)
    {
        play.Press(RightEdge);
        play.MoveTo(RightEdge + Vec2.Left * 9, seconds);

        var (vertices, corners) = (Bread.deformableMesh.Vertices, Bread.deformableMesh.Get<MeshRenderer>().Mesh.Triangles);
        // Corners come in threes. A positive cross product means that a triangle still winds the
        // same way; one pushed inside out would give a negative value.
        Assert.All(corners.Chunk(3), t =>
            Assert.True(Vec2.Cross(vertices[t[1]] - vertices[t[0]], vertices[t[2]] - vertices[t[0]]) > 0));
        Assert.Equal(1, Counted(Keys.BlockedPulls));
    }

    [Fact]
    public void VerticesAllAsFarFromThePressMoveAsOne()
    {
        var middle = new Vec2(-6, 0);
        var square = Scenes.Active.Add("Square", middle).With(new MeshRenderer(Mesh.Grid(Rect.Around(default, Vec2.One))))
            .With(new MeshCollider { IsDeep = true }).Attach(new DeformableMesh2D());
        var before = square.Vertices;
        play.Drag(middle, middle + Vec2.Up);

        Assert.All(square.Vertices.Zip(before), pair => Assert.Equal(1, pair.First.Y - pair.Second.Y, 0.01f));
    }

    [Fact]
    public void DoughThatIsStillSlidingIsFittedWholeAndNeverEnlarged()
    {
        play.Drag(RightEdge, RightEdge + Vec2.Right * 2);
        // There is no wait after the drag, so the fit begins while the dough is still sliding.
        Bread.DeformationEnabled = false;
        Bread.FitToRect(level.bedArea);
        play.Wait(0.5);
        Assert.Equal(level.bedArea.Center.X, Bread.Boundaries.Center.X, 0.1f);
        Assert.Equal(level.bedArea.Bottom, Bread.Boundaries.Bottom, 0.1f);
        Assert.Equal(level.bedArea.Width, Bread.Boundaries.Width, 0.1f);

        var scale = Bread.Transform.LocalScale;
        // The target is now larger than the loaf, which must keep its scale.
        Bread.FitToRect(level.bedArea.Grown(5));
        Assert.Equal(scale, Bread.Transform.LocalScale);
    }
}
