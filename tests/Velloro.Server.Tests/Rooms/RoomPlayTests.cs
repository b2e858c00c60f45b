/*
 * Plays rooms with real clients and checks both what reaches each member and in which order. A
 * typical test takes members from InRoom, acts inside Do, which runs frames until traffic has
 * settled, and compares the notes that Heard returns and clears. Time moves only through Pass or
 * Clock.Advance, so rates, delays and timestamps come out exact. Tests of streamed views attach a
 * Counter to them, and the offline test runs its client's frames by hand.
 */
using System.Numerics;
using Velloro.Online.Rooms;
using Velloro.Protocol.Rooms;

namespace Velloro.Server.Tests.Rooms;

public sealed class RoomPlayTests : RoomTest
{
    /// <summary>
    /// The last column lists the player numbers that are reached only once frames run; player 2
    /// sends. With All, the sender hears itself at once and must not hear the same again from the
    /// server, so 2 is missing there, while AllInOrder makes it wait its turn with the rest.
    /// </summary>
    [Theory]
    [InlineData(Receivers.AllInOrder, false, new[] { 1, 2, 3 })]
    [InlineData(Receivers.All, true, new[] { 1, 3 })]
    [InlineData(Receivers.Others, false, new[] { 1, 3 })]
    [InlineData(Receivers.Master, false, new[] { 1 })]
    public async Task Calls_and_events_reach_their_receivers_once(Receivers receivers, bool senderAtOnce, int[] throughServer)
    {
        const string Both = "hello from 2, event 21 0 from 2";
        var members = await InRoom(3);

        members[1].View.Call("Say", receivers, "hello");
        members[1].Client.Raise(21, (byte)0, receivers);
        // No frame has run yet, so only local delivery can show here. Reading also clears the
        // notes, which lets the next check catch a second delivery.
        Assert.Equal(senderAtOnce ? Both : "", members[1].Heard());

        await Pass(0);
        Assert.All(members, (member, index) => Assert.Equal(throughServer.Contains(index + 1) ? Both : "", member.Heard()));
    }

    [Fact]
    public async Task Every_member_sees_racing_calls_in_one_order()
    {
        var members = await InRoom(3);

        await Do(() =>
        {
            for (var i = 0; i < 600; i++) members[i % 3].View.Call("Say", Receivers.AllInOrder, i);
        });

        // A single distinct string means that all three members noted the same calls in the same
        // order.
        var order = Assert.Single(members.Select(member => member.Heard()).Distinct());
        var calls = order.Split(", ").Select(call => int.Parse(call.Split(' ')[0]));
        // The interleaving of senders is free, but each sender's own order is not. OrderBy is
        // stable, so grouping by sender keeps arrival order within a group: 0, 3, 6 and so on must
        // come from the first, then 1, 4, 7 from the second.
        Assert.Equal(Enumerable.Range(0, 600).OrderBy(i => i % 3), calls.OrderBy(i => i % 3));
    }

    [Fact]
    public async Task Compare_and_set_applies_all_of_a_change_or_none_and_tells_the_master_of_a_refusal()
    {
        var members = await InRoom(2);

        await Do(() =>
        {
            members[0].Room.SetProperties(new() { ["Turn"] = 1 });
            members[0].Room.SetProperties(new() { ["Turn"] = 2 }, expected: new() { ["Turn"] = 1 });
            // Turn is 2 by now, so the expected 1 no longer matches and Extra must not be set
            // either.
            members[0].Room.SetProperties(new() { ["Turn"] = 3, ["Extra"] = 1 }, expected: new() { ["Turn"] = 1 });
            // The array alone takes up the whole allowance, so with Turn beside it the change is
            // too big.
            members[0].Room.SetProperties(new() { ["Turn"] = 4, ["Huge"] = new byte[Settings.Rooms.MaxPropertyBytes] });
            // No rating exists yet, so expecting 0 fails. Unlike a refused room change this leaves
            // no note, and shows only by its absence below.
            members[0].Client.SetPlayerProperties(new() { ["rating"] = 1 }, expected: new() { ["rating"] = 0 });
            members[0].Client.SetPlayerProperties(new() { ["rating"] = 2 });
        });

        Assert.Equal(
            "[Turn, 1], [Turn, 2], refused [Turn, 3][Extra, 1], refused [Turn, 4][Huge, System.Byte[]], 1 [rating, 2]",
            members[0].Heard());
        Assert.Equal("[Turn, 1], [Turn, 2], 1 [rating, 2]", members[1].Heard());
    }

    [Fact]
    public async Task Only_the_master_runs_the_room()
    {
        var master = (await InRoom(1))[0];
        using var rogue = await RawClient.JoinAsync(await SignedIn(), Version, "table");
        // Without something observed, a forged stream would go unnoticed; the counter would note
        // it.
        master.View.Observed = new Counter(master);
        var done = false;
        master.Client.EventRaised += (_, _, _) => done = true;

        // The raised event is the one request here that any member may make. It goes last, so its
        // arrival shows that the server has dealt with those before it.
        await rogue.SendAsync(
            new RoomRequest.SetRoomProperties(new() { ["Turn"] = [0] }, []),
            new RoomRequest.SetAccess(IsOpen: false, IsVisible: false),
            new RoomRequest.SetOwner(master.View.Id, Owner: 2),
            new RoomRequest.LoadLevel("Trap"),
            new RoomRequest.Observe(master.View.Id, [0]),
            new RoomRequest.Raise(1, Receivers.Master, [0]));
        await Until(() => done);

        Assert.Equal("2 entered, event 1  from 2", master.Heard());
        Assert.True(master.Room.Options.IsOpen);
    }

    [Fact]
    public async Task A_view_is_streamed_at_the_rate_by_its_owner_or_else_the_master()
    {
        var members = await InRoom(3);
        await Do(() => members[0].View.SetOwner(2));
        // Every member could write the stream, so the notes show whom the room lets do it.
        foreach (var member in members) member.View.Observed = new Counter(member);

        // Twelve frames of 50 ms make 600 ms, and one write per 200 ms gives the three notes
        // below.
        for (var frame = 0; frame < 12; frame++) await Pass(50);
        Assert.Equal("owner 2, 1 by 2 at 200, 2 by 2 at 400, 3 by 2 at 600", members[2].Heard());
        Assert.Equal("owner 2", members[1].Heard());

        await Do(() => members[1].Client.LeaveRoom());
        await Pass(200);
        // The master writes from its own counter, which has not been used so far, so the count
        // starts again at 1.
        Assert.Equal("2 left, 1 by 1 at 800", members[2].Heard());
        // Leaving does not clear the owner. The view keeps an inactive one, and the master stands
        // in.
        Assert.False(members[2].View.Owner!.IsActive);
    }

    [Fact]
    public async Task Values_arrive_with_their_types()
    {
        object?[] sent = [null, true, (byte)255, -7, 0.25f, "né", new byte[] { 1, 2 }, new Vector2(1, -2), 'x'];
        object?[] received = [];
        var members = await InRoom(2);
        // Both ends need the type under the same code: the sender to write it, the receiver to
        // read it.
        foreach (var member in members)
            member.Client.RegisterType<char>(0x61, WriteLetter, (input, _) => (char)input.ReadByte());
        // Arguments are read one after another, so there is one Read for each value sent.
        members[1].View.Handle("Take", (arguments, _) => received = [.. sent.Select(_ => arguments.Read())]);

        await Do(() => members[0].View.Call("Take", Receivers.Others, sent));

        Assert.Equal(sent, received);

        // Returns the number of bytes written. The letter is a boxed char, which can only be
        // unboxed as char before it is narrowed to a byte.
        static int WriteLetter(Stream output, object letter)
        {
            output.WriteByte((byte)(char)letter);
            return 1;
        }
    }

    [Fact]
    public async Task The_slower_device_misses_nothing_while_it_loads_the_level()
    {
        var members = await InRoom(2);
        var (master, slow) = (members[0], members[1]);
        // The slow device is left without a view, so a call delivered too early would find no
        // handler.
        slow.View.Dispose();

        await Do(() => master.Client.LoadLevel("Table"));
        await Do(() =>
        {
            master.Client.LevelLoaded();
            master.Room.SetProperties(new() { ["Turn"] = -9 });
            master.View.Call("Say", Receivers.Others, "go");
        });
        Assert.Equal(("load Table, [Turn, -9]", "load Table"), (master.Heard(), slow.Heard()));

        // The view has to exist under the same id before LevelLoaded releases the messages that
        // were held back.
        slow.Client.CreateView(master.View.Id).Handle("Say", (_, _) => slow.Note("called"));
        await Do(slow.Client.LevelLoaded);
        Assert.Equal("[Turn, -9], called", slow.Heard());
    }

    [Fact]
    public async Task A_level_that_the_game_refuses_holds_nothing_back()
    {
        var members = await InRoom(2);
        members[1].Client.LevelLoader = level => throw new InvalidDataException(level);

        // The loader runs inside a frame of the second member, so its exception comes out of Do.
        await Assert.ThrowsAsync<InvalidDataException>(() => Do(() => members[0].Client.LoadLevel("Nowhere")));
        await Do(members[0].Client.Disconnect);

        // LevelLoaded was never called here, yet later messages still arrive.
        Assert.Equal("1 left, master 2", members[1].Heard());
    }

    [Fact]
    public async Task Frames_alone_get_requests_out()
    {
        var members = await InRoom(2);
        var sender = members[0].Client;
        var arrived = 0;
        members[1].Client.EventRaised += (_, _, _) => arrived++;

        // The clock stands still over both rounds, so a request held back by the send rate can
        // leave only after the interval added below; at a rate of 20, that would be 50 ms.
        for (var i = 0; i < 2; i++)
        {
            sender.Raise(1, i, Receivers.Others);
            sender.Update();
        }
        Clock.Advance(TimeSpan.FromSeconds(1.0 / sender.SendRate));
        sender.Update();

        // Do is avoided because it flushes every client, the sender included, and would hide a
        // request that Update failed to send. Only the receiver is flushed here.
        using var patience = new CancellationTokenSource(Patience);
        while (arrived < 2 && !patience.IsCancellationRequested)
        {
            await members[1].Client.Flush();
            members[1].Client.Update();
        }
        Assert.Equal(2, arrived);
    }

    [Fact]
    public async Task Clients_agree_on_the_server_clock_across_its_wrap()
    {
        var early = await InLobby();
        // This brings server time to 2,147,483,647 ms, the last value before it wraps. One client
        // learned the time before that and one after it.
        await Pass(int.MaxValue);
        var late = await InLobby();

        // No frame follows, so both clients must work out the new time, int.MinValue, from the
        // clock alone.
        Clock.Advance(TimeSpan.FromMilliseconds(1));

        Assert.Equal((int.MinValue, int.MinValue), (early.Client.ServerTime, late.Client.ServerTime));
    }

    [Fact]
    public async Task A_simulated_delay_holds_messages_back_in_order()
    {
        var delays = new Queue<int>();
        var slow = await SignedIn();
        // The lambda reads the variable and not the queue it held at first, so the queue assigned
        // later takes effect. While it is empty, messages are not delayed.
        slow.Client.IncomingDelay = () => TimeSpan.FromMilliseconds(delays.TryDequeue(out int delay) ? delay : 0);
        await InLobby(player: slow);
        await Do(() => slow.Client.CreateRoom(null, new(2)));
        // The first message waits 200 ms and the second 100. At 199 the second is due but stays
        // behind the first, and at 200 both come out.
        delays = new([200, 100]);

        await Do(() => slow.View.Call("Say", Receivers.AllInOrder, "first"));
        await Do(() => slow.View.Call("Say", Receivers.AllInOrder, "second"));
        await Pass(199);
        Assert.Equal("created, joined", slow.Heard());
        await Pass(1);
        Assert.Equal("first from 1, second from 1", slow.Heard());
    }

    [Fact]
    public async Task An_idle_frame_allocates_nothing()
    {
        var client = (await InRoom(2))[0].Client;
        Clock.Advance(TimeSpan.FromSeconds(1));

        // The count belongs to the current thread, so no await may stand between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        client.Update();
        client.Update();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Offline_a_client_is_master_of_its_own_room()
    {
        var player = NewPlayer();
        player.Client.IsOffline = true;
        // Never signed in and never connected: the room exists in the client only, and its frames
        // are run by hand.
        player.Client.JoinAnyRoom(2);
        player.Client.Update();

        player.Room.SetProperties(new() { ["Turn"] = 1 });
        // Turn is 1 and not 2, so the comparison is made offline too and the change is refused.
        player.Room.SetProperties(new() { ["Turn"] = 3 }, expected: new() { ["Turn"] = 2 });
        player.View.SetOwner(1);
        player.View.Call("Say", Receivers.Others, "nobody");
        player.View.Call("Say", Receivers.Master, "me");
        Clock.Advance(TimeSpan.FromSeconds(2));
        player.Client.Update();
        Assert.Equal((true, 2000), (player.Client.IsMaster, player.Client.ServerTime));

        player.Client.IsOffline = false;
        player.Client.Update();
        Assert.Equal("created, joined, [Turn, 1], refused [Turn, 3], owner 1, me from 1, left", player.Heard());
    }

    /// <summary>
    /// Sends a running number and notes each one received with its sender and server time, so a
    /// missed, repeated or wrongly timed write shows in the text. Every instance counts for itself.
    /// </summary>
    sealed class Counter(TestPlayer player) : IObservedStream
    {
        int written;

        public void Write(ValueWriter writer) => writer.Write(++written);

        public void Read(ValueReader reader, MessageInfo info) =>
            player.Note($"{reader.Read()} by {info.Sender.Number} at {info.ServerTime}");
    }
}
