/*
 * Drives dragging and overlap tracking with simulated fingers in a headless scene. The constructor
 * stacks two equal tiles in one place, so the tile that reports a pick shows which one was free to
 * take the finger. Their handlers write to one shared list, which the tests compare, in order,
 * with the events they expect. The test framework makes a new instance for each case, so the list
 * starts empty.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Tests.Toolkit;

public sealed class DragTests : IDisposable
{
    private readonly List<string> heard = [];
    private readonly HeadlessHost host;
    /// <summary>
    /// Assigned inside the scene callback, so opening the scene again replaces them with the new
    /// scene's tiles.
    /// </summary>
    private DragAndDrop2D first = null!, second = null!;

    public DragTests()
    {
        Art.Define("test/tile", """
            <svg xmlns="http://www.w3.org/2000/svg"><g id="tile"><rect width="200" height="200"/></g></svg>
            """);
        host = HeadlessHost.Of(scene =>
        {
            Camera.AddMain(scene);
            (first, second) = (Tile(scene, "first"), Tile(scene, "second"));
        });
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(DragAndDrop2D.DragAxis.Both, 3, 4)]
    [InlineData(DragAndDrop2D.DragAxis.Horizontal, 3, 0)]
    [InlineData(DragAndDrop2D.DragAxis.Vertical, 0, 4)]
    public void OneFingerDragsOneTileByItsGripAndKeepsItInView(DragAndDrop2D.DragAxis axis, float x, float y)
    {
        first.Axis = axis;
        // The grip is 0.5 right of the centre, so a finger ending at 3.5 puts the centre at x = 3.
        // Following it up to 4.9 would take the tile partly out of view, hence the expected 4.
        host.Press(new(0.5f, 0));
        host.Move(new(3.5f, 4.9f));
        host.Release();

        Assert.True(Vec3.Distance(new(x, y, 2), first.Transform.Position) < 0.05f);
        Assert.Equal(["first picked", "first dropped"], heard);
    }

    [Fact]
    public void ASecondFingerTakesTheOtherTileAndACancelledOneHoldsOnUntilDraggingIsSwitchedOff()
    {
        second.MovementSmoothness = 0.25f;
        host.Press(Vec2.Zero);
        host.Press(Vec2.Zero, finger: 1);
        host.Pointer.Cancel(0);
        host.Pointer.Move(1, Camera.Main.WorldToScreen(new(4, 0)));
        // The finger is 4 units away; after one second the tile has covered 3, and the quarter
        // left matches MovementSmoothness 0.25.
        host.Wait(1);
        Assert.Equal(3, second.Transform.XY.X, 0.01f);
        Assert.True(first.IsDragging);

        first.DragEnabled = false;
        host.Step();
        // Switching dragging off ends the drag with a log entry but no dropped event, so the list
        // still holds just the two picks.
        Assert.Equal(["first picked", "second picked"], heard);
        Assert.Contains("first dropped by touch 0", host.Infos);
        first.Drop(true);
        Assert.Contains("was not being dragged", Assert.Single(host.Warnings));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    [InlineData("scene ended")]
    public void AFingerWhoseTileIsTakenAwayCanDragAgain(string how)
    {
        host.Press(Vec2.Zero);
        if (how == "disabled") first.IsEnabled = false;
        else if (how == "destroyed") first.Object.Destroy();
        else host.Open("Fixture");
        host.Step();
        host.Release();
        host.Press(Vec2.Zero);

        // A tile taken away reports no drop. The next press reaches the second tile, or the first
        // tile of the reopened scene.
        Assert.Equal(["first picked", how == "scene ended" ? "first picked" : "second picked"], heard);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "first picked, first dropped")]
    public void WhileTimeStandsStillANewFingerIsLeftToTheMenuInFront(bool timescaleIndependent, string expected)
    {
        first.TimescaleIndependent = second.TimescaleIndependent = timescaleIndependent;
        Clock.Scale = 0;
        host.Press(Vec2.Zero);
        host.Step();
        Clock.Scale = 1;
        host.Step();
        host.Release();
        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Fact]
    public void AFolloweeKeepsItsGripAndItsBandOfHeights()
    {
        var cloud = Scenes.Newest.Add("Cloud", new(-5, 2, -1)).Circle(1).With(new DragFollowee());
        host.Press(new(-4.5f, 2));
        host.Move(new(1, -3));
        // The 0.5 grip gives x = 1 - 0.5. The finger is down at -3, but the cloud stops at 1, the
        // bottom of its band.
        Assert.True(Vec3.Distance(new(0.5f, 1, -1), cloud.Transform.Position) < 0.01f);
    }

    [Fact]
    public void ATrackerFollowsOneOverlapAtATimeAndTestsOnceAFrame()
    {
        var tracker = Scenes.Newest.Add("Shovel", new(5, 0)).Circle(0.5f).Attach(new TriggerTracker2D());
        tracker.OnAnyTriggerEnter += () => heard.Add($"enter {tracker.TriggersEntered.Single().Name}");
        tracker.OnAnyTriggerStay += () => heard.Add($"stay {tracker.TriggersStayed.Single().Name}");
        tracker.OnAnyTriggerExit += () => heard.Add($"exit {tracker.TriggersExited.Single().Name}");
        // Reads the result again while drawing, which must not run a second test and turn an enter
        // into a stay.
        host.Drawing = () => _ = tracker.TriggersEntered;
        host.Step(3);

        tracker.Transform.XY = Vec2.Zero;
        host.Step(3);
        first.Object.Active = false;
        host.Step();
        tracker.Filter = Layers.Ui;
        host.Step(3);

        // The new overlap is entered before the lost one is exited, and the changed filter gives
        // one exit with no further stay.
        Assert.Equal(["enter first", "stay first", "stay first", "enter second", "exit first", "exit second"], heard);
        Assert.Single(tracker.TriggersExited);
    }

    private DragAndDrop2D Tile(Scene scene, string name)
    {
        var drag = scene.Add(name, new(0, 0, 2)).Sprite("test/tile#tile").FittedBox().Attach(new DragAndDrop2D());
        drag.OnDragStarted += () => heard.Add($"{name} picked");
        drag.OnDragEnded += () => heard.Add($"{name} dropped");
        return drag;
    }
}
