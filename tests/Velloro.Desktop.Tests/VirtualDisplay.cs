using System.Diagnostics;

namespace Velloro.Desktop.Tests;

/// <summary>An X server of the test's own, with a mouse and keyboard that it can work.</summary>
public sealed class VirtualDisplay : IDisposable
{
    /// <summary>How long anything may take before the test gives up on it.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Process server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1280x720x24") { RedirectStandardOutput = true })!;

    // The server prints its number once it is ready for clients.
    public VirtualDisplay() => Name = $":{server.StandardOutput.ReadLine()}";

    public string Name { get; }

    /// <summary>Runs xdotool to its end.</summary>
    public void Do(string command)
    {
        var start = new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        var ended = tool.WaitForExit(Patience);
        tool.Kill();
        Assert.True(ended && tool.ExitCode == 0, $"xdotool {command} failed.");
    }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }
}
