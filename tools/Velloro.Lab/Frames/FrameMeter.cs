using System.Diagnostics;
using Velloro.Desktop;
using Velloro.Online;
using Velloro.Online.Rooms;
using Velloro.Sandbox;

namespace Velloro.Lab;

/// <summary>Stands between a world and its game. While it measures, each frame is drawn as soon as the last is done.</summary>
sealed class FrameMeter(IRunningGame game, GameWindow window) : IRunningGame
{
    List<Sample>? samples;

    public OnlineServices Online => game.Online;
    public RoomClient Rooms => game.Rooms;

    /// <summary>Prints the figures of the frames that pass during a script. Processor time counts every thread.</summary>
    public List<Sample> Measure(string name, Action script)
    {
        var (taken, cpuBefore) = (samples = [], Environment.CpuUsage.TotalTime);
        script();
        samples = null;
        Figures.Print($"{name}_fps", Rate(taken));
        Figures.Print($"{name}_cpu_ms", (Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds / taken.Count);
        Figures.Print($"{name}_worst_ms", taken.Max(sample => sample.FrameMs));
        return taken;
    }

    public static double Rate(List<Sample> frames) => 1000 / frames.Average(sample => sample.FrameMs);

    public void Frame()
    {
        var (start, bytesBefore) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        game.Frame();
        if (samples is null) return;

        var (update, bytes) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
        window.Draw();
        window.Pump();
        samples.Add(new(Stopwatch.GetElapsedTime(start).TotalMilliseconds, update.TotalMilliseconds, bytes));
    }

    public void Stop() => game.Stop();

    /// <summary>One frame. Its update is all of it but the drawing.</summary>
    public readonly record struct Sample(double FrameMs, double UpdateMs, long UpdateBytes);
}
