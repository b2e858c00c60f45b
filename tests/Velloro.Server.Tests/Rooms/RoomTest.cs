using Microsoft.Extensions.Time.Testing;
using Velloro.Online;
using Velloro.Protocol.Rooms;

namespace Velloro.Server.Tests.Rooms;

/// <summary>A real server and real clients on one clock that the test owns.</summary>
public abstract class RoomTest : IAsyncLifetime
{
    protected const string Version = "1.0";

    /// <summary>How long anything may take on the real network before the test gives up.</summary>
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly List<TestPlayer> players = [];

    protected FakeTimeProvider Clock => Server.Time;

    protected TestServer Server { get; private set; } = null!;

    protected virtual ServerSettings Settings => new();

    public async Task InitializeAsync() => Server = await TestServer.StartAsync(Settings);

    public async Task DisposeAsync()
    {
        foreach (var player in players) await player.Client.DisposeAsync();
        await Server.DisposeAsync();
        Assert.DoesNotContain(Server.Log, line => line.StartsWith("Error"));
    }

    protected TestPlayer NewPlayer(OnlineServices? online = null)
    {
        players.Add(new(online ?? Server.Device()));
        return players[^1];
    }

    protected async Task<TestPlayer> SignedIn() => NewPlayer(await Server.GuestAsync());

    protected async Task<TestPlayer> InLobby(string version = Version, TestPlayer? player = null)
    {
        player ??= await SignedIn();
        await Do(() => player.Client.Connect(version));
        await Do(player.Client.JoinLobby);
        Assert.Equal("connected, ready, lobby", player.Heard());
        return player;
    }

    /// <summary>Players 1, 2, ... of a room named "table", who have heard nothing yet.</summary>
    protected async Task<TestPlayer[]> InRoom(int count, RoomOptions? options = null)
    {
        var members = new TestPlayer[count];
        for (var i = 0; i < count; i++)
        {
            var member = members[i] = await InLobby();
            await Do(() => member.Client.JoinRoom("table", options ?? new(MaxPlayers: 4)));
        }
        foreach (var member in members) member.Heard();
        return members;
    }

    /// <summary>Acts, then runs frames until every message that this caused has been delivered. The clock stands still.</summary>
    protected async Task Do(Action act)
    {
        act();
        do
        {
            await Task.WhenAll(players.Select(player => player.Online.Traffic.WhenIdle())).WaitAsync(Patience);
            await Task.WhenAll(players.Select(player => player.Client.Flush()));
            await Task.WhenAll(players.Select(player => player.Client.Flush()));
            players.ForEach(player => player.Client.Update());
        }
        while (players.Exists(player => player.Client.HasUnflushedSends));
    }

    protected Task Pass(int milliseconds) => Do(() => Clock.Advance(TimeSpan.FromMilliseconds(milliseconds)));

    /// <summary>Runs frames until the server has noticed something that no client told it.</summary>
    protected async Task Until(Func<bool> condition, Action? eachFrame = null)
    {
        using var patience = new CancellationTokenSource(Patience);
        using var frames = new PeriodicTimer(TimeSpan.FromMilliseconds(5));
        while (!condition() && await frames.WaitForNextTickAsync(patience.Token))
            await Do(() => eachFrame?.Invoke());
    }
}
