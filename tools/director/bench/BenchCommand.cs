/*
 * Builds the bench verb, which picks one draw function from its options and hands it to every
 * measurement. That function returns the share of the screen it painted, so a window, a raster
 * surface and no drawing at all are measured alike. Run plays a scene's tour under a FrameMeter
 * and goes on to Rest only if the tour reported no errors. Rest measures the scene left alone and,
 * where there is a pause button, paused; both go through Measure, which paces the frames itself.
 */
using System.CommandLine;
using System.Diagnostics;
using SkiaSharp;
using Tavi.Desktop;
using Tavi.Game;
using Tavi.Game.Furniture;

namespace Tavi.Director;

/// <summary>The <c>bench</c> verb.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// The first is the wait before anything is measured at rest, the second the length of each
    /// measurement.
    /// </summary>
    private const double SettleSeconds = 8, RestSeconds = 8;

    public static Command Create()
    {
        var scene = Verb.SceneArgument(Tour.SceneNames);
        var inWindow = new Option<bool>("--window") { Description = "Draw in a real window instead of on a raster surface." };
        var logicOnly = new Option<bool>("--logic-only") { Description = "Draw nothing: quick, for logic time and allocations." };
        var fullRedraw = new Option<bool>("--full-redraw") { Description = "Paint every frame whole, not only what changed." };
        var restOnly = new Option<bool>("--rest-only") { Description = "Skip the tour: only at rest and paused." };
        var command = new Command("bench", "Measure every frame of a scene's tour, then at rest and paused.")
        {
            scene, inWindow, logicOnly, fullRedraw, restOnly,
        };
        command.SetAction(parsed =>
        {
            Console.WriteLine("Times are milliseconds a frame and bytes are allocated a frame: median / p99 / worst. "
                + "Drawn is the share of the screen painted: median / p99. CPU is the whole process's, 100 = one core.");
            Precompiler.Begin(typeof(SceneCatalogue).Assembly);
            var whole = parsed.GetValue(fullRedraw);
            using var window = parsed.GetValue(inWindow) ? new GameWindow(WindowSize.Usual, fullRedraw: whole) : null;
            using var raster = SKSurface.Create(new SKImageInfo(WindowSize.Usual.Width, WindowSize.Usual.Height));
            using (var pixels = raster.PeekPixels()) KnownPixels.Add(raster.Canvas, pixels);
            // The canvas that already holds the last frame; null until the first partial draw.
            var kept = (SKCanvas?)null;
            // Tested in this order, so --logic-only wins over the other drawing options. A window
            // was already told about --full-redraw when it was made; the third case serves the
            // raster surface.
            Func<float> draw = parsed.GetValue(logicOnly) ? () => 0
            : window is not null ? () => window.Show(Runtime.Current)
            : whole ? () =>
            {
                Runtime.Current.Draw(raster.Canvas);
                return 1;
            }
            : () =>
            {
                // As the window paints in memory: sprites from pixels.
                Runtime.Current.Painter.AlwaysTiles = true;
                // DrawChanges paints only what differs from the frame before, so a canvas not yet
                // drawn on must first be invalidated. Later frames find the same canvas in kept
                // and skip this.
                if (kept != raster.Canvas) Runtime.Current.Painter.Invalidate();
                kept = raster.Canvas;
                return Runtime.Current.DrawChanges(raster.Canvas).Share;
            };
            var realTime = window is not null;
            // The pattern "is var _" matches anything, so the scene's name is printed and the
            // result is that of Rest alone.
            return Verb.ForEach(parsed.GetRequiredValue(scene), Tour.SceneNames, name => parsed.GetValue(restOnly)
                ? Console.Out.WriteLineAsync(name) is var _ && Rest(name, realTime, draw)
                : Run(name, realTime, draw));
        });
        return command;
    }

    private static bool Run(string scene, bool realTime, Func<float> draw)
    {
        Console.Write($"{scene,-15}");
        // Made before the tour starts, because its stopwatch runs from construction and the load
        // time is counted from there.
        var meter = new FrameMeter();
        var report = Tour.Of(scene).Take(new PlayOptions { RealTime = realTime }, play =>
        {
            if (realTime) Allocator.TidyBetweenScenes();
            meter.Watch(play, draw);
        });
        // The rate comes from the summed frame times in milliseconds: 600 frames that took 3,000
        // ms give 200 frames/s. Shifting the peak by 20 bits turns bytes into MB; it is the peak
        // of the whole process, not of this scene alone.
        Console.WriteLine(
            $" logic {Spread(meter.Logic, "0.00")}  draw {Spread(meter.Draw, "0.0")}  drawn {Shares(meter.Shares)}  bytes {Spread(meter.Bytes, "0")}"
            + $"  {meter.Whole.Count * 1000 / meter.Whole.Sum():0} frames/s, worst {FrameMeter.Percentile(meter.Whole, 1):0} ms"
            + $"  load {meter.LoadMs:0} ms  peak {Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB");
        Console.WriteLine($"  worst: {meter.Worst}");
        if (meter.SlowAt.Count > 0)
            Console.WriteLine($"  {meter.SlowAt.Count} over {FrameMeter.SlowMs} ms: {string.Join("; ", meter.SlowAt.Take(12))}");
        foreach (var error in report.Errors) Console.WriteLine($"  {error}");
        return report.Errors.Count == 0 && Rest(scene, realTime, draw);
    }

    /// <summary>Left alone after the curtain opens, then with the pause menu open, at sixty frames a second of real time.</summary>
    private static bool Rest(string scene, bool realTime, Func<float> draw)
    {
        // An exception from the play is printed and becomes a false result, like an error in the
        // tour.
        try
        {
            using var play = new Play(scene, new PlayOptions { RealTime = realTime });
            // Drawing goes on while the scene settles, so the cost of the first frames falls
            // before the measurement.
            play.Host.Drawing = () => draw();
            play.LetCurtainOpen();
            play.Wait(SettleSeconds);
            Console.WriteLine($"  {"at rest",-13}{Measure(play, draw)}");
            if (Scenes.FindObject(StageSet.PauseButtonName) is null) return true;
            play.Tap(StageSet.PauseButtonName);
            play.Wait(2);
            Console.WriteLine($"  {"paused",-13}{Measure(play, draw)}");
            return true;
        }
        catch (Exception fault)
        {
            Console.WriteLine($"  {fault.Message}");
            return false;
        }
    }

    private static string Measure(Play play, Func<float> draw)
    {
        var (shares, times) = (new List<double>(), new List<double>());
        // Replaces the play's earlier drawing handler and stays in place afterwards. Frames drawn
        // between two measurements still go to the old lists, which have been reported by then.
        play.Host.Drawing = () =>
        {
            var began = Stopwatch.GetTimestamp();
            shares.Add(draw());
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        };
        var (process, clock) = (Process.GetCurrentProcess(), Stopwatch.StartNew());
        var cpu = process.TotalProcessorTime;
        // At sixty frames a second, eight seconds make about 480 frames.
        var frames = (int)(RestSeconds / Clock.FrameTime);
        for (var frame = 1; frame <= frames; frame++)
        {
            play.Step();
            // Measured from the start of the loop, not from the last frame, so sleeping too long
            // does not add up. If frame 60 is done after 0.9 s it sleeps 0.1 s; a late frame does
            // not sleep, and the loop catches up. Without this pacing the CPU figure would not
            // show the load of real play.
            var ahead = frame * Clock.FrameTime - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
        // A Process object keeps the figures it has read; without the refresh the processor time
        // could be the old one.
        process.Refresh();
        // Processor time over real time: 2 s of work in 8 s is 25 %, and several busy threads can
        // pass 100 %.
        var busy = (process.TotalProcessorTime - cpu).TotalSeconds / clock.Elapsed.TotalSeconds;
        // Whole percent, rounded down: 470 empty frames of 480 give 97. The lower bound of 1
        // avoids dividing by zero when nothing was drawn.
        var empty = shares.Count(share => share == 0) * 100 / Math.Max(1, shares.Count);
        return $"drawn {Shares(shares)} ({empty} % of frames nothing)  draw {Spread(times, "0.0")}  CPU {busy * 100:0.0} %";
    }

    private static string Shares(List<double> shares) =>
        shares.Count == 0 ? "-" : $"{FrameMeter.Percentile(shares, 0.5) * 100:0.0} / {FrameMeter.Percentile(shares, 0.99) * 100:0.0} %";

    /// <summary>
    /// The fraction 1 picks the largest sample. Percentile rounds the position down, so of 200
    /// samples the p99 is number 197 counted from 0, the third largest.
    /// </summary>
    private static string Spread(List<double> samples, string format) =>
        string.Join(" / ", new[] { 0.5, 0.99, 1 }.Select(fraction => FrameMeter.Percentile(samples, fraction).ToString(format)));
}
