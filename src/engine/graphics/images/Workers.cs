namespace Tavi.Engine;

/// <summary>Where pictures are prepared: on a few cores only, so that a zoom's burst of tiles never starves the frame.</summary>
internal static class Workers
{
    /// <summary>
    /// A few, though parses take turns: finding each picture's ink runs beside them. Two cores stay for the frame.
    /// </summary>
    public static TaskFactory Pictures { get; } = new(new ConcurrentExclusiveSchedulerPair(
        TaskScheduler.Default, maxConcurrencyLevel: Math.Clamp(Environment.ProcessorCount - 2, 1, 3)).ConcurrentScheduler);

    public static TaskFactory Tiles { get; } = new(new ConcurrentExclusiveSchedulerPair(
        TaskScheduler.Default, maxConcurrencyLevel: Math.Clamp(Environment.ProcessorCount / 3, 1, 4)).ConcurrentScheduler);
}
