/*
 * Checks how meshes, soft parts, clip shapes and render textures come out as painted pixels. Most
 * tests put objects into the active scene, let the headless host paint it, and read colours back
 * at world positions. Two theories bypass the scene instead: they hand a bent grid to a
 * TriangleBuffer over a plain bitmap and compare it, pixel for pixel, with the library's own
 * drawing or with an unclipped one. The render texture tests build on ShowSecondCamera, which
 * keeps what the second camera sees apart from the main view by layer.
 */
using SkiaSharp;

namespace Tavi.Tests.Engine;

public sealed class MeshTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// The main camera is limited to the default layer, so what stands in the second camera's
    /// studio reaches the picture only through the render texture.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Of(scene => Camera.AddMain(scene).Sees = Layers.Default);

    /// <summary>
    /// A hundred drawing units make one world unit: the worm is 4 long, with its eye at 3.9, the
    /// flag is 2 by 2, and the disc has a radius of 1. The colour checks below rest on these sizes.
    /// </summary>
    public MeshTests() => Art.Define("test/soft", """
        <svg xmlns="http://www.w3.org/2000/svg">
          <g id="worm" data-pivot="0 0">
            <rect y="-20" width="400" height="40" fill="#f00"/>
            <circle id="eye" cx="390" r="8" fill="#0f0"/>
          </g>
          <g id="flag"><rect width="200" height="100" fill="#f00"/><rect y="100" width="200" height="100" fill="#00f"/></g>
          <circle id="disc" r="100" fill="#fff"/>
        </svg>
        """);

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASoftPartAndWhatRidesOnItFollowTheirOwnCopysBones()
    {
        var worm = new Template(new SceneObject("worm").Rig("test/soft#worm").Soft("", 3));
        var (bent, straight) = (worm.Spawn(), worm.Spawn(new Vec3(-5, 0, 0)));
        // The second bone turns about a point 2 units along, so the eye at 3.9 swings up to (2,
        // 1.9) and the worm's far end leaves (3.5, 0). The other copy must stay straight, which
        // shows that copies do not share bones.
        bent.Part("worm-2").Turned(90);

        Assert.Equal(SKColors.Red, host.ColorAt(new(0.3f, 0)));
        Assert.Equal(SKColors.Red, host.ColorAt(new(2, 1.5f)));
        Assert.Equal(SKColors.Lime, host.ColorAt(new(2, 1.9f)));
        Assert.Equal(SKColors.Black, host.ColorAt(new(3.5f, 0)));
        Assert.Equal(SKColors.Red, host.ColorAt(straight.Transform.XY + new Vec2(3.5f, 0)));

        // Only the bent end reaches into this view.
        Camera.Main.Transform.XY = new Vec2(0, 6);
        Assert.Equal(SKColors.Red, host.ColorAt(new(2, 1.5f)));
    }

    [Fact]
    public void AMeshShowsItsPictureUprightAndFollowsItsVertices()
    {
        var mesh = Mesh.Grid(new Rect(0, 0, 2, 2));
        var renderer = Scenes.Active.Add("Flag").Attach(new MeshRenderer(mesh) { Sprite = "test/soft#flag" });
        Assert.Equal((SKColors.Red, SKColors.Blue), (host.ColorAt(new(1, 1.5f)), host.ColorAt(new(1, 0.5f))));

        // Vertices 2 and 3 are the top corners. They are changed in place, with no call to
        // announce it, and the next picture must still follow. The flag is now 4 high, so y = 1.5,
        // red before, falls in its blue half.
        mesh.Vertices[2] = new Vec3(0, 4, 0);
        mesh.Vertices[3] = new Vec3(2, 4, 0);
        Assert.Equal((SKColors.Red, SKColors.Blue), (host.ColorAt(new(1, 3.5f)), host.ColorAt(new(1, 1.5f))));

        (renderer.Sprite, renderer.Color) = (null, new Color(1, 1, 0));
        // The renderer's colour and the vertex colours multiply: yellow (1, 1, 0) times cyan (0,
        // 1, 1) leaves (0, 1, 0), which is lime.
        mesh.Colors = [.. Enumerable.Repeat(new Color(0, 1, 1), 4)];
        Assert.Equal(SKColors.Lime, host.ColorAt(new(1, 1.5f)));
    }

    /// <summary>A bent grid, folded over itself in places, for a smoothly shaded picture; each vertex leans a little more than the last.</summary>
    private static Mesh BentGrid(float lean)
    {
        var mesh = Mesh.Grid(new Rect(0, 0, 8, 6), 12, 9).Showing(new Rect(0, 0, 8, 6));
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var (x, y) = (mesh.Vertices[i].X, mesh.Vertices[i].Y);
            // The sine pushes a row sideways by up to 1.4 units and the cosine lifts a column by
            // up to 0.9. The lean adds to x by vertex index, so at 0.013 vertex 100 moves 1.3
            // further right.
            mesh.Vertices[i] = new Vec3(x + 1.4f * MathF.Sin(y * 1.1f) + lean * i, y + 0.9f * MathF.Cos(x * 0.8f), 0);
        }
        return mesh;
    }

    [Theory]
    [InlineData(0, 0, 400, 300)]
    [InlineData(130, 40, 210, 95)]
    [InlineData(0, 150, 400, 151)]
    [InlineData(300, 0, 400, 300)]
    [InlineData(390, 290, 400, 300)]
    public void AMeshCutToItsClipPaintsWhatTheWholeMeshPaintsThere(int left, int top, int right, int bottom)
    {
        var mesh = BentGrid(lean: 0);
        // Spare triangles collapsed onto their corners, as a batch leaves them.
        mesh.Triangles = [.. mesh.Triangles, 0, 0, 0, 40, 41, 40, 7, 7, 7];
        var picture = SKRect.Create(64, 48);
        using var shader = SKShader.CreateLinearGradient(default, new SKPoint(64, 48), [SKColors.Red, SKColors.Cyan, SKColors.Navy], SKShaderTileMode.Mirror);
        using var brush = new SKPaint { Shader = shader };
        var clip = new SKRectI(left, top, right, bottom);

        SKBitmap Paint(bool cut)
        {
            var bitmap = new SKBitmap(400, 300);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.White);
            // The clip is set before the matrix, so its numbers are canvas pixels. Set afterwards,
            // they would be scaled by 40 and no longer mean the rectangle under test.
            canvas.ClipRect(clip);
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(40, 40, 30, 20));
            if (cut) new TriangleBuffer().Draw(canvas, mesh, picture, brush);
            else
            {
                var points = Array.ConvertAll(mesh.Vertices, v => new SKPoint(v.X, v.Y));
                // Picture points run from 0 to 1 with y upwards, while the shader's plane is 64 by
                // 48 with y downwards, hence 48 - p.Y * 48: a point at the top, y = 1, reads row
                // 0.
                var texture = Array.ConvertAll(mesh.PicturePoints!, p => new SKPoint(p.X * 64, 48 - p.Y * 48));
                using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, points, texture, null, Array.ConvertAll(mesh.Triangles, i => (ushort)i));
                canvas.DrawVertices(vertices, SKBlendMode.Modulate, brush);
            }
            return bitmap;
        }
        using var whole = Paint(cut: false);
        using var cut = Paint(cut: true);
        // There is no tolerance here, so a triangle wrongly left out at the clip's edge, or drawn
        // in another order where the grid folds, fails the test.
        Assert.Equal(whole.Pixels, cut.Pixels);
    }

    [Theory]
    [InlineData(0, 37, 400, 300)]
    [InlineData(0, 83, 400, 99)]
    [InlineData(0, 20, 400, 21)]
    [InlineData(133, 0, 217, 300)]
    public void AClipOfWholePixelsLeavesATurnedMeshAsItIsWithout(int left, int top, int right, int bottom)
    {
        // In memory a busy frame is split into rows across meshes: their edges must not move where a row ends.
        var mesh = BentGrid(lean: 0.013f);
        // Red and opacity cycle at different lengths, 5 and 7, so neighbours differ: vertex 9 gets
        // red 1 and opacity 0.5 + 0.5 * 2 / 6, about 0.67. Being partly clear, folds show what
        // lies beneath and in which order it was painted.
        mesh.Colors = [.. Enumerable.Range(0, mesh.Vertices.Length).Select(i => new Color(0.3f + 0.7f * (i % 5) / 4, 1, 0.6f, 0.5f + 0.5f * (i % 7) / 6))];
        using var shader = SKShader.CreateLinearGradient(default, new SKPoint(64, 48), [SKColors.Red, SKColors.Cyan, SKColors.Navy], SKShaderTileMode.Mirror);
        using var brush = new SKPaint { Shader = shader };
        var clip = new SKRectI(left, top, right, bottom);
        for (var turn = 0; turn < 12; turn++)
        {
            SKBitmap Paint(bool cut)
            {
                var bitmap = new SKBitmap(400, 300);
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear(SKColors.White);
                if (cut) canvas.ClipRect(clip);
                // Every turn also shifts the mesh by a fraction of a pixel, so triangle edges
                // cross the pixel centres differently each time, up to 47.3 degrees at turn 11.
                canvas.SetMatrix(SKMatrix.CreateScaleTranslation(37.3f, 39.1f, 30.7f + turn * 1.37f, 20.3f + turn * 0.61f)
                    .PreConcat(SKMatrix.CreateRotationDegrees(turn * 4.3f)));
                new TriangleBuffer().Draw(canvas, mesh, SKRect.Create(64, 48), brush);
                return bitmap;
            }
            using var whole = Paint(cut: false);
            using var cut = Paint(cut: true);
            using var inside = new SKBitmap(clip.Width, clip.Height);
            using var expected = new SKBitmap(clip.Width, clip.Height);
            // Outside the clip the cut bitmap is still white, so the comparison is limited to the
            // clip's own rectangle.
            whole.ExtractSubset(expected, clip);
            cut.ExtractSubset(inside, clip);
            // One index walks the rectangle row by row: for the clip 84 pixels wide, i = 85 is
            // column 1 of row 1.
            Assert.True(Enumerable.Range(0, clip.Width * clip.Height).All(i => expected.GetPixel(i % clip.Width, i / clip.Width) == inside.GetPixel(i % clip.Width, i / clip.Width)), $"turn {turn}");
        }
    }

    [Fact]
    public void ClipsNestAndLeaveOtherThingsAlone()
    {
        var outer = Scenes.Active.Add("Outer").With(new ClipShape("test/soft#disc"));
        var inner = outer.Add("Inner", new Vec3(1, 0, 0)).With(new ClipShape("test/soft#disc"));
        outer.Add("Behind").Scaled(4).Sprite("test/soft#disc");
        Scenes.Active.Add("Between", new Vec3(-3, 0, 0)).Sprite("test/soft#disc");
        inner.Add("Front").Scaled(4).Sprite("test/soft#disc").Tinted(Red);

        // In turn: inside both discs, where Front shows red; inside the outer one alone, where
        // Behind shows; inside the inner one alone, which stays empty because the outer clip still
        // holds; outside both, since (-0.9, 0.9) is 1.27 from the centre; and on Between, which
        // has no clip above it.
        Vec2[] places = [new(0.5f, 0), new(-0.5f, 0), new(1.5f, 0), new(-0.9f, 0.9f), new(-3, 0)];
        Assert.Equal([SKColors.Red, SKColors.White, SKColors.Black, SKColors.Black, SKColors.White], places.Select(host.ColorAt));
    }

    [Fact]
    public void BakingAPictureOverAndOverLosesNothing()
    {
        var (canvas, studio) = ShowSecondCamera();
        var sheet = studio.Add("Sheet")
            .Attach(new MeshRenderer(Mesh.Grid(studio.Get<Camera>().View)) { Texture = Texture.Solid(Red) });
        var stamp = studio.Add("Stamp").Turned(20).Sprite("test/soft#flag");
        using var painted = host.Picture();
        Assert.Equal((SKColors.Red, SKColors.Blue), (host.ColorAt(new(0, 2.5f)), host.ColorAt(new(0, -0.5f))));

        for (var bake = 0; bake < 30; bake++)
        {
            // The old texture is what the sheet shows while ReadBack paints, so it must live until
            // the new one has taken its place. It is disposed as the round ends.
            using var old = sheet.Texture;
            sheet.Texture = canvas.ReadBack();
            // The stamp is hidden after the first read, once it is part of the sheet's picture.
            // From then on each bake copies the one before, so the slightest blur or shift would
            // add up over 30 rounds.
            stamp.Active = false;
        }
        using var baked = host.Picture();
        Assert.True(painted.GetPixelSpan().SequenceEqual(baked.GetPixelSpan()));
    }

    [Fact]
    public void InRealTimeABakeLeftToAWorkerComesInALaterFrameWithTheSamePixels()
    {
        using var live = new HeadlessHost(new RuntimeOptions
        {
            RealTime = true,
            Scenes = new Dictionary<string, Action<Scene>> { ["Fixture"] = scene => Camera.AddMain(scene).Sees = Layers.Default },
        });
        // The studio goes into the active scene, so this host's scene has to be opened first.
        live.Open("Fixture");
        var (canvas, studio) = ShowSecondCamera();
        studio.Add("Stamp").Turned(20).Sprite("test/soft#flag");
        using var now = canvas.ReadBack();
        Texture? later = null;
        canvas.ReadBackLater(studio.Get<Camera>(), picture => later = picture);
        // The callback must not run inside the call that asks for the picture; the loop below
        // steps frames until one delivers it.
        Assert.Null(later);

        Assert.True(SpinWait.SpinUntil(() =>
        {
            live.Step();
            return later is not null;
        }, TimeSpan.FromSeconds(20)));
        using (later)
        {
            using var made = Pixels(later!);
            using var expected = Pixels(now);
            Assert.True(made.GetPixelSpan().SequenceEqual(expected.GetPixelSpan()));
        }

        SKBitmap Pixels(Texture texture) => SKBitmap.FromImage(texture.ImageFor(live.Runtime.Painter));
    }

    [Fact]
    public void ACameraThatSeesItsOwnTextureIsAnErrorAndNotAnEndlessLoop()
    {
        // Seeing every layer, the studio's camera now also sees the easel, which shows that same
        // camera's texture.
        ShowSecondCamera().Studio.Get<Camera>().Sees = Layers.All;
        Assert.Contains("its own texture", Assert.Throws<InvalidOperationException>(host.Picture).Message);
    }

    private static (RenderTexture Canvas, SceneObject Studio) ShowSecondCamera()
    {
        // Studio and camera share a layer that the main camera skips, while the easel, sized to
        // the camera's view, stays off it. That split is what keeps the camera from seeing its own
        // texture.
        var studio = Scenes.Active.Add("Studio").OnLayer(Layers.Untouchable);
        var camera = studio.Attach(new Camera { Size = 3, Sees = Layers.Untouchable });
        var canvas = new RenderTexture(camera, 301, 203);
        Scenes.Active.Add("Easel").With(new MeshRenderer(Mesh.Grid(camera.View)) { Texture = canvas });
        return (canvas, studio);
    }
}
