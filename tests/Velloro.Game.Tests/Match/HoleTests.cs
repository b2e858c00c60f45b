/*
 * Checks when holes open, what they take and how the score books it, in matches set up through
 * Table. Most tests place the units, open a hole or shoot, and then wait for a later turn, because
 * kills and bounces are only settled once the shot has been played out.
 */
using Assets.Kestrune.Scripts.Entities;

namespace Velloro.Game.Tests.Match;

public class HoleTests
{
    [Fact]
    public void Both_devices_stagger_the_dynamic_holes_alike() => Table.Duel((master, guest) =>
    {
        var offsets = master.Get(game =>
        {
            game.WaitForTurn(1);
            return Offsets();
        });
        // Sorting shows that each stagger is given out once; the unsorted comparison after it
        // shows that the same hole has the same stagger on both devices.
        Assert.Equal([0, 2, 4], offsets.Order());
        Assert.Equal(offsets, guest.Get(_ => Offsets()));

        static int[] Offsets() => [.. HoleEntity.Instances.OfType<DynamicHoleEntity>().Select(hole => hole.offset)];
    });

    [Fact]
    public void Holes_open_on_their_turns_and_the_last_one_ends_the_match_in_a_draw() => Table.Play(game =>
    {
        var (rim, dynamic) = (Table.HoleAt(0, 7.4f), (DynamicHoleEntity)Table.HoleAt(7.8f, 0));
        SortedSet<int> rimTurns = [], dynamicTurns = [];
        Table.Arrange([], []);
        game.World.FrameTime *= 4;
        game.WaitUntil(
            () =>
            {
                // Skipping at each poll keeps shots out of the match, so that only the holes can
                // end it.
                Player.CurrentPlayer.SkipCurrentTurn();
                if (rim.IsActived) rimTurns.Add(GameScript.DisplayTurn);
                // Taking the stagger off brings the holes to a common count: one with offset 2
                // that is open on turn 11 counts as 9, like one with offset 0 on turn 9.
                if (dynamic.IsActived) dynamicTurns.Add(GameScript.DisplayTurn - dynamic.offset);
                Assert.False(dynamic.IsActived && !GameScript.IsPostSimulationTurn && GameScript.IsRunningMatch);
                return !GameScript.IsRunningMatch;
            },
            Driver.LongestMatchSeconds);

        // Range takes a start and a count, so this is each turn from 3 to 61 without a gap.
        Assert.Equal(Enumerable.Range(3, 59), rimTurns);
        Assert.Equal([9, 16, 23], dynamicTurns.Take(3));
        Assert.Equal(GameScore.GameResult.Draw, Table.Score.Result);
    });

    [Fact]
    public void A_hole_takes_what_is_inside_its_radius_and_the_score_counts_it() => Table.Play(game =>
    {
        game.WaitForMyTurn();
        var (hole, inside) = (Table.HoleAt(0, 0), 2.39f);
        // Two enemies stand just inside the radius on either side, the third exactly on it. The
        // third survives, so the edge itself does not kill.
        Table.Arrange([new(-8, 0)], [new(inside, 0), new(-inside, 0), new(0, hole.radius)]);
        var enemies = Table.Theirs;
        hole.ActiveHole();
        game.Shoot(new(Table.Mine[0], Vector2.UnitY, 0.1f));
        game.WaitForTurn(5);

        Assert.Equal([true, true, false], enemies[..3].Select(unit => unit.IsDead));
        var score = Table.Score;
        Assert.Equal((2, 2, true), (score.killCount, score.dynamicHoleKillCount, score.winning));
        Assert.Equal((1, 1), (score.oneShotTwoKillCount, score.multipleKillCount));
        Assert.Equal(3, Player.Other!.Units.Count(unit => unit is not null));
    });

    [Theory]
    [InlineData(1, 3)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_bounce_doubles_the_score_and_adds_one_without_overflowing(int before, int after) => Table.Play(game =>
    {
        game.WaitForMyTurn();
        Table.Arrange([new(-6, 6)], []);
        var unit = Table.Mine[0];
        // Set before the shot so that a single bounce shows the formula: 1 becomes 2 * 1 + 1 = 3,
        // while the largest int stays as it is.
        unit.bounceScore = before;
        game.Shoot(new(unit, Vector2.UnitY, 0.15f));

        game.WaitForTurn(4);
        Assert.Equal(after, unit.bounceScore);
        // The bounce score belongs to one shot and is back at zero when the other seat's turn
        // begins.
        game.WaitForTurn(5);
        Assert.Equal(0, unit.bounceScore);
    });
}
