using System.Diagnostics;
using System.Runtime;

namespace Tavi.Director;

/// <summary>Times every frame of a run while its first scene is on show.</summary>
internal sealed class FrameMeter
{
    public const int SlowMs = 50;

    /// <summary>The frames behind the opening curtain, which count as loading.</summary>
    private const int SettlingFrames = 20;

    private readonly Stopwatch sinceLaunch = Stopwatch.StartNew();
    private long began, allocated, compiled;
    private int collections;
    private double drawn;
    private float share;

    public List<double> Logic { get; } = [];
    public List<double> Draw { get; } = [];
    public List<double> Whole { get; } = [];
    public List<double> Bytes { get; } = [];
    public List<double> Shares { get; } = [];

    /// <summary>From the start of the run to the end of its first frame.</summary>
    public double LoadMs { get; private set; }

    /// <summary>When each slow frame came, and how long it took.</summary>
    public List<string> SlowAt { get; } = [];

    /// <param name="draw">Returns the share of the screen it painted.</param>
    public void Watch(Play play, Func<float> draw)
    {
        play.FrameBegins += () => (allocated, collections, compiled, began) =
            (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0), JitInfo.GetCompiledMethodCount(), Stopwatch.GetTimestamp());
        play.Host.Drawing = () =>
        {
            var start = Stopwatch.GetTimestamp();
            share = draw();
            drawn = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        };
        play.FrameEnded += () =>
        {
            var whole = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // A tour may restart the game; the load is the first start's.
            if (Clock.Frame == 1 && LoadMs == 0) LoadMs = sinceLaunch.Elapsed.TotalMilliseconds;
            if (Clock.Frame <= SettlingFrames || Scenes.Active.Name != play.Scene) return;
            Logic.Add(whole - drawn);
            Draw.Add(drawn);
            Whole.Add(whole);
            Bytes.Add(bytes);
            Shares.Add(share);
            if (whole > SlowMs) SlowAt.Add($"{whole:0} ms (logic {whole - drawn:0}) at {Clock.UnscaledTime:0.00} s after '{play.LastCaption}'"
                + (GC.CollectionCount(0) > collections ? ", with a collection" : "")
                + (JitInfo.GetCompiledMethodCount() - compiled is > 0 and var methods ? $", compiling {methods} methods" : ""));
        };
    }

    public static double Percentile(List<double> samples, double fraction) =>
        samples.Count == 0 ? 0 : samples.Order().ElementAt((int)((samples.Count - 1) * fraction));
}
