/*
 * Tests the path between device and server: how addresses are read, which certificate is trusted,
 * how broken or unanswered requests end, and on which thread results arrive. The address tests
 * need no server; the others start a TestServer and mostly vary the options of the device. An
 * Interceptor holds traffic until its Hold task completes, and GameThread queues callbacks until a
 * frame is run, so the tests decide when each goes on.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using Velloro.Online;
using Velloro.Protocol;
using Velloro.Server.Tests.Rooms;
using static Velloro.Server.Tests.Requests;

namespace Velloro.Server.Tests;

public class TransportTests
{
    /// <summary>
    /// Well formed, with 64 hexadecimal digits, but not the pin of any test server, so it serves
    /// both as valid text and as a wrong pin.
    /// </summary>
    const string Pin = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    /// <summary>
    /// Blanks and the final slash go, and the host becomes lower case. The identity leaves out
    /// scheme and pin, spells out the default port 443, and replaces colons in the host, so [::1]
    /// becomes __1.
    /// </summary>
    [Theory]
    [InlineData("http://localhost:7420/", "http://localhost:7420", "localhost-7420")]
    [InlineData("http://[::1]:7420", "http://[::1]:7420", "__1-7420")]
    [InlineData($" https://Play.Example#{Pin} ", $"https://play.example#{Pin}", "play.example-443")]
    public void An_address_is_read(string text, string address, string identity) =>
        Assert.Equal((address, identity), (ServerAddress.Parse(text).ToString(), ServerAddress.Parse(text).Identity));

    [Theory]
    [InlineData("play.example:7420", "not a server address")]
    [InlineData("https://play.example/db", "not a server address")]
    [InlineData("http://play.example", "this machine only")]
    [InlineData("http://127.0.0.1.play.example", "this machine only")]
    [InlineData($"http://localhost#{Pin}", "goes with an https address")]
    [InlineData("https://play.example#abc", "64 hexadecimal digits")]
    public void A_bad_address_is_explained(string text, string explanation) =>
        Assert.Contains(explanation, Assert.Throws<FormatException>(() => ServerAddress.Parse(text)).Message);

    [Fact]
    public async Task Only_the_pinned_certificate_is_trusted_and_it_outlasts_a_restart()
    {
        await using var server = await TestServer.StartAsync(urls: "https://127.0.0.1:0");
        var device = await server.GuestAsync();
        // The device keeps the pin from before the restart, so the read and the hub connection
        // work only if the server kept its certificate.
        await server.RestartAsync();
        await device.ReadAsync("day-stamp");
        await using var hub = device.Hubs.Create(Routes.PushHub);
        await device.Hubs.StartAsync(hub);

        // The same server address with another pin, or with none when the text is empty.
        OnlineServices At(string pin) =>
            server.Device(options => options with { Address = ServerAddress.Parse(server.Address.Url(pin)) });
        var wrongPin = await Assert.ThrowsAsync<AuthException>(At($"#{Pin}").Auth.SignInAsGuestAsync);
        Assert.Contains("does not match", wrongPin.Message);
        Assert.Equal(ServerStatus.Untrusted, await At("").ProbeAsync());

        // An impostor at the same address, while the device still holds a token that the impostor would accept.
        File.Delete(Path.Combine(server.DataFolder, "certificate.pfx"));
        // The rest of the data folder stays, so only the certificate differs from what the device
        // knows.
        await server.RestartAsync();
        var player = new TestPlayer(device);
        player.Client.Connect("1.0");
        await device.Traffic.WhenIdle();
        // Events are handed to the player in Update, so the traffic has to finish first.
        player.Client.Update();
        Assert.Equal("failed Untrusted, disconnected", player.Heard());
    }

    /// <summary>
    /// The first size is not hexadecimal; the second is, but its 18 digits need 72 bits and
    /// overflow a 64-bit number.
    /// </summary>
    [Theory]
    [InlineData("zz")]
    [InlineData("ffffffffffffffffff")]
    public async Task A_body_in_broken_chunks_is_the_caller_s_fault(string chunkSize)
    {
        await using var server = await TestServer.StartAsync();
        // A raw socket, because HttpClient would write correct chunk sizes itself.
        using var socket = new TcpClient(server.Address.Origin.Host, server.Address.Origin.Port);
        var request = $"POST {Routes.Reports} HTTP/1.1\r\nHost: x\r\nTransfer-Encoding: chunked\r\n\r\n{chunkSize}\r\n";

        await socket.GetStream().WriteAsync(Encoding.ASCII.GetBytes(request));

        Assert.Equal("HTTP/1.1 400 Bad Request", await new StreamReader(socket.GetStream()).ReadLineAsync());
    }

    [Fact]
    public async Task A_request_that_is_never_answered_times_out()
    {
        await using var server = await TestServer.StartAsync();
        // Nobody can complete this task, so only the 50 ms timeout can end the sign-in.
        var silence = new Interceptor { Hold = new TaskCompletionSource().Task };
        var device = server.Device(options => options with { Interceptor = silence, Timeout = TimeSpan.FromMilliseconds(50) });
        await FailsAsync(AuthError.Unreachable, device.Auth.SignInAsGuestAsync());
    }

    [Fact]
    public async Task Traffic_finishes_without_the_game_thread_and_leaves_events_and_results_waiting_there()
    {
        await using var server = await TestServer.StartAsync();
        var (game, reply) = (new GameThread(), new TaskCompletionSource());
        var device = server.Device(options => options with { Interceptor = new Interceptor { Hold = reply.Task } }, game);
        List<string> seen = [];
        device.Auth.StateChanged += (_, _) => seen.Add("changed");
        async Task PlayAsync()
        {
            await device.Auth.SignInAsGuestAsync();
            seen.Add("signed in");
        }

        // Posted and not called directly, so that PlayAsync starts inside a frame and its awaits
        // resume on the game thread.
        game.Post(_ => _ = PlayAsync(), null);
        game.RunFrame();
        Assert.False(device.Traffic.IsIdle);
        reply.SetResult();
        // This blocks the test while no frame runs, so traffic that needed the game thread would
        // never become idle.
        Assert.True(device.Traffic.WaitForIdle(TimeSpan.FromSeconds(30)));
        Assert.Empty(seen);
        game.RunFrame();
        // One frame delivers both, the event ahead of the code that awaited the sign-in.
        Assert.Equal(["changed", "signed in"], seen);
    }

    sealed class GameThread : SynchronizationContext
    {
        readonly ConcurrentQueue<Action> posted = [];

        /// <summary>
        /// Only queues, whichever thread calls; nothing runs before the next RunFrame.
        /// </summary>
        public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue(() => callback(state));

        public void RunFrame()
        {
            var previous = Current;
            // Being the current context during the frame makes awaits in the callbacks post back
            // here. The loop also runs what is posted while it drains the queue.
            SetSynchronizationContext(this);
            while (posted.TryDequeue(out var next))
                next();
            SetSynchronizationContext(previous);
        }
    }
}
