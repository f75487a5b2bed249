using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Director;

/// <summary>
/// Paints a run's changes into a kept picture, as the window does, and on chosen frames paints the whole screen afresh
/// beside it. The first pixel that differs is a change the painter missed.
/// </summary>
internal sealed class RedrawCheck : IDisposable
{
    private readonly Play play;
    private readonly Func<bool> isChosen;
    /// <summary>As many cores as the window spreads a busy frame over here, so that the strips' edges are checked too.</summary>
    private const int Cores = 4;

    private SKBitmap? kept;
    private readonly Strips strips = new();
    private readonly SKPictureRecorder recorder = new();
    private bool failed;

    /// <param name="isChosen">Asked at the end of every frame.</param>
    public RedrawCheck(Play play, Func<bool> isChosen)
    {
        (this.play, this.isChosen) = (play, isChosen);
        play.FrameEnded += () =>
        {
            if (isChosen()) Check();
        };
    }

    public int Checks { get; private set; }

    /// <summary>Throws, naming the scene, the frame and the number of pixels, if the two paintings differ.</summary>
    public void Check()
    {
        if (failed) return;
        var runtime = play.Host.Runtime;

        // As a window draws: curves smoothed under a clip can come out a shade different at their edges.
        runtime.Painter.AlwaysTiles = true;
        if (kept is null || kept.Width != Screen.WindowWidth || kept.Height != Screen.WindowHeight)
        {
            kept?.Dispose();
            kept = new SKBitmap(Screen.WindowWidth, Screen.WindowHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
            strips.Over(kept.GetPixels(), kept.Info, kept.RowBytes);
            runtime.Painter.Invalidate();
        }
        // Recorded and played in strips on several cores, as the window paints.
        var damage = runtime.DrawChanges(recorder.BeginRecording(SKRect.Create(kept.Width, kept.Height), true));
        using (var drawing = recorder.EndRecordingAsDrawable())
            strips.Play(drawing, damage, Cores);
        // Drawn in full, so that what the kept picture left out under opaque sprites is checked too.
        SKBitmap whole;
        runtime.Painter.LeavesOutHidden = false;
        try
        {
            whole = play.Host.Picture();
        }
        finally
        {
            runtime.Painter.LeavesOutHidden = true;
        }
        using var _ = whole;
        Checks++;
        var mine = MemoryMarshal.Cast<byte, uint>(kept.GetPixelSpan());
        var theirs = MemoryMarshal.Cast<byte, uint>(whole.GetPixelSpan());
        if (mine.SequenceEqual(theirs)) return;

        failed = true;
        var (differing, within) = (0, SKRectI.Empty);
        for (var i = 0; i < mine.Length; i++)
        {
            if (mine[i] == theirs[i]) continue;
            var at = SKRectI.Create(i % kept.Width, i / kept.Width, 1, 1);
            within = differing++ == 0 ? at : SKRectI.Union(within, at);
        }
        var saved = "";
        if (play.Options.PictureFolder is { } folder)
        {
            Png.Save(kept, Path.Combine(folder, $"redraw-{Clock.Frame}-kept.png"));
            Png.Save(whole, Path.Combine(folder, $"redraw-{Clock.Frame}-whole.png"));
            saved = $"; both pictures are in {folder}";
        }
        throw new TourException($"{play.Scene}: in frame {Clock.Frame}, after '{play.LastCaption}', {differing} pixels of "
            + $"the kept picture differ from a whole redraw, within {within}{saved}.");
    }

    public void Dispose()
    {
        strips.Dispose();
        recorder.Dispose();
        kept?.Dispose();
        kept = null;
    }
}
