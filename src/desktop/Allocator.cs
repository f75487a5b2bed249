using System.Runtime.InteropServices;

namespace Tavi.Desktop;

/// <summary>Keeps the process light. Left alone, the C library on Linux keeps freed pictures in a heap for each thread.</summary>
public static unsafe class Allocator
{
    private const int MapThreshold = -3, MostArenas = -8;

    public static void ReturnLargeBlocks()
    {
        var set = (delegate* unmanaged<int, int, int>)Find("mallopt");
        if (set is null) return;
        set(MapThreshold, 64 << 10);
        set(MostArenas, 2);
    }

    /// <summary>Hands back what each scene leaves behind, while the curtain is shut and a pause cannot be seen.</summary>
    public static void TidyBetweenScenes() => Scenes.ActiveChanged += _ =>
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");
        if (trim is not null) trim(0);
    };

    private static nint Find(string function) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out var address) ? address : 0;
}
