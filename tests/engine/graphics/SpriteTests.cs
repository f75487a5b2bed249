/*
 * Checks how sprites cut from a drawing are placed, stacked, tiled and scheduled. The tests define
 * drawings by name, paint scenes through a headless host and read colours at world positions, some
 * with AlwaysTiles set so that pictures go through tiles. The two real-time tests block the tile
 * workers with an event, look at what a frame shows without them, then release them and step until
 * the rest appears.
 */
using SkiaSharp;

namespace Tavi.Tests.Engine;

public class SpriteTests
{
    /// <summary>
    /// Drawn off the view box on purpose of the test's geometry: with the doll's pivot at its own
    /// origin, the body spans -1 to 1, the tail 0.5 to 2 behind it, and the hat sits 0.5 to 1.5 up,
    /// in front. The wink is hidden at the start.
    /// </summary>
    public SpriteTests() => Art.Define("test/doll", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 50 50">
          <defs>
            <linearGradient id="red"><stop stop-color="#f00"/></linearGradient>
            <rect id="tile" width="100" height="100"/>
          </defs>
          <g transform="translate(-500 -300)">
            <g id="doll" data-pivot="0 0">
              <g id="tail" transform="translate(100 0) scale(2)" data-pivot="0 0"><rect x="-25" y="-10" width="75" height="20" fill="#00f"/></g>
              <rect x="-100" y="-100" width="200" height="200" fill="url(#red)"/>
              <g id="hat"><use href="#tile" x="-50" y="-150" fill="#0f0"/></g>
              <circle id="wink" r="30" display="none" fill="#fff"/>
            </g>
          </g>
        </svg>
        """);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARigAndItsCopyStandAndStackAsDrawn(bool asImages)
    {
        var doll = new Template(new SceneObject("Doll").Rig("test/doll#doll"));
        using var host = HeadlessHost.Of(scene => Camera.AddMain(scene));
        host.Runtime.Painter.AlwaysTiles = asImages;
        var copy = doll.Spawn();

        Assert.Equal(new Vec2(1, 0), copy.Part("tail").Transform.XY);
        // The tail begins at x = 0.5 but is drawn first, so at 0.75 the body covers it; at 1.5 it
        // stands clear of the body.
        Assert.Equal(SKColors.Red, host.ColorAt(new(0.75f, 0)));
        Assert.Equal(SKColors.Blue, host.ColorAt(new(1.5f, 0)));
        Assert.Equal(SKColors.Lime, host.ColorAt(new(0, 0.75f)));
        Assert.Equal(SKColors.Red, host.ColorAt(Vec2.Zero));

        // A shape drawn with display none still becomes a part, which can be shown by giving it
        // opacity. White tinted with (1, 1, 0) gives yellow.
        copy.Part("wink").Tinted(new Color(1, 1, 0)).Opacity = 1;
        Assert.Equal(SKColors.Yellow, host.ColorAt(Vec2.Zero));
    }

    [Fact]
    public void TilesShowNoSeamAndStaySharpFarZoomedIn()
    {
        using var host = HeadlessHost.Of(scene => Camera.AddMain(scene, size: 5));
        host.Runtime.Painter.AlwaysTiles = true;
        Scenes.Active.Add("Hat").Sprite("test/doll#hat").Turned(20).Faded(0.5f);
        // A first picture at the wide view comes before the zoom, so the close view follows an
        // earlier one of the same sprite at a far smaller scale.
        host.Picture().Dispose();

        Camera.Main.Size = 0.17f;
        // The view now lies wholly inside the half-clear hat. A gap between tiles would show
        // darker and an overlap brighter, so a single colour means no seam.
        using (var inside = host.Picture()) Assert.Single(inside.Pixels.Distinct());

        // This is the middle of the hat's right edge, half a unit from its centre and turned with
        // it.
        Camera.Main.Transform.XY = new Vec2(0.5f, 0).Rotated(20);
        using var edge = host.Picture();
        // Half-clear lime over black has a green of about 128, so values between 4 and 123 belong
        // to the soft edge. A tile stretched from the wide view would smear it over many more
        // pixels than 3.
        var blurred = Enumerable.Range(0, edge.Width).Count(x => edge.GetPixel(x, 360).Green is > 4 and < 123);
        Assert.InRange(blurred, 0, 3);
    }

    [Fact]
    public void DrawingGoesByLayerThenOrderThenDepth()
    {
        using var host = HeadlessHost.Of(scene => Camera.AddMain(scene));
        SKColor Top(float z, SortingLayer layer, int order)
        {
            var hat = Scenes.Active.Add("Hat", new Vec3(0, 0, z)).Sprite("test/doll#hat", layer, order);
            var wink = Scenes.Active.Add("Wink").Sprite("test/doll#wink");
            var top = host.ColorAt(Vec2.Zero);
            // Both are switched off again, so the next call starts from an empty view.
            hat.Active = wink.Active = false;
            return top;
        }

        // On a full tie the later object, the wink, is on top. A lower z brings the hat forward, a
        // higher order does so even from further back, and a lower layer loses despite both.
        Assert.Equal(SKColors.White, Top(0, SortingLayer.Default, 0));
        Assert.Equal(SKColors.Lime, Top(-1, SortingLayer.Default, 0));
        Assert.Equal(SKColors.Lime, Top(1, SortingLayer.Default, 1));
        Assert.Equal(SKColors.White, Top(-1, SortingLayer.Background, 1));
    }

    [Fact]
    public void BehindACoverOnlyItsOwnPicturesAreMadeAtOnceAndTheRestShowWhenItLifts()
    {
        using var host = new HeadlessHost(new RuntimeOptions
        {
            RealTime = true,
            Scenes = new Dictionary<string, Action<Scene>> { ["Fixture"] = scene => Camera.AddMain(scene) },
        });
        host.Open("Fixture");
        host.Runtime.Painter.AlwaysTiles = true;
        var cover = Scenes.Active.Add("Cover", new Vec2(-2, 0)).Sprite("test/doll#hat").Get<SpriteRenderer>();
        Scenes.Active.Add("Doll", new Vec2(2, 0)).Sprite("test/doll#doll");
        var lifted = false;
        Covers.Hold(cover, [Sprite.Named("test/doll#hat")], () => lifted = true);

        // The workers are kept busy, or they would make the doll in a moment.
        using var busy = new ManualResetEventSlim();
        for (var i = 0; i < 4; i++) Workers.Tiles.StartNew(busy.Wait);
        // Gives each step a picture to paint, since pictures are made as a frame is drawn.
        host.Drawing = () => host.Picture().Dispose();
        host.Step(2);
        // The cover's own sprite is there at once, while the doll has to wait for the blocked
        // workers and so leaves its place black.
        Assert.Equal((SKColors.Lime, SKColors.Black), (host.ColorAt(new(-2, 0)), host.ColorAt(new(2, 0))));
        Assert.False(lifted);

        // A stand-in may be made first and the picture at its own size after it, so this can take a few frames.
        busy.Set();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.Step();
            return lifted;
        }, TimeSpan.FromSeconds(20)));
        Assert.Equal(SKColors.Red, host.ColorAt(new(2, 0)));

        // Once it has lifted, a new picture shows in its first frame.
        Scenes.Active.Add("Wink", new Vec2(4, 0)).Sprite("test/doll#tail");
        // The tail reaches from -0.5 to 1 around its pivot, here 3.5 to 5. The doll's own tail
        // ends at x = 4, so blue at 4.25 can come only from the new sprite.
        Assert.Equal(SKColors.Blue, host.ColorAt(new(4.25f, 0)));
    }

    [Fact]
    public void ANewViewMakesOnlyAFewPicturesInItsFirstFrameAndShowsTheRestOnceTheWorkersHaveMadeThem()
    {
        const int Count = 12;
        Art.Define("test/crowd", $"""
            <svg xmlns="http://www.w3.org/2000/svg">
              {string.Concat(Enumerable.Range(0, Count).Select(i => $"<rect id=\"r{i}\" width=\"40\" height=\"40\" fill=\"#0f0\"/>"))}
            </svg>
            """);
        using var host = new HeadlessHost(new RuntimeOptions
        {
            RealTime = true,
            Scenes = new Dictionary<string, Action<Scene>> { ["Fixture"] = scene => Camera.AddMain(scene) },
        });
        host.Open("Fixture");
        host.Runtime.Painter.AlwaysTiles = true;
        host.Drawing = () => host.Picture().Dispose();
        host.Step();

        // The workers are kept busy for a while, or they would make the rest in a moment.
        using var busy = new ManualResetEventSlim();
        for (var i = 0; i < 4; i++) Workers.Tiles.StartNew(() => busy.Wait(TimeSpan.FromSeconds(20)));
        // Two rows of six, one unit apart: square 7 lands at (-1.5, 1). Each is 0.4 wide, so none
        // hides another.
        var places = Enumerable.Range(0, Count).Select(i => new Vec2(i % 6 - 2.5f, i / 6 * 2 - 1)).ToArray();
        for (var i = 0; i < Count; i++) Scenes.Active.Add($"Square {i}", places[i]).Sprite($"test/crowd#r{i}");
        // The counter keeps running, so the frame's share is the difference before and after the
        // step.
        var made = FrameWork.PicturesMade;
        host.Step();
        // At least one picture must be made and at most 8 of the 12, so some place is still black
        // in this frame.
        Assert.InRange(FrameWork.PicturesMade - made, 1, 8);
        Assert.Contains(places, place => host.ColorAt(place) == SKColors.Black);

        busy.Set();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.Step();
            return places.All(place => host.ColorAt(place) == SKColors.Lime);
        }, TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void BoundsAreTheInkAroundThePivot()
    {
        var bounds = Sprite.Named("test/doll#tail").Bounds;
        // The rectangle runs from -25 to 50 and is 20 high; doubled by its scale and divided by
        // 100, that is -0.5 to 1 and 0.4. The tail's shift of 100 does not count, as the pivot
        // moves with it.
        Assert.Equal(-0.5f, bounds.Left, 0.02f);
        Assert.Equal(1, bounds.Right, 0.02f);
        Assert.Equal(0.4f, bounds.Height, 0.02f);
    }

    [Fact]
    public void WhatIsMissingIsNamed()
    {
        Assert.Contains("test/doll#shoe", Assert.Throws<ArgumentException>(() => Sprite.Named("test/doll#shoe")).Message);
        // A paint that refers to nothing fails when the drawing is defined, before any sprite asks
        // for it.
        Assert.Contains("#gold", Assert.Throws<InvalidDataException>(() => Art.Define("test/bad", """<svg><path fill="url(#gold)"/></svg>""")).Message);
    }
}
