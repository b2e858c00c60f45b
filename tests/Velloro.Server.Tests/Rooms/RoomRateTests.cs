/*
 * Sends fifty times the requests allowed per second while the clock stands still, with
 * LimitLoopback on, and expects the server to drop the connection.
 */
using Velloro.Protocol.Rooms;

namespace Velloro.Server.Tests.Rooms;

public sealed class RoomRateTests : RoomTest
{
    protected override ServerSettings Settings => new() { LimitLoopback = true };

    [Fact]
    public async Task A_client_that_floods_its_room_is_closed()
    {
        var player = (await InRoom(1))[0];

        for (var i = 0; i < Settings.Rooms.RequestsPerSecond * 50; i++) player.Client.Raise(1, null, Receivers.Others);
        await Until(() => !player.Client.IsConnected);

        Assert.Equal("lost Dropped, left, disconnected", player.Heard());
    }
}
