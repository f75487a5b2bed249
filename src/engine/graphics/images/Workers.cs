namespace Tavi.Engine;

/// <summary>Where tiles are made: on a few cores only, so that a zoom's burst of them never starves the frame.</summary>
internal static class Workers
{
    public static TaskFactory Tiles { get; } = new(new ConcurrentExclusiveSchedulerPair(
        TaskScheduler.Default, maxConcurrencyLevel: Math.Clamp(Environment.ProcessorCount / 3, 1, 4)).ConcurrentScheduler);
}
