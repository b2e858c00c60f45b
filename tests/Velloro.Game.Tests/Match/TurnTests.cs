/*
 * Checks the turn clock and how two devices stay in step through delays, refusals, stalls and late
 * shots. The tests lean on the order of turn numbers: the first seat aims in turn 2, its shot is
 * played in 3, the holes count down in 4, and the second seat aims in 5, with 6 and 7 following
 * alike. Most of them prepare both devices, let one act, wait for a known turn and then compare
 * positions, scores or dropped messages between master and guest.
 */
using Assets.Kestrune.Scripts.Entities;

namespace Velloro.Game.Tests.Match;

public class TurnTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(int.MaxValue - 12_000)] // the server's clock wraps in the middle of the turn
    public void A_turn_lasts_its_time_even_with_an_aim_in_progress(int serverTime) => Driver.Play(game =>
    {
        game.SignInQuietly();
        // Moves the clock on until the server's time is 12 seconds short of the largest int, so
        // that it wraps during the turn. Math.Max keeps the skip from going backwards when that
        // time has already passed.
        game.Skip(TimeSpan.FromMilliseconds(Math.Max(0, serverTime - game.Rooms.ServerTime)));
        game.StartMatchAgainstAI();
        game.WaitForTurn(2);
        var start = Time.Now;
        game.Wait(2);
        // Grabs a unit and never lets go, so the turn has to end on its own while the aim is held.
        game.Grab(Table.Mine[0]);
        game.DragTo(Vector2.Zero);

        game.WaitForTurn(3);
        // The turn may take its timeout plus half a second, within a tenth; the aim must not
        // lengthen it.
        Assert.Equal(Player.Me!.TurnTimeoutMilliseconds / 1000.0 + 0.5, Time.Now - start, 0.1);
        game.WaitForTurn(5);
        // An aim cut off by the end of the turn is not a shot.
        Assert.Equal(0, Table.Score.shootCount);
    });

    [Fact]
    public void The_guest_sees_the_masters_aim_and_its_skip_ends_the_turn_a_second_later() => Table.Duel((master, guest) =>
    {
        master.Run(game =>
        {
            game.WaitForMyTurn();
            game.Grab(Table.Mine[0]);
            // Pulls the pointer 4 towards negative y. The guest should then see a power of 0.4 and
            // an angle of a quarter turn, since the shot goes opposite to the pull.
            game.DragTo(Table.Mine[0].Position - new Vector2(0, 4));
            game.Wait(3);
        });
        guest.Run(game =>
        {
            Assert.False(game.CanClick("Skip"));
            Assert.Equal(0.4f, Table.Theirs[0].controller.Power, 0.01f);
            Assert.Equal(MathF.PI / 2, Table.Theirs[0].controller.AimingAngle, 0.01f);

            // The master never releases its aim, so its turn runs out before the guest's begins.
            game.WaitForMyTurn();
            game.Click("Skip");
            // Orders are refused at once after the skip, though the turn itself goes on for about
            // a second.
            Assert.False(Table.Mine[0].controller.canAcceptOrder);
            var skipped = Time.Now;
            game.WaitForTurn(6);
            Assert.InRange(Time.Now - skipped, 1, 1.3);
        });
    });

    [Theory]
    [InlineData(400, 150, true)]    // the end of the turn is still on its way to the guest, and the table has not started
    [InlineData(2000, 900, false)]  // the table had started by the time the shot reached the room
    public void A_shot_released_as_its_turn_runs_out_counts_on_both_devices_or_on_neither(int delayMs, int late, bool counts) =>
        Table.Duel(
            (master, guest) =>
            {
                master.Run(game =>
                {
                    // The master skips so that the guest's turn, number 5, comes without a shot
                    // before it.
                    game.WaitForMyTurn();
                    game.Click("Skip");
                });
                var before = guest.Get(game =>
                {
                    game.WaitForMyTurn();
                    var unit = Table.Mine[0];
                    var grip = unit.Position - new Vector2(0, 3);
                    game.Grab(unit);
                    game.DragTo(grip);
                    // Subtracting unchecked gives the right distance even if the server's clock
                    // wraps between the two times. The unit is held until the turn has been over
                    // for the given number of milliseconds.
                    game.WaitUntil(() => unchecked(game.Rooms.ServerTime - GameScript.TurnEndTimestamp) >= late, 30);
                    // The case only means something if the guest has not heard of the turn's end
                    // yet and would still take the order.
                    Assert.True(GameScript.Turn == 5 && unit.controller.canAcceptOrder);
                    game.PointerUp(ScriptedPlayer.PixelOf(grip));
                    // The release is handled in this step, before the places are read as the state
                    // to compare with.
                    game.Step();
                    return Places();
                });

                var seen = new[] { master, guest }.Select(device => device.Get(game =>
                {
                    // By turn 8 the guest's shot, if it counted, has been played and settled on
                    // both devices.
                    game.WaitForTurn(8);
                    return (Places: Places(), Player.Players[1].Stamina, Dropped: game.Dropped());
                })).ToArray();
                var (truth, copy) = (seen[0].Places, seen[1].Places);
                Assert.All(truth.Zip(copy), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second), 0, 0.01f));
                Assert.Equal(seen[0].Stamina, seen[1].Stamina);
                // Places lists the five units of seat 0 first, so index 5 is the guest's first
                // unit, the one that was aimed.
                Assert.Equal(counts, truth[5] != before[5]);
                // A shot that comes too late is dropped by both devices, once each, and the guest
                // must not keep it in its own score either.
                Assert.All(seen, each => Assert.Equal(counts ? 0 : 1, each.Dropped));
                Assert.Equal(counts ? 1 : 0, guest.Get(_ => Table.Score.shootCount));
            },
            delayMs: delayMs);

    [Fact]
    public void A_turn_that_the_room_refuses_is_asked_for_again() => Table.Duel((master, _) => master.Run(game =>
    {
        game.WaitForMyTurn();
        game.Click("Skip");

        // Another write of the room beats each of the master's requests while it goes on.
        var (room, start) = (game.Rooms.Room!, (int)game.Rooms.Room!.Properties["TStart"]!);
        // The value written differs in each frame, so the room never holds still long enough for a
        // request of the master to match.
        for (var frame = 1; frame <= 120; frame++)
        {
            room.SetProperties(new() { ["TStart"] = start + frame });
            game.Step();
        }
        // After 120 contested frames the turn has still not moved on, which shows that the
        // requests were refused.
        Assert.Equal(2, GameScript.Turn);
        // With the other writes gone, a repeated request gets through without another click.
        game.WaitUntil(() => GameScript.Turn == 3, 5);

        // A refusal that comes once the room has moved on asks for nothing: the physics turn is not skipped.
        room.SetProperties(new() { ["Spare"] = 1 }, expected: new() { ["Turn"] = 0 });
        // The write expected turn 0 while the room was at 3, so it is refused; this gives the
        // refusal time to come back.
        game.Wait(0.3);
        Assert.Equal(3, GameScript.Turn);
        game.WaitForTurn(5);
    }));

    [Fact]
    public void Snapshots_pull_a_strayed_guest_back_without_counting_its_crashes_twice() => Table.Duel(
        (master, guest) =>
        {
            // The devices are given different tables on purpose: here the guest's units stand at
            // their own end, on the guest they stand in a row at y = -6. Only the shooter starts
            // at the same place on both.
            master.Run(_ => Table.Arrange([new(-5, 0)], []));
            guest.Run(_ =>
            {
                var (mine, theirs) = (Table.Mine, Table.Theirs);
                foreach (var (i, unit) in mine.Index()) unit.rigidbody.Place(new(3 * i, -6), 0);
                theirs[0].rigidbody.Place(new(-5, 0), 0);
            });
            master.Run(game =>
            {
                game.WaitForMyTurn();
                game.Shoot(new(Table.Mine[0], Vector2.UnitY, 0.5f));
                game.WaitForTurn(4);
            });

            // The master's first unit is the first of Theirs on the guest, so both lines read the
            // same robot.
            var seen = guest.Get(_ => (Places(), Table.Theirs[0].bounceScore));
            var truth = master.Get(_ => (Places(), Table.Mine[0].bounceScore));
            Assert.All(truth.Item1.Zip(seen.Item1), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second), 0, 0.001f));
            // The guest plays the shot itself and also receives snapshots of it; a crash counted
            // from both would leave its score higher.
            Assert.Equal(truth.bounceScore, seen.bounceScore);
        },
        delayMs: 150);

    [Theory]
    [InlineData(2, 5)] // through the shot and the turn after it, in which the holes count down
    [InlineData(3, 4)] // through the shot
    public void A_guest_that_stalls_comes_back_to_the_masters_table(int fromTurn, int untilTurn) => Table.Duel((master, guest) =>
    {
        master.Run(game => game.WaitForMyTurn());
        // Both tables start out alike, so the stall is the only thing that can set them apart.
        foreach (var device in new[] { master, guest }) device.Run(_ => LineUpForAKill());
        master.Run(game =>
        {
            game.Shoot(new(Table.Mine[0], Vector2.UnitY, 0.3f));
            game.WaitForTurn(fromTurn);
        });
        // The guest stands still from here while the master plays on to untilTurn, and has to
        // catch up afterwards.
        guest.IsStalled = true;
        master.Run(game => game.WaitForTurn(untilTurn));
        guest.IsStalled = false;
        guest.Run(game => game.WaitForTurn(5));

        var (truth, seen) = (master.Get(_ => Describe()), guest.Get(_ => Describe()));
        Assert.Equal(truth, seen);
        // One of the guest's five units was lost to the hole. The others must take orders again,
        // or the guest could not play its turn.
        Assert.Equal(4, guest.Get(_ => Table.Mine.Count(unit => unit.controller.canAcceptOrder)));

        // A guest that is behind hears of the loss before it has seen the crash that caused it.
        static void LineUpForAKill()
        {
            // The shooter at y = 0 drives the guest's unit at y = 5 into the hole at y = 7.4,
            // which is opened by hand.
            Player.Players[0].LivingUnits.First().rigidbody.Place(new(0.1f, 0), 0);
            Player.Players[1].LivingUnits.First().rigidbody.Place(new(0, 5), 0);
            Table.HoleAt(0, 7.4f).ActiveHole();
        }

        // Places are rounded to three decimals. The corner hole's count is included because a
        // guest that slept through turn 4 could miss a step of it.
        static string Describe() =>
            string.Join(' ', Places().Select(place => $"{place:F3}"))
            + $", corners open in {((StaticHoleEntity)Table.HoleAt(14.4f, 7.4f)).activeTurn}";
    });

    [Fact]
    public void No_hole_opens_on_the_guest_while_the_end_of_the_match_is_on_its_way() => Table.Duel((master, guest) =>
    {
        master.Run(game => game.WaitForMyTurn());
        foreach (var device in new[] { master, guest }) device.Run(_ => StandOnTheNextHole());
        master.Run(game =>
        {
            // The second unit shoots, away from the hole, so that the first stays where it stands.
            game.Shoot(new(Table.Mine[1], -Vector2.UnitY, 0.3f));
            game.WaitForTurn(3);
            game.Wait(0.7);
            // Reports each of the guest's units dead, which ends the match on the master while the
            // guest still waits for the news. Theirs is a fresh array, so the deaths cannot
            // disturb the loop.
            foreach (var unit in Table.Theirs) RPCManager.CharacterDead(unit, Table.HoleAt(0, -7.4f));
        });
        guest.Run(game => game.WaitForGameOver());

        // Theirs on the guest are the master's units. All five live, so the hole under the first
        // one has not opened there.
        Assert.Equal(5, guest.Get(_ => Table.Theirs.Length));

        static void StandOnTheNextHole()
        {
            // Puts the unit 0.5 from the hole's centre, with the hole one count short of opening.
            Player.Players[0].LivingUnits.First().rigidbody.Place(new(0, 7.9f), 0);
            ((StaticHoleEntity)Table.HoleAt(0, 7.4f)).activeTurn = 1;
        }
    }, delayMs: 150);

    [Fact]
    public void The_frame_rate_follows_the_turn() => Table.Play(game =>
    {
        // Three different rates, so that each assertion can tell which of them is in force.
        var config = Config.Instance;
        (config.framerate_Android, config.framerate_Android_inControl, config.framerate_Android_ui) = (50, 40, 30);
        game.WaitForMyTurn();
        Assert.Equal(50, Application.TargetFrameRate);
        game.Wait(0.3);
        Assert.Equal(40, Application.TargetFrameRate);
        game.RigMatch(GameScore.GameResult.Win);
        Assert.Equal(30, Config.FrameRate);
    });

    /// <summary>
    /// Positions of the living units by seat, not by Mine and Theirs, so that the lists of two
    /// devices match entry for entry. A dead unit moves the later ones up.
    /// </summary>
    static Vector2[] Places() => [.. Player.Players.SelectMany(seat => seat.LivingUnits).Select(unit => unit.Position)];
}
