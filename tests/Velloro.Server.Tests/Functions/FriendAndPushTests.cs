using System.Net;
using System.Net.WebSockets;
using Microsoft.AspNetCore.SignalR.Client;
using Velloro.Online;
using Velloro.Protocol;
using static Velloro.Server.Tests.Requests;

namespace Velloro.Server.Tests;

public class FriendAndPushTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // As long as the server waits for a device to say that it has a message.
    static readonly TimeSpan DevicePatience = TimeSpan.FromSeconds(2);

    [Fact]
    public async Task Befriending_and_unfriending_change_both_lists()
    {
        await using var server = await TestServer.StartAsync();
        var (ada, bob) = (await PlayerAsync(server, "Ada"), await PlayerAsync(server, "Bob"));

        Assert.Equal($$$"""{"{{{bob.Uid()}}}":{"nickname":"Bob"}}""", Accepted(await ada.CallAsync("friends", bob.Uid())));
        Assert.Equal($$"""{"{{bob.Uid()}}":"Bob"}""", await ada.ReadAsync("friends/ME"));
        Assert.Equal($$"""{"{{ada.Uid()}}":"Ada"}""", await bob.ReadAsync("friends/ME"));

        var unfriend = $"/functions/friends/{bob.Uid()}/{ada.Uid()}";
        Refused(403, await ada.SendAsync("DELETE", unfriend, bearer: await ada.Auth.GetIdTokenAsync()));
        Accepted(await bob.SendAsync("DELETE", unfriend, bearer: await bob.Auth.GetIdTokenAsync()));
        Assert.Equal(("null", "null"), (await ada.ReadAsync("friends/ME"), await bob.ReadAsync("friends/ME")));
    }

    [Fact]
    public async Task Nobody_acts_for_another_or_challenges_a_stranger()
    {
        await using var server = await TestServer.StartAsync(new() { MaxFriends = 1 });
        var (ada, bob) = await FriendsAsync(server);
        var eve = await PlayerAsync(server, "Eve");
        var inbox = await ListenAsync(bob);

        Refused(403, await eve.CallAsync("friends", to: eve.Uid(), from: bob.Uid()));
        Refused(403, await eve.CallAsync("sendChallenge", to: bob.Uid(), from: ada.Uid()));
        Refused(400, await eve.CallAsync("friends", eve.Uid()));
        Refused(404, await eve.CallAsync("friends", "nobody"));
        Refused(409, await eve.CallAsync("friends", bob.Uid()));
        Assert.Equal("null", await eve.ReadAsync("friends/ME"));

        await eve.WriteAsync($"friends/ME/{bob.Uid()}", "\"Bob\"");
        Refused(403, await eve.CallAsync("sendChallenge", bob.Uid()));
        await bob.Push.FlushAsync();
        Assert.Empty(inbox);
    }

    [Fact]
    public async Task A_challenge_reaches_the_device_whose_token_is_registered()
    {
        await using var server = await TestServer.StartAsync();
        var (ada, bob) = await FriendsAsync(server);
        var laptop = server.Device();
        await bob.Auth.LinkAsync(await bob.Social.RegisterAsync("Bob", "long enough"));
        await laptop.Auth.SignInAsync(bob.Social.AccessToken!);
        string? token = null;
        bob.Push.TokenReceived += received => token = received;
        var (inbox, laptopInbox) = (await ListenAsync(bob), await ListenAsync(laptop));
        await bob.WriteAsync("message-tokens/ME", $"\"{token}\"");

        Accepted(await ada.CallAsync("sendChallenge", bob.Uid()));
        await Task.WhenAll(bob.Push.FlushAsync(), laptop.Push.FlushAsync());
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["type"] = "Challenge",
                ["fromUser"] = ada.Uid(),
                ["fromNickname"] = "Ada",
                ["toUser"] = bob.Uid(),
            },
            Assert.Single(inbox).Data!);
        Assert.Empty(laptopInbox);
    }

    [Theory]
    [InlineData(59, 1, 1)]
    [InlineData(61, 1, 0)]
    [InlineData(0, 12, 8)]
    public async Task A_few_challenges_are_held_for_a_minute(int seconds, int sent, int delivered)
    {
        await using var server = await TestServer.StartAsync();
        var (ada, bob) = await FriendsAsync(server);
        for (var i = 0; i < sent; i++) Assert.Equal(HttpStatusCode.Accepted, (await ada.CallAsync("sendChallenge", bob.Uid())).Status);
        server.Time.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(delivered, (await ListenAsync(bob)).Count);
    }

    [Fact]
    public async Task Push_comes_back_after_a_restart_and_follows_the_signed_in_user()
    {
        await using var server = await TestServer.StartAsync();
        var (ada, bob) = await FriendsAsync(server);
        var inbox = await ListenAsync(bob);
        async Task ChallengeAsync(string uid, HttpStatusCode answer = HttpStatusCode.OK)
        {
            await bob.Traffic.WhenIdle();
            Assert.Equal(answer, (await ada.CallAsync("sendChallenge", uid)).Status);
            await bob.Push.FlushAsync();
        }

        await server.RestartAsync();
        await bob.Push.FlushAsync();
        server.Time.Advance(TimeSpan.FromSeconds(5));
        await ChallengeAsync(bob.Uid());
        Assert.Single(inbox);

        var former = bob.Uid();
        await bob.Auth.SignOutAsync();
        await bob.Auth.SignInAsGuestAsync();
        Accepted(await ada.CallAsync("friends", bob.Uid()));
        await ChallengeAsync(former, HttpStatusCode.Accepted);
        await ChallengeAsync(bob.Uid());
        Assert.Equal([former, bob.Uid()], inbox.Select(message => message.Data!["toUser"]));
    }

    public enum Trouble
    {
        /// <summary>The device's network has gone quiet both ways.</summary>
        Quiet,

        /// <summary>The device hears the challenge, but its answer is lost.</summary>
        AnswerLost,

        /// <summary>The device hears the challenge and its connection ends before it can answer.</summary>
        HungUp,
    }

    [Theory]
    [InlineData(Trouble.Quiet)]
    [InlineData(Trouble.AnswerLost)]
    [InlineData(Trouble.HungUp)]
    public async Task A_challenge_is_kept_until_the_device_says_it_has_it_and_is_shown_once(Trouble trouble)
    {
        await using var server = await TestServer.StartAsync();
        using var cable = new Cable(server.Address);
        var (ada, bob) = (await PlayerAsync(server, "Ada"), await PlayerAsync(server, "Bob", cable.Address));
        Accepted(await ada.CallAsync("friends", bob.Uid()));
        await bob.Auth.LinkAsync(await bob.Social.RegisterAsync("Bob", "long enough"));
        var inbox = await ListenAsync(bob);
        var heard = new TaskCompletionSource();
        bob.Push.MessageReceived += _ => heard.TrySetResult();

        if (trouble == Trouble.Quiet) cable.Pull();
        else cable.PullTowardsServer();
        var answer = ada.CallAsync("sendChallenge", bob.Uid());

        // Either way the server has sent the challenge, and so set its patience going, before the clock moves.
        await (trouble == Trouble.Quiet ? cable.DroppedTowardsDevice("Challenge") : heard.Task).WaitAsync(Patience);
        if (trouble == Trouble.HungUp) cable.Cut();
        else server.Time.Advance(DevicePatience);
        Assert.Equal(HttpStatusCode.Accepted, (await answer.WaitAsync(Patience)).Status);
        Assert.Equal(trouble == Trouble.Quiet ? 0 : 1, inbox.Count);

        // The network comes back, and with it a new connection.
        cable.Cut();
        await bob.Push.FlushAsync();
        server.Time.Advance(TimeSpan.FromSeconds(5));
        await bob.Traffic.WhenIdle();
        await bob.Push.FlushAsync();
        Assert.Equal(ada.Uid(), Assert.Single(inbox).Data!["fromUser"]);

        var laptop = server.Device();
        await laptop.Auth.SignInAsync(await laptop.Social.LogInAsync("Bob", "long enough"));
        Assert.Empty(await ListenAsync(laptop));
    }

    [Fact]
    public async Task The_push_hub_takes_a_few_connections_of_each_user_and_a_limited_number_in_all()
    {
        await using var server = await TestServer.StartAsync(new() { MaxPushConnections = 3, MaxPushConnectionsPerUser = 2 });
        var (ada, bob, eve) = (await server.GuestAsync(), await server.GuestAsync(), await server.GuestAsync());
        List<HubConnection> connections = [];
        async Task<bool> AdmittedAsync(OnlineServices device)
        {
            var connection = device.Hubs.Create(Routes.PushHub);
            connections.Add(connection);
            var welcomed = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            connection.On<string>(nameof(IPushDevice.Welcome), _ => welcomed.TrySetResult(true));
            connection.Closed += _ => Task.FromResult(welcomed.TrySetResult(false));
            try
            {
                await device.Hubs.StartAsync(connection);
            }
            catch (Exception failure) when (failure is HttpRequestException or IOException or OperationCanceledException)
            {
                return false;
            }
            return await welcomed.Task.WaitAsync(Patience);
        }

        List<bool> admitted = [];
        foreach (var device in new[] { ada, ada, ada, bob, eve }) admitted.Add(await AdmittedAsync(device));
        Assert.Equal([true, true, false, true, false], admitted);
        foreach (var connection in connections) await connection.DisposeAsync();
    }

    [Fact]
    public async Task Garbage_on_the_hub_closes_that_connection_alone()
    {
        await using var server = await TestServer.StartAsync();
        var (ada, bob) = await FriendsAsync(server);
        var inbox = await ListenAsync(bob);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {await ada.Auth.GetIdTokenAsync()}");
        await socket.ConnectAsync(new Uri(server.Address.Url(Routes.PushHub).Replace("http", "ws")), timeout.Token);

        byte[] garbage = [.. "{\"protocol\":\"messagepack\",\"version\":1}\u001e"u8, 3, 0xc1, 0xff, 0xff];
        await socket.SendAsync(garbage, WebSocketMessageType.Binary, endOfMessage: true, timeout.Token);
        while (socket.State == WebSocketState.Open)
            await socket.ReceiveAsync(new byte[1024], timeout.Token);

        Accepted(await ada.CallAsync("sendChallenge", bob.Uid()));
        await bob.Push.FlushAsync();
        Assert.Single(inbox);
    }

    static async Task<OnlineServices> PlayerAsync(TestServer server, string nickname, ServerAddress? through = null)
    {
        var device = await server.GuestAsync(options => options with { Address = through ?? options.Address });
        await device.WriteAsync("users-profile/ME/nickname", $"\"{nickname}\"");
        return device;
    }

    static async Task<(OnlineServices Ada, OnlineServices Bob)> FriendsAsync(TestServer server)
    {
        var (ada, bob) = (await PlayerAsync(server, "Ada"), await PlayerAsync(server, "Bob"));
        Accepted(await ada.CallAsync("friends", bob.Uid()));
        return (ada, bob);
    }

    static async Task<List<PushMessage>> ListenAsync(OnlineServices device)
    {
        List<PushMessage> inbox = [];
        device.Push.MessageReceived += inbox.Add;
        device.Push.Start();
        await device.Traffic.WhenIdle();
        return inbox;
    }
}
