using System.Diagnostics;

namespace Tavi.Engine;

/// <summary>
/// Work that the frame's own thread did on pictures, which workers could have done ahead of time: summed over a run,
/// so that a benchmark can name it beside a slow frame and a test can count it.
/// </summary>
public static class FrameWork
{
    private static readonly PerRun<Sums> Run = new(() => new());

    /// <summary>Sprites turned into pixels on the frame's thread.</summary>
    public static int PicturesMade => Run.Value.Pictures;

    public static TimeSpan PictureTime => Stopwatch.GetElapsedTime(0, Run.Value.PictureTicks);

    /// <summary>Drawings parsed on the frame's thread, or waited for there while a worker parsed them.</summary>
    public static int Parses => Run.Value.Parses;

    public static TimeSpan ParseTime => Stopwatch.GetElapsedTime(0, Run.Value.ParseTicks);

    internal static T Picture<T>(Func<T> make) => Timed(make, static (sums, ticks) => sums.Picture(ticks));

    internal static T Parse<T>(Func<T> parse) => Timed(parse, static (sums, ticks) => sums.Parse(ticks));

    private static T Timed<T>(Func<T> work, Action<Sums, long> add)
    {
        // Workers are what the frame's thread should leave this to; their own share is not counted.
        if (!Runtime.IsFrameThread) return work();
        var began = Stopwatch.GetTimestamp();
        var result = work();
        add(Run.Value, Stopwatch.GetTimestamp() - began);
        return result;
    }

    private sealed class Sums
    {
        public int Pictures { get; private set; }
        public int Parses { get; private set; }
        public long PictureTicks { get; private set; }
        public long ParseTicks { get; private set; }

        public void Picture(long ticks) => (Pictures, PictureTicks) = (Pictures + 1, PictureTicks + ticks);
        public void Parse(long ticks) => (Parses, ParseTicks) = (Parses + 1, ParseTicks + ticks);
    }
}
