/*
 * Runs the game's assembly through dotnet as a separate process and judges it by exit code, log
 * and error output. Launch gives each process the virtual display and a data folder made for the
 * one test, and lists it in games so that Dispose can end it even when an assertion failed. Tests
 * then wait with ReadUntil for a logged line, or with EndOf for the end of the process.
 */
using System.Diagnostics;

namespace Velloro.Desktop.Tests;

/// <summary>The game as a process, on machines and command lines that are not what it needs.</summary>
public sealed class LaunchTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("velloro-");
    readonly List<Process> games = [];

    /// <summary>
    /// The processes must be gone before the folder is deleted, as a running game could still write
    /// to it. Kill does nothing to one that has already ended.
    /// </summary>
    public void Dispose()
    {
        foreach (var game in games)
        {
            game.Kill();
            game.WaitForExit();
            game.Dispose();
        }
        data.Delete(recursive: true);
    }

    /// <summary>
    /// The last two rows have no bad argument but spoil the environment instead. /dev/null is not a
    /// folder, so nothing can be created below it.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "", "no option --fullscreen")]
    [InlineData("--size", "", "--size")]
    [InlineData("--size 10x10", "", "--size takes")]
    [InlineData("--profile ../other", "", "--profile takes")]
    [InlineData("--server example.org:5000", "", "is not a server address")]
    [InlineData("--server http://example.org", "", "https")]
    [InlineData("--data /dev/null/saves", "", "cannot be written")]
    [InlineData("", "DISPLAY=", "no display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=2.1", "OpenGL 3.3")]
    public async Task A_start_that_cannot_work_ends_with_one_clear_line(string arguments, string setting, string expected) =>
        await AssertRefused(Launch(arguments, setting), expected);

    [Fact]
    public async Task The_game_starts_up_without_a_sound_device_holds_its_profile_and_closes_cleanly()
    {
        var first = Launch("--profile ada", "SDL_AUDIO_DRIVER=absent");
        display.Do($"search --sync --all --pid {first.Id} --name ^Velloro$");
        await ReadUntil(first, "GotoLoginScene");

        // Both processes share one data folder, so the second meets the profile that the first
        // still holds.
        await AssertRefused(Launch("--profile ada"), "\"ada\" is in use");

        // Process.Kill would end the game by force; SIGTERM leaves it the chance to close by
        // itself and return 0.
        using var signal = Process.Start("sh", ["-c", $"kill -TERM {first.Id}"]);
        Assert.Equal((0, ""), await EndOf(first));
    }

    static async Task AssertRefused(Process game, string expected)
    {
        var (exitCode, errors) = await EndOf(game);
        Assert.Equal(1, exitCode);
        Assert.Contains(expected, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// Patience applies to each line anew, not to the whole wait. A null line means that the output
    /// has ended, and the test fails with what the game wrote as errors.
    /// </summary>
    static async Task ReadUntil(Process game, string logged)
    {
        while (await game.StandardOutput.ReadLineAsync().WaitAsync(VirtualDisplay.Patience) is { } line)
            if (line.Contains(logged)) return;
        Assert.Fail($"The game ended before it logged {logged}: {await game.StandardError.ReadToEndAsync()}");
    }

    static async Task<(int ExitCode, string Errors)> EndOf(Process game)
    {
        var errors = await game.StandardError.ReadToEndAsync().WaitAsync(VirtualDisplay.Patience);
        await game.WaitForExitAsync();
        return (game.ExitCode, errors);
    }

    Process Launch(string arguments, string setting = "")
    {
        var start = new ProcessStartInfo("dotnet", $"\"{typeof(GameWindow).Assembly.Location}\" {arguments}")
        {
            Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["XDG_DATA_HOME"] = data.FullName },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // "MESA_GL_VERSION_OVERRIDE=2.1" splits into name and value and overrides what was set
        // above; a text without "=" gives one part and changes nothing.
        if (setting.Split('=') is [var name, var value]) start.Environment[name] = value;
        games.Add(Process.Start(start)!);
        return games[^1];
    }
}
