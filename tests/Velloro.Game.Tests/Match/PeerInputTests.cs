/*
 * Checks that what a peer sends cannot disturb a match: faulty remote calls, stat properties,
 * streams and team records. In the duels one device sends the bad input, the script waits for it
 * to arrive, and the other device is then asked for its state and its count of messages logged as
 * dropped. The last tests need no peer: they reload the local seat from spoilt properties and pin
 * down the byte layout of a body.
 */
using Velloro.Online.Rooms;
using Velloro.Protocol.Rooms;

namespace Velloro.Game.Tests.Match;

public class PeerInputTests
{
    [Fact]
    public void Calls_that_are_malformed_or_not_the_senders_to_make_change_nothing() => Table.Duel((master, guest) =>
    {
        master.Run(game => game.WaitForMyTurn());
        var sent = guest.Get(game =>
        {
            // Read on the guest, so own is one of the guest's units and foreign one of the
            // master's. The turn is the master's, which makes even the well-formed kick out of
            // turn.
            var (own, foreign, turn) = (Table.Mine[0].index, Table.Theirs[0].index, GameScript.Turn);
            (string Name, object[] Arguments)[] calls =
            [
                ("RPC_KickBody", [-1, 0f, 1f, turn]),
                ("RPC_KickBody", [50, 0f, 1f, turn]),
                ("RPC_KickBody", [own, float.NaN, 1f, turn]),
                ("RPC_KickBody", [own, 0f, float.PositiveInfinity, turn]),
                ("RPC_KickBody", [own, "east"]),
                ("RPC_KickBody", [own, 0f, 1f]),
                ("RPC_KickBody", [foreign, 0f, 1f, turn]),
                ("RPC_KickBody", [own, 0f, 1f, turn]), // out of turn
                ("RPC_KickBody", [own, 0f, 1f, turn + 3]), // in a turn of its own that has not come
                ("RPC_CharacterDead", [99, (byte)0]),
                ("RPC_CharacterDead", [foreign, (byte)31]),
                ("RPC_CharacterDead", [foreign, (byte)32]),
                ("RPC_SkipCurrentTurn", [0]),
                ("RPC_SkipCurrentTurn", [2]),
                ("RPC_GameOver", [(byte)1]),
            ];
            // Sent to the others only, so the master alone judges these calls and its log holds
            // the whole count.
            foreach (var (name, arguments) in calls) RPCManager.networkView.Call(name, Receivers.Others, arguments);
            game.Wait(2);
            return calls.Length;
        });
        master.Run(game =>
        {
            // Hands the match's own stream over in the guest's name, with no reader behind it.
            // This is the one drop expected beyond the calls sent.
            var view = RPCManager.networkView;
            ((IObservedStream)GameScript.Instance!).Read(null!, new(Player.Other!.Actor!, 0, view));

            Assert.Equal(sent + 1, game.Dropped());
            // The match still runs, the master still has its turn, and neither seat has lost a
            // unit, used an order or been defeated.
            Assert.True(GameScript.IsRunningMatch && Player.Me!.IsMyControlTurn);
            Assert.All(Player.Players, seat => Assert.True(seat is { CharacterCount: 5, OrderCount: 0, IsDefeat: false }));
        });
    });

    [Fact]
    public void A_stat_that_is_no_finite_number_reads_as_neutral() => Table.Duel((master, guest) =>
    {
        guest.Run(game =>
        {
            game.Rooms.SetPlayerProperties(new()
            {
                ["attack"] = float.NaN,
                ["power"] = float.PositiveInfinity,
                ["technic"] = float.NegativeInfinity,
                ["luck"] = 0.25f,
            });
            game.Wait(0.5);
        });
        master.Run(_ =>
        {
            var stats = Player.Other!.Stats;
            // Each value that is not finite is replaced by 0.5 on its own; the finite 0.25 beside
            // them is kept.
            Assert.Equal((0.5f, 0.5f, 0.5f, 0.25f), (stats.attack, stats.power, stats.technic, stats.luck));
        });
    });

    [Fact]
    public void Streams_that_are_malformed_are_dropped_whole() => Table.Duel((master, guest) =>
    {
        var sent = master.Get(game =>
        {
            // Waiting for the turn makes sure the match is under way before the observed objects
            // are swapped for scripted ones.
            game.WaitForMyTurn();
            const byte End = 255;
            var (index, state, aim) = ((byte)Table.Mine[0].index, default(RigidbodySyncData), Vector2.One);
            // In turn: no end mark, a unit index of 50 after a sound first pair, a rotation that
            // is not a number, and 51 pairs in one message.
            game.Rooms.CreateView(1).Observed = new Replay(
                [100, index, state],
                [100, index, state, (byte)50, state, End],
                [100, index, state with { rotation = float.NaN }, End],
                [100, .. Enumerable.Repeat<object[]>([index, state], 51).SelectMany(pair => pair), End]);
            // The same kinds of fault for aims. Dividing by zero makes both components infinite.
            Player.Me!.networkView.Observed = new Replay([index, aim], [index, aim, (byte)50, aim, End], [index, aim / 0, End]);
            game.Wait(2);
            // Four body messages and three aims.
            return 7;
        });
        // The second aim message starts with a sound pair for this very unit, so a power of 0
        // shows that nothing of a faulty message is applied, not even the part before the fault.
        guest.Run(game => Assert.Equal((sent, 0), (game.Dropped(), Table.Theirs[0].controller.Power)));
    });

    [Fact]
    public void A_published_team_comes_back_cell_for_cell_and_a_faulty_record_is_refused() => Table.Play(game =>
    {
        // The seat loads from these same properties, so an entry overwritten here is what Load
        // meets next.
        var (seat, published) = (Player.Me!, game.Rooms.LocalPlayer.Properties);
        Assert.Equal(UserProperties.MyProperties.TeamData.Units.Select(Describe), seat.TeamData.Units.Select(Describe));

        // The faults cover a missing value, a wrong type, a record one byte short, and indexes
        // just outside their tables: an array's Length is one past its last index.
        var team = (byte[])published["TeamData"]!;
        (string Key, object? Value)[] faults =
        [
            ("TeamData", null),
            ("TeamData", "five robots"),
            ("TeamData", team[..^1]),
            ("TeamData", (byte[])[(byte)Config.Formations.Length, .. team[1..]]),
            ("TeamData", (byte[])[team[0], (byte)UnitType.UnitTypes.Length, .. team[2..]]),
            ("operator", Config.Operators.Length),
            ("operator", -1),
            ("operator", 0f),
            ("rating", "high"),
        ];
        foreach (var (key, value) in faults)
        {
            // Each fault is put back before the next one, or a later Throws could pass because of
            // an earlier fault.
            var sound = published[key];
            published[key] = value;
            Assert.Throws<InvalidDataException>(seat.Load);
            published[key] = sound;
        }

        // Compares units by their values. An empty cell gives only the spaces between them, so a
        // unit that moved to another cell shows as a difference too.
        static string Describe(Unit? unit) => $"{unit?.type} {unit?.level} {unit?.MassRank} {unit?.SpeedRank} {unit?.MiningRank}";
    });

    [Fact]
    public void A_body_travels_as_six_big_endian_floats()
    {
        var (state, wire) = (new RigidbodySyncData(new(1, 2), 90, new(0, -1), 0), new MemoryStream());
        var length = SerializeHelper.SerializeRigidbodySnycData(wire, state);

        // Each float takes eight hex digits with its high byte first, in constructor order: 1 is
        // 3F800000, 90 is 42B40000 and -1 is BF800000.
        Assert.Equal("3F8000004000000042B4000000000000BF80000000000000", Convert.ToHexString(wire.ToArray()));
        Assert.Equal(state, SerializeHelper.DeserializeRigidbodySnycData(new MemoryStream(wire.ToArray()), length));
    }

    /// <summary>Writes each message once.</summary>
    sealed class Replay(params object[][] messages) : IObservedStream
    {
        /// <summary>
        /// Index of the message for the next Write. Past the last one ElementAtOrDefault gives
        /// null, and Write then adds nothing.
        /// </summary>
        int next;

        public void Write(ValueWriter writer)
        {
            foreach (var value in messages.ElementAtOrDefault(next++) ?? []) writer.Write(value);
        }

        public void Read(ValueReader reader, MessageInfo info) { }
    }
}
