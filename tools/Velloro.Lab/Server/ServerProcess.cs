/*
 * Launches the server through dotnet, reads its output until a line gives the address, and owns
 * the process until disposal kills it.
 */
using System.Diagnostics;
using Velloro.Online;
using Velloro.Server;

namespace Velloro.Lab;

/// <summary>The server as an operator runs it, in a process of its own, but on a free loopback port.</summary>
sealed class ServerProcess(Process process, ServerAddress address) : IAsyncDisposable
{
    public ServerAddress Address => address;

    /// <summary>
    /// Adds up over all cores since the start, so load over a period is the difference of two
    /// readings.
    /// </summary>
    public TimeSpan BusyTime => process.TotalProcessorTime;

    public static async Task<ServerProcess> StartAsync(string dataFolder)
    {
        string[] arguments =
            [typeof(VelloroServer).Assembly.Location, "--urls", ServerOptions.FreeLoopbackPort, "--data", dataFolder];
        var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            // Matches a line with exactly two quotes, the second at its very end: "at 'x'" splits
            // into "at ", "x" and "".
            if (line.Split('\'') is [_, var address, ""])
            {
                // Keeps the pipe drained, since a full one would block the server's writes.
                _ = process.StandardOutput.BaseStream.CopyToAsync(Console.OpenStandardError());
                return new(process, ServerAddress.Parse(address));
            }
        }
        throw new IOException("The server ended without giving its address.");
    }

    public async ValueTask DisposeAsync()
    {
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }
}
