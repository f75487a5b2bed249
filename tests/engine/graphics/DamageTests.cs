using SkiaSharp;

namespace Tavi.Tests.Engine;

public class DamageTests
{
    public DamageTests() => Art.Define("test/marks", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <g id="dot" data-pivot="50 50"><circle cx="50" cy="50" r="40" fill="#e33"/></g>
          <g id="bar" data-pivot="50 50"><rect x="0" y="40" width="100" height="20" fill="#36c"/></g>
        </svg>
        """);

    /// <summary>A scene with a camera, whose sprites are drawn from pixels as the in-memory window draws them.</summary>
    internal static HeadlessHost PaintingFromPixels()
    {
        var host = HeadlessHost.Of(scene => Camera.AddMain(scene));
        host.Runtime.Painter.AlwaysTiles = true;
        return host;
    }

    /// <summary>The picture that the changes of each step are painted over.</summary>
    internal static SKBitmap KeptPicture() => new(Screen.WindowWidth, Screen.WindowHeight, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>Paints the changes of each step into a kept picture, which must match a whole redraw pixel for pixel.</summary>
    internal static void AssertKeptMatchesWhole(HeadlessHost host, SKBitmap kept, Func<Damage, bool>? expect = null)
    {
        using var canvas = new SKCanvas(kept);
        KnownPixels.Add(canvas, kept);
        var damage = host.Runtime.DrawChanges(canvas);
        if (expect is not null) Assert.True(expect(damage), $"painted {damage.Share:P1} in {damage.Rectangles.Count} rectangles");
        AssertMatchesWhole(host, kept);
    }

    /// <summary>Drawn in full, so that what the kept picture left out under opaque sprites is checked too.</summary>
    internal static void AssertMatchesWhole(HeadlessHost host, SKBitmap kept)
    {
        host.Runtime.Painter.LeavesOutHidden = false;
        using var whole = host.Picture();
        host.Runtime.Painter.LeavesOutHidden = true;
        Assert.Equal(whole.Pixels, kept.Pixels);
    }

    [Fact]
    public void OnlyChangesArePaintedAndTheKeptPictureMatchesAWholeRedraw()
    {
        using var host = PaintingFromPixels();
        var scene = Scenes.Active;
        var dot = scene.Add("Dot", new Vec2(-3, 0)).Sprite("test/marks#dot");
        var bar = scene.Add("Bar", new Vec2(2, 1)).Sprite("test/marks#bar", order: 1);
        var text = scene.Add("Words", new Vec2(0, -3)).Scaled(0.02f).With(new UiText { Text = "one" });
        using var kept = KeptPicture();

        AssertKeptMatchesWhole(host, kept, damage => damage.IsWhole);

        // What came to rest is painted again for a few frames, as it changes to its exact pixels; then nothing.
        for (var settling = 0; settling < 3; settling++) AssertKeptMatchesWhole(host, kept);
        AssertKeptMatchesWhole(host, kept, damage => damage.Rectangles.Count == 0);

        // Each of these alone must be seen: a move, a tint, a turn, the order, a new picture, text and a hidden one.
        Action[] changes =
        [
            () => dot.Transform.XY += new Vec2(0.37f, 0.11f),
            () => bar.Get<SpriteRenderer>().Color = new Color(0.2f, 1, 0.4f, 0.6f),
            () => bar.Transform.Angle = 30,
            () => bar.Get<SpriteRenderer>().Order = -1,
            () => dot.Get<SpriteRenderer>().Sprite = "test/marks#bar",
            () => text.Get<UiText>().Text = "two",
            () => bar.Opacity = 0,
            () => dot.Destroy(),
        ];
        foreach (var change in changes)
        {
            change();
            host.Step();
            AssertKeptMatchesWhole(host, kept, damage => damage.Rectangles.Count > 0 && damage.Share < 0.5f);
        }
    }

    [Fact]
    public void WhileTheSceneStandsStillTurnedSpritesAreCutByTheDamageOfOthersAndStillMatchAWholeRedraw()
    {
        using var host = PaintingFromPixels();
        Clock.Scale = 0;
        var scene = Scenes.Active;
        var random = new Random(7);

        // One turned sprite large enough for tiles, and small ones whose smoothed edges lie on a pixel's border.
        scene.Add("Large", new Vec2(0.3f, 0.1f)).Sprite("test/marks#dot").Scaled(9.3f).Transform.Angle = 17;
        for (var i = 0; i < 24; i++)
        {
            var small = scene.Add($"Small {i}", new Vec2(random.NextSingle() * 14 - 7, random.NextSingle() * 8 - 4));
            small.Sprite(i % 2 == 0 ? "test/marks#bar" : "test/marks#dot", order: 1).Scaled(0.1f + random.NextSingle() * 0.5f);
            small.Transform.Angle = random.NextSingle() * 360;
        }
        // One that keeps turning is never settled, so it is always painted from its turned image.
        var spinner = scene.Add("Spinner", new Vec2(-2, 1)).Sprite("test/marks#bar", order: 1);
        spinner.Scaled(0.8f);
        var mover = scene.Add("Mover").Sprite("test/marks#bar", order: 2);
        using var kept = KeptPicture();
        AssertKeptMatchesWhole(host, kept);

        for (var step = 0; step < 150; step++)
        {
            spinner.Transform.Angle = step * 7.3f;
            mover.Transform.XY = new Vec2(random.NextSingle() * 16 - 8, random.NextSingle() * 9 - 4.5f);
            mover.Scaled(0.05f + random.NextSingle() * 0.6f);
            host.Step();
            AssertKeptMatchesWhole(host, kept, damage => damage.Share < 0.1f);
        }
    }

    [Fact]
    public void ACameraMoveOrAResizePaintsEverything()
    {
        using var host = HeadlessHost.Of(scene => Camera.AddMain(scene));
        using var canvas = new SKCanvas(new SKBitmap(1680, 720));
        host.Runtime.DrawChanges(canvas);
        Camera.Main.Transform.XY += new Vec2(0.01f, 0);
        Assert.True(host.Runtime.DrawChanges(canvas).IsWhole);
        Screen.Resize(960, 720);
        Assert.True(host.Runtime.DrawChanges(canvas).IsWhole);
        host.Runtime.Painter.Invalidate();
        Assert.True(host.Runtime.DrawChanges(canvas).IsWhole);
        Assert.Empty(host.Runtime.DrawChanges(canvas).Rectangles);
    }
}
