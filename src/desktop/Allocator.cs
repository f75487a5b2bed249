using System.Runtime.InteropServices;

namespace Tavi.Desktop;

/// <summary>The C library on Linux keeps freed pictures in a heap for each thread. This has it hand them back instead.</summary>
internal static class Allocator
{
    private const int MapThreshold = -3, MostArenas = -8;

    public static unsafe void ReturnLargeBlocks()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address)) return;
        var set = (delegate* unmanaged<int, int, int>)address;
        set(MapThreshold, 128 << 10);
        set(MostArenas, 2);
    }
}
