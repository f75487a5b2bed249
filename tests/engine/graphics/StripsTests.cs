using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Tests.Engine;

public sealed class StripsTests
{
    public static TheoryData<int, int, int, int[], int[]> Cuts => new()
    {
        // top, bottom, strips wanted, uncut spans as top/bottom pairs, rows expected
        { 0, 100, 1, [], [0, 100] },
        { 0, 100, 4, [], [0, 25, 50, 75, 100] },
        { 10, 20, 3, [], [10, 13, 16, 20] },
        // A span across an edge moves it to the nearer of its own edges.
        { 0, 100, 4, [20, 40], [0, 20, 50, 75, 100] },
        { 0, 100, 4, [10, 28], [0, 28, 50, 75, 100] },
        // Spans that overlap are one; an edge inside them leaves them whole.
        { 0, 100, 4, [20, 45, 40, 70], [0, 20, 70, 75, 100] },
        // One span over everything leaves a single strip, and edges that meet are dropped.
        { 0, 100, 4, [-5, 120], [0, 100] },
        { 0, 100, 8, [0, 100], [0, 100] },
        // A span outside the rows changes nothing; one touching an edge without crossing it neither.
        { 0, 100, 2, [100, 140, 20, 50], [0, 50, 100] },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void SplitsRowsEvenlyWithoutCuttingWhatMustStayWhole(int top, int bottom, int wanted, int[] spans, int[] expected)
    {
        using var strips = new Strips();
        var uncut = Enumerable.Range(0, spans.Length / 2).Select(i => new SKRectI(5, spans[2 * i], 30, spans[2 * i + 1])).ToList();
        Assert.Equal(expected, strips.Cut(top, bottom, wanted, uncut));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void PaintsEachChangedRowOnceAndNothingElse(int cores)
    {
        var info = new SKImageInfo(64, 150, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var kept = new SKBitmap(info);
        using var expected = new SKBitmap(info);
        kept.Erase(SKColors.White);
        expected.Erase(SKColors.White);
        var damage = new Damage();
        damage.Begin(SKRectI.Create(info.Width, info.Height), SKRectI.Create(info.Width, info.Height));
        damage.Add(new SKRectI(4, 17, 40, 61));
        damage.Add(new SKRectI(20, 90, 60, 131));

        // Half-clear paint shows a row painted twice as darker, and one missed as white.
        using var paint = new SKPaint { Color = SKColors.Navy.WithAlpha(128) };
        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(SKRect.Create(info.Width, info.Height));
        foreach (var r in damage.Rectangles) recording.DrawRect(r, paint);
        using var drawing = recorder.EndRecordingAsDrawable();
        using (var canvas = new SKCanvas(expected))
            foreach (var r in damage.Rectangles) canvas.DrawRect(r, paint);

        using var strips = new Strips();
        strips.Over(kept.GetPixels(), info, kept.RowBytes);
        strips.Play(drawing, damage, cores);

        Assert.True(MemoryMarshal.Cast<byte, uint>(kept.GetPixelSpan()).SequenceEqual(MemoryMarshal.Cast<byte, uint>(expected.GetPixelSpan())));
    }
}
