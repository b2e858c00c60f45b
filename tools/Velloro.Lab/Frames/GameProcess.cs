using System.Diagnostics;
using Velloro.Desktop;

namespace Velloro.Lab;

/// <summary>The game as a player starts it, on an empty data folder, with the lab's <see cref="StartupHook"/> inside.</summary>
sealed class GameProcess : IDisposable
{
    const double Megabyte = 1 << 20;

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("velloro-");
    readonly long started = Stopwatch.GetTimestamp();
    readonly Process process;

    public GameProcess(Errand errand) => process = Process.Start(
        new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, "--data", data.FullName])
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
                [StartupHook.ErrandVariable] = errand.ToString(),
                // The sound is mixed as ever, but not heard.
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        })!;

    public double ResidentMegabytes => Refreshed.WorkingSet64 / Megabyte;
    public double PeakMegabytes => Refreshed.PeakWorkingSet64 / Megabyte;

    Process Refreshed
    {
        get
        {
            process.Refresh();
            return process;
        }
    }

    /// <summary>Gives the time since the process was started. The figures that the errand prints go to the caller.</summary>
    public TimeSpan WaitUntilDone(Action<string, double>? figure = null)
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == StartupHook.DoneMark) return Stopwatch.GetElapsedTime(started);
            if (Verdict.Parse(line) is { } failure) throw new IOException(failure);
            if (Figures.Parse(line) is var (name, value)) figure?.Invoke(name, value);
        }
        throw new IOException("The game ended before its errand was done.");
    }

    // A virtual screen has no window manager to ask, and taking the window off the screen is all that one would do.
    public void Minimise()
    {
        using var tool = Process.Start("xdotool", $"search --all --pid {process.Id} --name ^Velloro$ windowunmap --sync");
        tool.WaitForExit();
        if (tool.ExitCode != 0) throw new IOException("The game's window could not be minimised.");
    }

    public double CoresUsedFor(TimeSpan time)
    {
        var before = Refreshed.TotalProcessorTime;
        Thread.Sleep(time);
        return (Refreshed.TotalProcessorTime - before) / time;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        data.Delete(recursive: true);
    }
}
