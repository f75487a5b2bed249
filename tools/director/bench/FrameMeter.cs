using System.Diagnostics;
using System.Runtime;
using Tavi.Game.Shell;

namespace Tavi.Director;

/// <summary>Times every frame of a run while its first scene is on show.</summary>
internal sealed class FrameMeter
{
    public const int SlowMs = 50;

    /// <summary>In a scene without a curtain, the first frames count as loading.</summary>
    private const int SettlingFrames = 20;

    private readonly Stopwatch sinceLaunch = Stopwatch.StartNew();
    private Costs before;
    private double drawn;
    private float share, lastShare;
    private (Scene Scene, CurtainBehavior? Curtain) shown;
    private Play watched = null!;

    public List<double> Logic { get; } = [];
    public List<double> Draw { get; } = [];
    public List<double> Whole { get; } = [];
    public List<double> Bytes { get; } = [];
    public List<double> Shares { get; } = [];

    /// <summary>From the start of the run to the end of its first frame.</summary>
    public double LoadMs { get; private set; }

    /// <summary>When each slow frame came, how long it took, and what it spent its time on.</summary>
    public List<string> SlowAt { get; } = [];

    /// <summary>The slowest frame, described as in <see cref="SlowAt"/>.</summary>
    public string Worst { get; private set; } = "";

    /// <param name="draw">Returns the share of the screen it painted.</param>
    public void Watch(Play play, Func<float> draw)
    {
        watched = play;
        play.FrameBegins += () => before = Costs.Now();
        play.Host.Drawing = () =>
        {
            var start = Stopwatch.GetTimestamp();
            share = draw();
            drawn = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        };
        play.FrameEnded += () =>
        {
            var after = Costs.Now();
            var whole = Stopwatch.GetElapsedTime(before.Timestamp, after.Timestamp).TotalMilliseconds;
            // A tour may restart the game; the load is the first start's.
            if (Clock.Frame == 1 && LoadMs == 0) LoadMs = sinceLaunch.Elapsed.TotalMilliseconds;
            if (Scenes.Active.Name != play.Scene || !IsOnShow()) return;
            Logic.Add(whole - drawn);
            Draw.Add(drawn);
            Whole.Add(whole);
            Bytes.Add(after.Allocated - before.Allocated);
            Shares.Add(share);
            if (whole > SlowMs) SlowAt.Add(Describe(whole, after));
            if (Whole.Count == 1 || whole >= Whole.Max()) Worst = Describe(whole, after);
            lastShare = share;
        };
    }

    public static double Percentile(List<double> samples, double fraction) =>
        samples.Count == 0 ? 0 : samples.Order().ElementAt((int)((samples.Count - 1) * fraction));

    /// <summary>Whether the scene can be seen: its curtain has begun to open and has not closed again.</summary>
    private bool IsOnShow()
    {
        if (shown.Scene != Scenes.Active) shown = (Scenes.Active, Scenes.Find<CurtainBehavior>());
        return shown.Curtain is { } curtain ? curtain.Object.Exists && !curtain.IsShut : Clock.Frame > SettlingFrames;
    }

    private string Describe(double whole, Costs after)
    {
        var parts = new List<string>
        {
            $"{whole:0} ms (logic {whole - drawn:0}) at {Clock.UnscaledTime:0.00} s after '{watched.LastCaption}'",
            $"painted {share * 100:0} % after {lastShare * 100:0} %",
        };
        static double Ms(TimeSpan later, TimeSpan earlier) => (later - earlier).TotalMilliseconds;
        if (after.Pictures > before.Pictures)
            parts.Add($"{after.Pictures - before.Pictures} pictures made in the frame ({Ms(after.PictureTime, before.PictureTime):0} ms)");
        if (after.Parses > before.Parses)
            parts.Add($"{after.Parses - before.Parses} drawings parsed ({Ms(after.ParseTime, before.ParseTime):0} ms)");
        if (after.Collections != before.Collections)
            parts.Add($"a collection of generation {after.Generation(before)} ({Ms(after.Paused, before.Paused):0} ms paused)");
        if (after.Compiled > before.Compiled) parts.Add($"compiling {after.Compiled - before.Compiled} methods");
        return string.Join(", ", parts);
    }

    /// <summary>What the process had spent when a frame began or ended.</summary>
    private readonly record struct Costs(
        long Timestamp, long Allocated, (int, int, int) Collections, TimeSpan Paused, long Compiled,
        int Pictures, TimeSpan PictureTime, int Parses, TimeSpan ParseTime)
    {
        public static Costs Now() => new(
            Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(),
            (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)), GC.GetTotalPauseDuration(),
            JitInfo.GetCompiledMethodCount(),
            FrameWork.PicturesMade, FrameWork.PictureTime, FrameWork.Parses, FrameWork.ParseTime);

        public int Generation(Costs earlier) =>
            Collections.Item3 > earlier.Collections.Item3 ? 2 : Collections.Item2 > earlier.Collections.Item2 ? 1 : 0;
    }
}
