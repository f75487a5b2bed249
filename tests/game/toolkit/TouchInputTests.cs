/*
 * Checks how finger and mouse input on the camera reaches a toy as down, stay, up and exit
 * reports. The handlers append words to a list, and the order of those words is what the tests
 * compare. The host's press, move, release and step each run a frame, so each word can be assigned
 * to one frame.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Tests.Toolkit;

public sealed class TouchInputTests : IDisposable
{
    private readonly TouchActions toy = new();
    private readonly List<string> heard = [];
    private readonly HeadlessHost host;

    public TouchInputTests()
    {
        host = HeadlessHost.Of(scene =>
        {
            Camera.AddMain(scene).Object.With(new TouchInput { touchInputMask = Layers.Default });
            scene.Add("Toy", new(2, 0)).Circle(1).With(toy);
            // Lies in front of the toy but outside the mask, so it must not block the touches.
            scene.Add("Masked out", new(2, 0, -1)).Circle(1).OnLayer(Layers.Ui);
        });
        toy.OnTouchDown += () => heard.Add("down");
        toy.OnTouchStay += () => heard.Add("stay");
        toy.OnTouchUp += () => heard.Add("up");
        toy.OnTouchExit += () => heard.Add($"exit{toy.touchPosition.X:0}");
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, "down stay down stay stay up up")]
    [InlineData(false, "down stay up")]
    public void TheMousePassComesFirstAndAReleasedToyIsLeftOnlyByTheNextPress(bool asMouse, string reports)
    {
        Input.TouchActsAsMouse = asMouse;
        host.Press(new(2, 0));
        host.Step();
        host.Release();
        host.Step(5);
        // The mouse pass reports down and stay in the press frame before the touch pass adds its
        // own down. The next frame gives two stays, and the release gives two ups.
        Assert.Equal(reports, Heard());

        host.Press(new(-4, 0));
        host.Step(5);
        Assert.Equal("exit0", Heard());
    }

    [Fact]
    public void AToyIsLeftWhenItsLastFingerSlidesOffOrIsCancelled()
    {
        Input.TouchActsAsMouse = false;
        host.Press(new(2, 0));
        host.Press(new(2, 0), finger: 1);
        host.Release();
        host.Step();
        host.Move(new(-4, 0), finger: 1);
        // Lifting one finger gives an up but no exit, because the other still holds the toy.
        // Sliding off reports position 0, whereas cancelling below reports 2, the place of the
        // finger.
        Assert.Equal("down stay down up stay stay exit0", Heard());

        host.Move(new(2, 0), finger: 1);
        host.Pointer.Cancel(1);
        host.Step();
        Assert.Equal("stay exit2", Heard());
    }

    [Fact]
    public void AToyDestroyedByItsHandlerHearsNoMore()
    {
        Input.TouchActsAsMouse = false;
        // Added after the recording handler, so the word is written before the toy goes.
        toy.OnTouchDown += () => toy.Object.Destroy();
        host.Press(new(2, 0));
        host.Step(3);
        Assert.Equal("down", Heard());
    }

    /// <summary>
    /// Empties the list as well, so each call returns just what came since the previous one.
    /// </summary>
    private string Heard()
    {
        var reports = string.Join(' ', heard);
        heard.Clear();
        return reports;
    }
}
