/*
 * Checks what outlives a server that is killed, closed or started again on the same data folder.
 * One test runs the server as a child process, learns its address from its output and kills it
 * amid writes. The others run BuiltInServer in this process, where instances with the same folder
 * share one address and one of them hosts at a time.
 */
using System.Diagnostics;
using Velloro.Online;
using static Velloro.Server.Tests.Requests;

namespace Velloro.Server.Tests;

public sealed class ProcessTests : IDisposable
{
    /// <summary>
    /// Bounds the waits for another process or a takeover, so that a hang becomes a
    /// TimeoutException.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string folder = Directory.CreateTempSubdirectory("velloro-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_killed_server_has_every_acknowledged_write_whole_and_honours_its_tokens()
    {
        // Port 0 lets the system pick a free port, so the address is known only once the server
        // prints it.
        string[] command = [typeof(VelloroServer).Assembly.Location, "--urls", "https://127.0.0.1:0", "--data", folder];
        using var process = Process.Start(new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true })!;
        try
        {
            var address = await PrintedAddressAsync(process).WaitAsync(Patience);
            await using var device = new OnlineServices(new() { Address = address });
            await device.Auth.SignInAsGuestAsync();
            var token = await device.Auth.GetIdTokenAsync();

            // Each writer keeps a pair of counters in two rows, so the kill meets the others in the middle of a PATCH.
            var acknowledged = new int[8];
            // A writer ends only when a request fails, and ThrowsAsync accepts no exception but
            // HttpRequestException.
            await Task.WhenAll(acknowledged.Select((_, writer) => Assert.ThrowsAsync<HttpRequestException>(async () =>
            {
                for (var count = 1; ; count++)
                {
                    var patch = $$"""{"users-data/ME/w{{writer}}":{{count}},"friends/ME/w{{writer}}":{{count}}}""";
                    await device.WriteAsync("", patch, "PATCH");
                    // Set only after the reply, so the slot never runs ahead of what the server
                    // has acknowledged.
                    acknowledged[writer] = count;
                    // Waits until even the slowest writer has 20 acknowledged writes. Several
                    // writers may get here, and killing a process that has already exited does no
                    // harm.
                    if (acknowledged.Min() >= 20) process.Kill();
                }
            })));
            await process.WaitForExitAsync();

            // The same folder and address let the device and its old token carry on. The old
            // process must have exited first, or the port would still be taken.
            await using var restarted = await VelloroServer.StartAsync(new() { DataFolder = folder, Urls = address.Url("") });
            Accepted(await device.SendAsync("GET", $"/db/day-stamp.json?auth={token}"));
            // Each PATCH sets both rows to the same count, so a half-applied one would make the
            // two trees differ.
            Assert.Equal(await device.ReadAsync("users-data/ME"), await device.ReadAsync("friends/ME"));
            // The kill may fall between the commit and the reply. With 23 acknowledged, the row
            // may hold 23 or 24, but 22 would be a lost write.
            foreach (var (writer, count) in acknowledged.Index())
                Assert.InRange(int.Parse(await device.ReadAsync($"friends/ME/w{writer}")), count, count + 1);
        }
        finally
        {
            process.Kill();
        }
    }

    [Fact]
    public async Task Windows_share_the_built_in_server_and_the_second_takes_over_when_the_first_closes()
    {
        var options = new ServerOptions { DataFolder = folder };
        var windows = await Task.WhenAll(BuiltInServer.StartAsync(options), BuiltInServer.StartAsync(options));
        await using var first = Assert.Single(windows, window => window.Hosting.IsCompleted);
        await using var second = windows.Single(window => window != first);
        Assert.Equal(first.Address, second.Address);
        await using var device = new OnlineServices(new() { Address = ServerAddress.Parse(second.Address) });
        await device.Auth.SignInAsGuestAsync();
        await device.WriteAsync("users-data/ME", "1");

        // The declaration above disposes it again at the end, so DisposeAsync has to bear a second
        // call.
        await first.DisposeAsync();
        // Hosting completes for the second window when it takes over. The device still uses the
        // shared address, so the read shows that both address and data were kept.
        await second.Hosting.WaitAsync(Patience);
        Assert.Equal("1", await device.ReadAsync("users-data/ME"));
    }

    [Fact]
    public async Task The_built_in_server_keeps_its_port_unless_something_else_has_taken_it()
    {
        async Task<string> RunOnceAsync()
        {
            // The window closes as the method returns, so the port is free again before the next
            // run.
            await using var window = await BuiltInServer.StartAsync(new() { DataFolder = folder });
            return window.Address;
        }

        var address = await RunOnceAsync();
        Assert.Equal(address, await RunOnceAsync());
        await using var stranger = await TestServer.StartAsync(urls: address);
        Assert.NotEqual(address, await RunOnceAsync());
    }

    static async Task<ServerAddress> PrintedAddressAsync(Process process)
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            // The address is the text between the first two single quotes: splitting "a 'b' c"
            // gives b at index 1.
            if (line.Contains("--server")) return ServerAddress.Parse(line.Split('\'')[1]);
        }
        throw new InvalidOperationException("The server ended without printing its address.");
    }
}
