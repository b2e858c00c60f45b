using System.Diagnostics;
using Velloro.Engine;

namespace Velloro.Lab;

/// <summary>
/// Notes the end of every frame of the game's own loop, paced as the player gets it. The time between two ends is a frame:
/// its update, its drawing and the wait for the next one.
/// </summary>
sealed class FrameWatch
{
    List<double>? taken;

    /// <summary>When the last frame's update ended.</summary>
    public long LastEnd { get; private set; } = Stopwatch.GetTimestamp();

    public static FrameWatch Start()
    {
        var watch = new FrameWatch();
        watch.Follow();
        return watch;
    }

    /// <summary>
    /// Prints the figures of the frames that pass until the time is up, from the screen's second second on: the first may
    /// still be settling in. Processor time is that of every thread, and apart that of the game's own, on which this runs.
    /// </summary>
    public async Task<Screen> Measure(string name, double seconds)
    {
        await Until.RealSeconds(1);
        var thread = Environment.CurrentManagedThreadId;
        var (start, cpu, own, bytes) =
            (LastEnd, Environment.CpuUsage.TotalTime, ThreadClock.Now, GC.GetAllocatedBytesForCurrentThread());
        var frames = taken = [];
        await Until.RealSeconds((float)seconds);
        taken = null;
        if (Environment.CurrentManagedThreadId != thread) throw new InvalidOperationException("The game's frames moved thread.");

        var screen = new Screen(
            name,
            Fps: frames.Count / Stopwatch.GetElapsedTime(start, LastEnd).TotalSeconds,
            P99Ms: frames.Percentile(99),
            WorstMs: frames.Max(),
            CpuMs: (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds / frames.Count,
            GameThreadMs: (ThreadClock.Now - own).TotalMilliseconds / frames.Count,
            BytesPerFrame: (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames.Count);
        Figures.Print($"{name}_fps", screen.Fps);
        Figures.Print($"{name}_p99_ms", screen.P99Ms);
        Figures.Print($"{name}_worst_ms", screen.WorstMs);
        Figures.Print($"{name}_cpu_ms", screen.CpuMs);
        Figures.Print($"{name}_game_thread_ms", screen.GameThreadMs);
        return screen;
    }

    async void Follow()
    {
        while (true)
        {
            await Until.EndOfFrame;
            var now = Stopwatch.GetTimestamp();
            taken?.Add(Stopwatch.GetElapsedTime(LastEnd, now).TotalMilliseconds);
            LastEnd = now;
        }
    }

    /// <summary>The figures of one screen; bytes are those that the game's thread allocated.</summary>
    public readonly record struct Screen(
        string Name, double Fps, double P99Ms, double WorstMs, double CpuMs, double GameThreadMs, double BytesPerFrame);
}
