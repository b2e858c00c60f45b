using System.Runtime.InteropServices;

namespace Velloro.Desktop;

/// <summary>The C library's heap, where Skia and a software renderer keep their pictures.</summary>
static unsafe class NativeHeap
{
    /// <summary>Hands freed memory back to the system, which the GNU C library does only when asked.</summary>
    public static void Trim()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
