/*
 * Breaks connections, limits and messages, and compares what each player noted with an exact
 * string. Well-behaved players come from the base class, RawClient sends what they would not, and
 * Cable silences a connection without closing it. Faults that the server must notice by itself are
 * awaited with Until, which runs frames in real time while the test clock stands still. Reading
 * Heard also empties it, so each assertion covers only what came since the last one.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Options;
using Velloro.Protocol.Rooms;

namespace Velloro.Server.Tests.Rooms;

public sealed class RoomFaultTests : RoomTest
{
    protected override ServerSettings Settings => new() { Rooms = new() { MaxConnections = 3, MaxConnectionsPerUser = 1 } };

    [Fact]
    public async Task A_refused_connection_says_why()
    {
        var first = await InLobby();
        // This player has no guest account, so the server does not know it.
        Assert.Equal("unknown user, failed NotSignedIn, disconnected", await Connect(NewPlayer()));
        // Sharing the first player's services makes this a second connection of the same user, one
        // more than MaxConnectionsPerUser allows.
        Assert.Equal("failed UserLimit, disconnected", await Connect(NewPlayer(first.Online)));

        // The first player and these two fill the three places, so the next user is the fourth.
        await InRoom(2);
        var late = await SignedIn();
        Assert.Equal("crowded, failed ServerFull, disconnected", await Connect(late));

        await Do(first.Client.Disconnect);
        // The freed place may not be open at once, so each frame tries again until one attempt
        // gets through.
        await Until(() => late.Client.IsReady, eachFrame: () => late.Client.Connect(Version));

        async Task<string> Connect(TestPlayer player)
        {
            await Do(() => player.Client.Connect(Version));
            return player.Heard();
        }
    }

    [Fact]
    public async Task A_server_that_goes_away_is_reported_and_cannot_be_reached()
    {
        var player = (await InRoom(1))[0];

        await Server.StopAsync();
        await Until(() => !player.Client.IsConnected);
        await Do(() => player.Client.Connect(Version));

        Assert.Equal("lost Dropped, left, disconnected, failed Unreachable, disconnected", player.Heard());
    }

    [Fact]
    public async Task Only_a_disconnect_that_the_game_did_not_ask_for_is_a_failure()
    {
        var members = await InRoom(3, new(MaxPlayers: 3, PlayerTimeToLive: 1000));

        members[0].View.Call("Say", Receivers.Others, "bye");
        await Do(members[0].Client.Disconnect);
        Assert.Equal("left, disconnected", members[0].Heard());
        // The call was made just before the disconnect and still arrives ahead of the news that
        // its sender left.
        Assert.Equal("bye from 1, 1 left, master 2", members[1].Heard());

        members[1].Client.DropConnection();
        await Until(() => members[2].Client.IsMaster);
        Assert.Equal("lost Dropped, left, disconnected", members[1].Heard());
        // Only the end is compared, because this member has not been read since the first one left
        // and still holds those notes.
        Assert.EndsWith("2 inactive, 2 left, master 3", members[2].Heard());
    }

    [Fact]
    public async Task A_member_that_vanishes_is_reported_at_both_ends_within_ten_seconds()
    {
        // Only the lost player goes through the cable; the other one reaches the server directly.
        using var cable = new Cable(Server.Address);
        var stayer = (await InRoom(1))[0];
        var lost = await InLobby(player: NewPlayer(await Server.GuestAsync(options => options with { Address = cable.Address })));
        await Do(() => lost.Client.JoinRoom("table"));

        cable.Pull();
        await Until(() => stayer.Room.Players.Count == 1 && !lost.Client.IsConnected);

        Assert.Equal("2 entered, 2 left", stayer.Heard());
        Assert.Equal("joined, lost DisconnectByClientTimeout, left, disconnected", lost.Heard());

        // Sockets keep to real time, so the bound is read rather than timed. The server looks for silence once a second.
        var allowed = Server.Services.GetRequiredService<IOptions<HubOptions>>().Value.ClientTimeoutInterval;
        // With the second between two looks added, the timeout itself has to be below nine
        // seconds.
        Assert.True(allowed + TimeSpan.FromSeconds(1) < TimeSpan.FromSeconds(10));
    }

    [Theory]
    [InlineData("not the protocol")]
    [InlineData("no kind of message")]
    [InlineData("no such call")]
    [InlineData("no request")]
    [InlineData("no arguments")]
    [InlineData("no value")]
    [InlineData("oversized")]
    public async Task Garbage_closes_its_sender_and_reaches_nobody(string garbage)
    {
        var (stayer, rogue) = await RoomWithRawClient();
        using (rogue)
        {
            // The two raw messages start with their length. In the first, three bytes follow that
            // MessagePack never uses; in the second, a well-formed array of one item whose message
            // type, 99, does not exist. The others are properly framed and fail only at a later
            // step.
            await (garbage switch
            {
                "not the protocol" => rogue.SendAsync(new byte[] { 3, 0xC1, 0xC1, 0xC1 }),
                "no kind of message" => rogue.SendAsync(new byte[] { 2, 0x91, 99 }),
                "no such call" => rogue.CallAsync("Shout", 5),
                "no request" => rogue.SendAsync([null]),
                "no arguments" => rogue.SendAsync(new RoomRequest.Call(100, "Say", Receivers.Others, null!)),
                "no value" => rogue.SendAsync(new RoomRequest.SetPlayerProperties(new() { ["rating"] = null! }, [])),
                _ => rogue.SendAsync(new RoomRequest.Raise(1, Receivers.Others, new byte[60_000])),
            });
            // Pings go on so that silence cannot be what closes the connection. One that fails on
            // the closed socket leaves its exception in the discarded task.
            await Until(() => stayer.Room.Players.Count == 1, eachFrame: () => _ = rogue.KeepAliveAsync());
        }

        Assert.Equal("2 left", stayer.Heard());
    }

    [Fact]
    public async Task Values_that_cannot_be_read_cost_only_their_own_message()
    {
        var (stayer, rogue) = await RoomWithRawClient();
        using (rogue)
        {
            // A run of two thousand million bytes, says the header.
            byte[] lie = [6, 0xFF, 0xFF, 0xFF, 0xFF, 0x07];
            // Both requests share a batch, and the bad property shares a change with a good one,
            // so a failure that spread would also cost the rating.
            await rogue.SendAsync(
                new RoomRequest.Call(100, "Say", Receivers.Others, lie),
                new RoomRequest.SetPlayerProperties(new() { ["team"] = lie, ["rating"] = [2, 9] }, []));

            // The condition is never met, so the loop ends only by an exception: the unreadable
            // argument surfaces in the frame that handles the call. Running out of patience throws
            // another type and fails the test.
            await Assert.ThrowsAsync<InvalidDataException>(() => Until(() => false));
            await Until(() => stayer.Room.Players[1].Properties.Count > 0);
        }

        Assert.Equal("2 [rating, 9]", stayer.Heard());
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_without_holding_up_its_room()
    {
        var (talker, deaf) = await RoomWithRawClient();
        using (deaf)
        {
            // Each frame adds 16 times 16,000, or 256,000 bytes, that the other end leaves unread,
            // until the server gives up on it. Its pings continue, so it is not dropped for being
            // silent.
            await Until(() => talker.Room.Players.Count == 1, eachFrame: () =>
            {
                _ = deaf.KeepAliveAsync();
                for (var i = 0; i < 16; i++)
                {
                    // One to a batch, to stay within the size of a message.
                    talker.Client.Raise(1, new byte[16_000], Receivers.Others);
                    talker.Client.Flush();
                }
            });
        }

        Assert.Equal("2 left", talker.Heard());
    }

    /// <summary>
    /// Gives a room with the real player as 1 and the raw client as 2. Waiting for the second
    /// player makes up for JoinAsync not waiting, and the discarded Heard removes the note of its
    /// arrival.
    /// </summary>
    async Task<(TestPlayer Player, RawClient Raw)> RoomWithRawClient()
    {
        var player = (await InRoom(1))[0];
        var raw = await RawClient.JoinAsync(await SignedIn(), Version, "table");
        await Until(() => player.Room.Players.Count == 2);
        player.Heard();
        return (player, raw);
    }
}
