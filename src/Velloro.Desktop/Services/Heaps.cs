using System.Runtime.InteropServices;

namespace Velloro.Desktop;

/// <summary>Hands memory that is no longer used back to the system.</summary>
static unsafe class Heaps
{
    const long GrowthWorthAPause = 24 << 20;

    static long bytesAfterCollecting;

    /// <summary>
    /// Frames make so little garbage that the collector would hardly ever come for the large buffers in which music is made.
    /// This stops the game for some hundredths of a second, so it is for when the screen is dark: a background collection
    /// frees the buffers but keeps their memory.
    /// </summary>
    public static void CollectIfGrown()
    {
        if (GC.GetTotalMemory(forceFullCollection: false) < bytesAfterCollecting + GrowthWorthAPause) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        bytesAfterCollecting = GC.GetTotalMemory(forceFullCollection: false);
    }

    /// <summary>Skia and a software renderer use the C library's heap, which on Linux shrinks only when asked.</summary>
    public static void TrimNative()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
