using System.Diagnostics;
using Microsoft.AspNetCore.SignalR.Client;
using Velloro.Online;
using Velloro.Protocol;
using Velloro.Protocol.Rooms;

namespace Velloro.Lab;

/// <summary>
/// A guest in a room of two whose messages carry the time they left. It speaks the protocol itself,
/// because the game's client would add the wait for its next frame to every figure.
/// </summary>
sealed class BenchPlayer : IAsyncDisposable
{
    /// <summary>The size of a snapshot of ten units.</summary>
    public const int SnapshotBytes = 300;

    const int CallBytes = 16;

    readonly OnlineServices online;
    readonly HubConnection connection;
    readonly Action<TimeSpan> arrived;
    readonly TaskCompletionSource<RoomNotice.Joined> joined = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int number;

    BenchPlayer(ServerAddress address, Action<TimeSpan> arrived)
    {
        this.arrived = arrived;
        online = new(new() { Address = address });
        connection = online.Hubs.Create(Routes.RoomsHub);
        connection.On<RoomNotice[]>(RoomCalls.Notify, Accept);
    }

    /// <param name="arrived">Told how long each message of the other player took.</param>
    public static async Task<BenchPlayer> JoinAsync(ServerAddress address, string room, Action<TimeSpan> arrived)
    {
        var player = new BenchPlayer(address, arrived);
        await player.online.Auth.SignInAsGuestAsync();
        await player.online.Hubs.StartAsync(player.connection);

        // Whoever comes first is master, and gives each player the view with that player's number.
        await player.SendAsync(
            new RoomRequest.JoinLobby("lab"),
            new RoomRequest.Join(JoinMode.NamedOrCreate, room, new(MaxPlayers: 2), "", []),
            new RoomRequest.SetOwner(View: 2, Owner: 2));
        player.number = (await player.joined.Task.WaitAsync(Wire.Silence)).You;
        return player;
    }

    public Task SendStreamAsync() => SendAsync(new RoomRequest.Observe(number, Stamped(SnapshotBytes)));

    public Task SendCallAsync() => SendAsync(new RoomRequest.Call(number, "Kick", Receivers.Others, Stamped(CallBytes)));

    public async ValueTask DisposeAsync()
    {
        await connection.DisposeAsync();
        await online.DisposeAsync();
    }

    static byte[] Stamped(int size)
    {
        byte[] payload = new byte[size];
        BitConverter.TryWriteBytes(payload, Stopwatch.GetTimestamp());
        return payload;
    }

    Task SendAsync(params RoomRequest[] batch) => connection.SendAsync(RoomCalls.Request, batch);

    void Accept(RoomNotice[] notices)
    {
        foreach (var notice in notices)
        {
            if (notice is RoomNotice.Joined admitted)
                joined.SetResult(admitted);
            else if (((notice as RoomNotice.Observed)?.Values ?? (notice as RoomNotice.Called)?.Arguments) is { } payload)
                arrived(Stopwatch.GetElapsedTime(BitConverter.ToInt64(payload)));
        }
    }
}
