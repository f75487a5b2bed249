/*
 * Tests the linking of nodes by drag on a small scene of its own, without a stage around it. Build
 * lays out the square and then subscribes to the drawing's events, which write short words into
 * heard, so a whole drag can be compared as one line of text in the order things happened. Tests
 * touch nodes by their id, which starts at 1, while deletion by range counts from 0. A fresh host
 * is made for each test and disposed after it.
 */
using Tavi.Game;
using Tavi.Game.Services;
using Tavi.Game.Stages.Constellations;

namespace Tavi.Tests.Stages;

/// <summary>On a square of nodes, 1 to 4 anticlockwise, with the links 1-2 both ways and from 2 to 3 only.</summary>
public sealed class DrawableTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly List<string> heard = [];
    private Drawable drawing = null!;

    public DrawableTests() => host = HeadlessHost.Of(Build, () => AppServices.Start());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In the first row the drawing is done without a stroke from 2 to 1, because making 1-2
    /// settles both directions. In the fourth, 1-2 is made once; going back and forth over it
    /// afterwards only hides guides, and with 2-3 still open no "done" follows.
    /// </summary>
    [Theory]
    [InlineData("123", "show 1, hide 1, link 1-2, hide 2, link 2-3, done")]
    [InlineData("21", "show 2, hide 2, link 2-1, hide 1")]
    [InlineData("132", "show 1, hide 1, hide 2")]
    [InlineData("1212", "show 1, hide 1, link 1-2, hide 2, hide 1, hide 2")]
    [InlineData("42", "")]
    public void ADragLinksOnlyWhatIsAllowedAndStillOpen(string path, string expected)
    {
        host.Press(Node(path[0] - '0').Position);
        Assert.True(AudioManager.instance.IsPlaying(Clips.Drag));
        foreach (var digit in path[1..]) host.Move(Node(digit - '0').Position);
        host.Release();

        Assert.Equal(expected, string.Join(", ", heard));
        Assert.False(drawing.isDown || AudioManager.instance.IsPlaying(Clips.Drag));
    }

    [Fact]
    public void GuidesFlowAlongOpenLinksAndALineSpansAMadeOne()
    {
        host.Press(Node(1).Position);
        host.Move(Node(2).Position);

        // With 1-2 made, the only open link from node 2 leads to node 3. Its guide sits halfway
        // between (2, -2) and (2, 2), which is (2, 0), and points straight up, hence 90.
        var guide = Assert.Single(drawing.Object.AllBelow<ParticleEmitter>(), each => each.IsEmitting).Transform;
        Assert.Equal((new Vec2(2, 0), 90), (guide.XY, MathF.Round(guide.Angle)));
        // The line is one unit long in its own space, so its local point (1, 0) must fall on node
        // 2 whatever the drawing's scale.
        Assert.Equal(Node(2).Transform.XY, Node(1).Object.Part("Made Connection").Transform.ToWorld(Vec2.Right).XY);

        // Forbidding the link from one end must also clear the guide, the line and the record of
        // the connection kept at the other end.
        Node(1).SetAllowedConnection(2, false);
        Assert.Empty(Node(1).Transform.Children);
        Assert.False(Node(2).IsConnectionMade(1));
    }

    [Fact]
    public void DeletingRenumbersTheLinksAndANewNodeTakesAFreeId()
    {
        // Nodes 2, 3 and 4 move down to 1, 2 and 3, so the link from 2 to 3 becomes one from 1 to
        // 2, and the links with the deleted node vanish. The new node then takes 4.
        drawing.DeleteNode(1);
        drawing.AddNode();
        Assert.Equal([1, 2, 3, 4], drawing.Nodes.Select(node => node.ID));
        Assert.Equal([2], Node(1).AllowedConnections);

        drawing.DeleteNodes(1, Drawable.ToTheEnd);
        Assert.Empty(Assert.Single(drawing.Nodes).AllowedConnections);
        drawing.DeleteAllNodes();
        Assert.Empty(drawing.Nodes);
    }

    /// <summary>
    /// There are four nodes with indices 0 to 3, so 4 is past the end. From index 2 only two nodes
    /// remain, so a count of 3 is refused whole instead of being cut short.
    /// </summary>
    [Theory]
    [InlineData(4, 1, "Invalid index: 4")]
    [InlineData(0, 0, "Invalid count: 0")]
    [InlineData(2, 3, "Invalid count: 3")]
    public void ABadRangeDeletesNothing(int index, int count, string error)
    {
        // The error is expected here, so the host must collect it rather than fail the test.
        host.FailOnError = false;
        drawing.DeleteNodes(index, count);
        Assert.Equal((error, 4), (Assert.Single(host.Errors), drawing.Nodes.Count));
    }

    private DrawableNode Node(int id) => drawing.GetNode(id)!;

    private void Build(Scene scene)
    {
        Camera.AddMain(scene);
        drawing = scene.Add("Drawing").Scaled(2).Attach(new Drawable());
        (drawing.ColliderRadius, drawing.DirectionParticles) = (0.4f, Sparks.Guide());
        Vec2[] corners = [new(-2, -2), new(2, -2), new(2, 2), new(-2, 2)];
        foreach (var corner in corners) drawing.AddNode().Position = corner;
        foreach (var (from, to) in new[] { (1, 2), (2, 1), (2, 3) }) Node(from).SetAllowedConnection(to, true);

        // Subscribing after the links are set keeps the setup itself out of the log.
        drawing.OnShowAllowed += (_, id, _) => heard.Add($"show {id}");
        drawing.OnHideAllowed += (_, id, _) => heard.Add($"hide {id}");
        drawing.OnConnectionMade += (_, from, to) => heard.Add($"link {from}-{to}");
        drawing.OnDrawingCompleted += _ => heard.Add("done");
    }
}
