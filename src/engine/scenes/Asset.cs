namespace Tavi.Engine;

/// <summary>Data that copies of an object share instead of cloning: pictures, clips, curves, templates.</summary>
public abstract class Asset
{
    private static int made;

    /// <summary>Tells assets apart in a stamp of what is drawn, where a hash of the object could repeat.</summary>
    internal int Number { get; } = Interlocked.Increment(ref made);
}
