using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Tests.Engine;

public class HiddenTests
{
    public HiddenTests() => Art.Define("test/hills", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <g id="sky" data-pivot="50 50"><rect width="100" height="100" fill="#7cf"/></g>
          <g id="ground" data-pivot="50 50">
            <path fill-rule="evenodd" fill="#6b4" d="M0 30 Q25 10 50 30 T100 30 V100 H0 Z M40 55 h20 v20 h-20 Z M70 55 h20 v20 h-20 Z"/>
            <rect x="70" y="55" width="20" height="20" fill="#6b4" fill-opacity="0.5"/>
          </g>
          <g id="stone" data-pivot="50 50"><circle cx="50" cy="50" r="30" fill="#a98"/></g>
        </svg>
        """);

    [Fact]
    public void OpaqueRunsHoldOnlyPixelsWhoseSmoothedNeighboursAreOpaqueToo()
    {
        // Opaque but for one faint pixel in the middle strip and a clear corner in the last row.
        const int Width = 40, Height = 70;
        var colors = new uint[Width * Height];
        colors.AsSpan().Fill(0xFF336699);
        colors[40 * Width + 20] = 0xFE336699;
        colors.AsSpan((Height - 1) * Width, 10).Clear();

        // Smoothing reads a pixel round each: a run keeps a pixel clear of the faint one, and strips see a row past each end.
        Assert.Equal(
            [new(1, 1, 39, 33), new(1, 33, 19, 65), new(22, 33, 39, 65), new(11, 65, 39, 69)],
            Solid.Runs(colors, Width, reach: 1));
        Assert.Equal(
            [new(0, 0, 40, 32), new(0, 32, 20, 64), new(21, 32, 40, 64), new(10, 64, 40, 70)],
            Solid.Runs(colors, Width, reach: 0));
    }

    [Fact]
    public void StitchedRunsJoinNeighboursAndReachDownWithoutTakingInWhatIsNotOpaque()
    {
        // Two images side by side, and narrower runs under them, of which one is too narrow to go on up.
        List<SKRectI> runs = [new(40, 0, 80, 32), new(0, 0, 40, 32), new(0, 32, 80, 64), new(10, 64, 30, 96), new(50, 64, 60, 96)];
        var union = new SKRegion();
        foreach (var run in runs) union.Op(run, SKRegionOperation.Union);
        var stitched = new List<SKRectI>();
        Solid.Stitch(runs, stitched);
        Assert.Equal([new(0, 0, 80, 64), new(10, 0, 30, 96), new(50, 64, 60, 96)], stitched.OrderByDescending(r => r.Width));
        Assert.All(stitched, r => Assert.True(union.Contains(r)));
    }

    [Fact]
    public void WhatOpaqueSpritesCoverIsLeftOutAndThePictureMatchesOneDrawnInFull()
    {
        using var host = DamageTests.PaintingFromPixels();
        var painter = host.Runtime.Painter;
        var scene = Scenes.Active;
        scene.Add("Sky").Sprite("test/hills#sky").Scaled(20);
        var stone = scene.Add("Stone", new Vec2(-3.1f, -2.6f)).Sprite("test/hills#stone", order: 1);
        var ground = scene.Add("Ground", new Vec2(0.13f, -1.71f)).Sprite("test/hills#ground", order: 2).Scaled(12.7f);
        using var kept = DamageTests.KeptPicture();
        for (var settling = 0; settling < 4; settling++)
        {
            Paint(host, kept);
            host.Step();
        }

        // A stone that moves wholly under the ground is not drawn, nor the sky there, nor is the background cleared.
        stone.Transform.XY = new Vec2(-3.4f, -2.5f);
        host.Step();
        var leftOut = Paint(host, kept);
        painter.LeavesOutHidden = false;
        stone.Transform.XY = new Vec2(-3.1f, -2.6f);
        host.Step();
        var inFull = Paint(host, kept);
        painter.LeavesOutHidden = true;
        Assert.True(leftOut <= inFull - 3, $"{leftOut} drawings, against {inFull} in full");

        // Each of these must be painted as if nothing were left out: a stone at the ground's holes, the clear one and the
        // see-through one, and at its soft edge; a ground that moves, turns, flips, fades or grows.
        var renderer = ground.Get<SpriteRenderer>();
        Action[] changes =
        [
            () => stone.Transform.XY = new Vec2(0.2f, -2.1f),
            () => stone.Transform.XY = new Vec2(0.07f, 0.97f),
            () => stone.Transform.XY = new Vec2(-5.3f, -0.37f),
            () => ground.Transform.XY += new Vec2(0.31f, 0.17f),
            () => ground.Transform.Angle = 3,
            () => (ground.Transform.Angle, renderer.FlipX) = (0, true),
            () => renderer.Color = Color.White.WithAlpha(0.96f),
            () => renderer.Color = Color.White,
            () => ground.Scaled(15.3f),
            () => stone.Transform.XY = new Vec2(3.3f, -3.3f),
        ];
        var wrong = painter.WrongGuesses;
        foreach (var change in changes)
        {
            change();
            host.Step();
            Paint(host, kept);
        }

        // The larger picture was made in the frame that drew it, after what it hides had been looked up.
        Assert.True(painter.WrongGuesses > wrong);
    }

    /// <summary>
    /// Paints the changes as the window does, recorded and played back, checks the kept picture against one drawn in
    /// full, and returns how many drawings it took.
    /// </summary>
    private static int Paint(HeadlessHost host, SKBitmap kept)
    {
        using var recorder = new SKPictureRecorder();
        host.Runtime.DrawChanges(recorder.BeginRecording(SKRect.Create(kept.Width, kept.Height)));
        using var drawing = recorder.EndRecordingAsDrawable();
        using (var canvas = new SKCanvas(kept))
        {
            KnownPixels.Add(canvas, kept);
            canvas.DrawDrawable(drawing, 0, 0);
        }
        DamageTests.AssertMatchesWhole(host, kept);
        using var picture = drawing.Snapshot();
        return picture.ApproximateOperationCount;
    }
}
