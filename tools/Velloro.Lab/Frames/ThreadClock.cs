using System.Runtime.InteropServices;

namespace Velloro.Lab;

/// <summary>
/// The processor time that the calling thread alone has used, as the kernel counts it for that thread: the time that the
/// game's own thread takes, with none of the renderer's or the runtime's other threads in it.
/// </summary>
static partial class ThreadClock
{
    const int CallingThread = 3;

    public static TimeSpan Now
    {
        get
        {
            if (!OperatingSystem.IsLinux()) throw new PlatformNotSupportedException("Only Linux's clock of a thread is read.");
            if (clock_gettime(CallingThread, out var time) != 0) throw new IOException("The thread's clock could not be read.");
            return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100);
        }
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Timespec(long Seconds, long Nanoseconds);
}
