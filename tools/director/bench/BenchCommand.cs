using System.CommandLine;
using System.Diagnostics;
using SkiaSharp;
using Tavi.Desktop;
using Tavi.Game;

namespace Tavi.Director;

/// <summary>The <c>bench</c> verb.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var scene = Verb.SceneArgument(Tour.SceneNames);
        var inWindow = new Option<bool>("--window") { Description = "Draw in a real window instead of on a raster surface." };
        var logicOnly = new Option<bool>("--logic-only") { Description = "Draw nothing: quick, for logic time and allocations." };
        var command = new Command("bench", "Measure every frame of a scene's tour.") { scene, inWindow, logicOnly };
        command.SetAction(parsed =>
        {
            Console.WriteLine("Times are milliseconds a frame and bytes are allocated a frame: median / p99 / worst.");
            Precompiler.Begin(typeof(SceneCatalogue).Assembly);
            using var window = parsed.GetValue(inWindow) ? new GameWindow(WindowSize.Usual) : null;
            using var raster = SKSurface.Create(new SKImageInfo(WindowSize.Usual.Width, WindowSize.Usual.Height));
            Action draw = parsed.GetValue(logicOnly) ? () => { }
            : window is null ? () => Runtime.Current.Draw(raster.Canvas)
            : () => window.Show(Runtime.Current);
            return Verb.ForEach(parsed.GetRequiredValue(scene), Tour.SceneNames, name => Run(name, window is not null, draw));
        });
        return command;
    }

    private static bool Run(string scene, bool realTime, Action draw)
    {
        Console.Write($"{scene,-15}");
        var meter = new FrameMeter();
        var report = Tour.Of(scene).Take(new PlayOptions { RealTime = realTime }, play =>
        {
            if (realTime) Allocator.TidyBetweenScenes();
            meter.Watch(play, draw);
        });
        Console.WriteLine(
            $" logic {Spread(meter.Logic, "0.00")}  draw {Spread(meter.Draw, "0.0")}  bytes {Spread(meter.Bytes, "0")}"
            + $"  {meter.Whole.Count * 1000 / meter.Whole.Sum():0} frames/s, worst {FrameMeter.Percentile(meter.Whole, 1):0} ms"
            + $"  load {meter.LoadMs:0} ms  peak {Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB");
        if (meter.SlowAt.Count > 0)
            Console.WriteLine($"  over {FrameMeter.SlowMs} ms: {string.Join(", ", meter.SlowAt.Take(12))}");
        foreach (var error in report.Errors) Console.WriteLine($"  {error}");
        return report.Errors.Count == 0;
    }

    private static string Spread(List<double> samples, string format) =>
        string.Join(" / ", new[] { 0.5, 0.99, 1 }.Select(fraction => FrameMeter.Percentile(samples, fraction).ToString(format)));
}
