/*
 * Checks the canvas through its results: where elements land on screen, which pixel colour is
 * drawn, which button hears a finger and how text is laid out. xUnit builds the class anew for
 * each test case, so each gets its own headless host, whose scene holds a camera with a canvas on
 * it, and Dispose ends that host. A test adds elements to the canvas, steps the host so that
 * changes are drawn, then reads colours or state back. Press, move and colour positions are given
 * in world units, while element sizes are in canvas units.
 */
using SkiaSharp;

namespace Tavi.Tests.Engine;

public sealed class CanvasTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    private readonly HeadlessHost host = HeadlessHost.Of(scene => UiCanvas.On(Camera.AddMain(scene)));
    /// <summary>
    /// Looked up by name, which works only because field initialisers run in textual order and the
    /// host above has already built the scene.
    /// </summary>
    private readonly SceneObject canvas = Scenes.GetObject("Canvas");

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnElementKeepsItsPlaceOnScreenWithinTheFrameOfAZoomAndAfterAResize()
    {
        var corner = canvas.Add("Corner", UiRect.Anchored(Anchor.TopRight, new(-60, -40), default)).Transform;
        (Camera.Main.Transform.XY, Camera.Main.Size) = (new(7, -3), 1.5f);
        // No step comes between moving the camera and this check, so the element's place has to be
        // right within the same frame. The numbers are 1280 - 60 and 720 - 40.
        Assert.True(Vec2.Distance(new(1220, 680), Camera.Main.WorldToScreen(corner.XY)) < 0.01f);

        Screen.Resize(2048, 1536);
        host.Step();
        // 2048 by 1536 is 4:3, which at a height of 720 gives a width of 960. The corner is
        // therefore expected at 960 - 60 = 900 across and still at 680 up.
        Assert.True(Vec2.Distance(new(900, 680), Camera.Main.WorldToScreen(corner.XY)) < 0.01f);
    }

    [Fact]
    public void DrawingAndHittingBothFollowTheTree()
    {
        var red = canvas.Add("Red", UiRect.Filling()).Fill(Red);
        canvas.Add("Blue", UiRect.Filling()).Fill(Blue);
        host.Step();
        Assert.Equal(SKColors.Blue, host.ColorAt(default));

        // Both elements fill the canvas, so the later sibling covers the earlier. Index 1 puts Red
        // last, which makes it the visible one and also the first in the list of hits.
        red.Transform.SiblingIndex = 1;
        host.Step();
        Assert.Equal(SKColors.Red, host.ColorAt(default));
        Assert.Equal(["Red", "Blue"], UiPointer.HitsAt(Screen.Size / 2).ToArray().Select(hit => hit.Name));
    }

    [Theory]
    [InlineData("tap", 1)]
    [InlineData("faded", 1)]
    [InlineData("slid off", 0)]
    [InlineData("cancelled", 0)]
    [InlineData("covered", 0)]
    [InlineData("locked", 0)]
    [InlineData("disabled", 0)]
    [InlineData("group locked", 0)]
    [InlineData("group passed through", 0)]
    public void AButtonClicksOnlyWhenAFingerLandsAndLiftsOnIt(string how, int expected)
    {
        var clicks = 0;
        var button = canvas.Add("Menu", UiRect.Filling()).Group(out var group)
            .Add("Button", UiRect.Centered(new(80, 80))).Button(() => clicks++);
        // The icon fills the button and lies over it, so the finger meets the child first and the
        // press still has to reach the button.
        button.Add("Icon", UiRect.Filling()).Fill(Red);
        group.Alpha = how == "faded" ? 0 : 1;
        (group.Interactable, group.BlocksPointer) = (how != "group locked", how != "group passed through");
        (button.Get<UiButton>().Interactable, button.Get<UiButton>().IsEnabled) = (how != "locked", how != "disabled");

        host.Press(default);
        if (how == "slid off") host.Move(new(3, 0));
        // The cover arrives while the finger is already down, so the press began on the button but
        // the lift happens on something else.
        if (how == "covered") canvas.Add("Cover", UiRect.Filling()).HitArea();
        if (how == "cancelled") host.Pointer.Cancel(0);
        host.Step();
        host.Release();

        Assert.Equal(expected, clicks);
        // However the touch ended, the button may not be left in its pressed state.
        Assert.False(button.Get<UiButton>().IsPressed);
    }

    [Fact]
    public void AScrollViewClipsItsContentAndADragOnARowScrollsInsteadOfClicking()
    {
        var clicks = 0;
        var view = canvas.Add("View", UiRect.Centered(new(200, 144))).Scrolling(400, out var content).Get<UiScrollView>();
        content.Fill(Red).Button(() => clicks++);
        host.Step();
        host.Tap(default);
        host.Tap(new(0, -2));
        // Two taps give one click because the second falls on content clipped away below the view.
        // Position 1 is the top of the content and 0 the bottom.
        Assert.Equal((1, 1f), (clicks, view.VerticalPosition));
        Assert.Equal((SKColors.Red, SKColors.Black), (host.ColorAt(new(0, -0.5f)), host.ColorAt(new(0, -2))));

        // The finger goes down on the clickable content and moves up inside the view, so without
        // the drag taking over this would count as a second click.
        host.Press(new(0, -0.9f));
        host.Move(new(0, 0.9f));
        host.Release();
        host.Wait(2);
        Assert.Equal((1, 0f), (clicks, view.VerticalPosition));
    }

    [Fact]
    public void ANineSliceKeepsItsCornersAtAnySize()
    {
        Art.Define("test/panel", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <g id="panel"><rect width="60" height="60" fill="#00f"/><rect width="20" height="20" fill="#f00"/></g>
            </svg>
            """);
        var panel = canvas.Add("Panel", UiRect.Centered(new(600, 300))).Panel("test/panel#panel", 25).Transform;
        host.Step();
        // The panel's top left corner is at (-300, 150), so this point lies 17 in from both sides,
        // inside the red 20 by 20 square. The next is 23 in and already blue. Stretching the whole
        // 60-wide picture to 600 would have carried red 200 in.
        Assert.Equal(SKColors.Red, host.ColorAt(panel.ToWorld(new(-283, 133))));
        Assert.Equal(SKColors.Blue, host.ColorAt(panel.ToWorld(new(-277, 133))));
        Assert.Equal(SKColors.Blue, host.ColorAt(panel.ToWorld(new(297, -147))));
    }

    [Fact]
    public void TextWrapsAtSpacesAndShrinksUntilItFits()
    {
        const string sentence = "A água sobe até às nuvens, e então o coração da chuva começa.";
        var text = canvas.Add("Caption", UiRect.Centered(new(400, 300))).Text(sentence, 40, Red).Get<UiText>();
        Assert.Equal(40, text.Layout.Size);
        // Two reads with no change between them give the same object, so the layout is kept and
        // not worked out again.
        Assert.Same(text.Layout, text.Layout);

        text.Object.Rect.Size = new(400, 70);
        Assert.InRange(text.Layout.Size, 20, 28);
        Assert.True(text.Layout.Fits);
        // Joining the lines with single spaces restores the sentence, which proves that breaks
        // fall only at spaces and no word is lost.
        Assert.Equal(sentence, string.Join(' ', text.Layout.Lines));

        // 200 letters without a space have to be broken inside the word: the extent stays within
        // the 400 of the box, yet the text is too long to fit it.
        text.Text = "\n" + new string('m', 200);
        Assert.InRange(text.Layout.Extent.X, 380, 400);
        Assert.False(text.Layout.Fits);
    }
}
