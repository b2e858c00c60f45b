/*
 * Plays matches through to their end, whether by elimination, resignation or a lost connection,
 * and checks the result, the score and how often the match is booked. Matches against the AI run
 * on one device; in the duels one side leaves and the other must win by default, which
 * AssertWinsByDefault checks. Bookings counts the requests sent to the backend, so a match booked
 * twice shows even where the final state looks right.
 */
using Assets.Kestrune.Scripts.Entities.Components;
using static Assets.Kestrune.Scripts.GameScore;

namespace Velloro.Game.Tests.Match;

public class WholeMatchTests
{
    [Theory]
    [InlineData(0, 1, Tactics.Win)]
    [InlineData(1, 1, Tactics.Lose)]
    public void A_match_against_the_AI_is_played_until_a_side_is_gone(int table, int seat, Tactics tactics) => Driver.Play(game =>
    {
        game.SignInQuietly();
        game.StartMatchAgainstAI(table, seat);
        var score = game.PlayMatch(tactics);

        var (mine, theirs) = (Table.Mine.Length, Table.Theirs.Length);
        // At least one side must be empty, or the match stopped too early. Both may be, and that
        // is a draw.
        Assert.Equal(0, Math.Min(mine, theirs));
        Assert.Equal(mine > 0 ? GameResult.Win : theirs > 0 ? GameResult.Lose : GameResult.Draw, score.Result);
        // Each side starts with five units: with 3 of mine left, the score must say that 2 were
        // lost.
        Assert.Equal((5 - mine, 5 - theirs), (score.myUnitKilledCount, score.killCount));
        // Makes sure the tactics had an effect: a win needs a kill that was not the enemy's own
        // doing, a loss at least one unit thrown away.
        Assert.True(tactics == Tactics.Win ? score.killCount > score.enemySelfKillCount : score.selfKillCount > 0);
        Assert.Same(score, lastGameScore);
        game.WaitForScene(SceneNames.ResultScene);
    });

    [Fact]
    public void Two_devices_on_a_slow_network_see_the_same_end() => Table.Duel(
        (master, guest) =>
        {
            Assert.Null(master.PlayDuel(guest).Disagreement);
            // Even with the delay, honest play must not produce a single message that the other
            // side refuses.
            Assert.Equal(0, master.Get(game => game.Dropped()) + guest.Get(game => game.Dropped()));
        },
        table: 1,
        delayMs: 150);

    [Fact]
    public void A_resignation_is_booked_once_and_wins_the_match_for_the_other() => Table.Duel((master, guest) =>
    {
        master.Run(game =>
        {
            game.WaitForMyTurn();
            game.Click("Resign");
            game.Click("Give up the match");
            // Calls the handler again after the resignation was confirmed; a second booking would
            // show in the count below.
            game.Find<GameUIBehaviour>().OnResignTextButtonTapped();

            game.WaitForScene(SceneNames.MainMenuScene);
            Assert.Equal(975, (int)UserProperties.MyProperties.Profile.Rating);
            Assert.Equal(1, Bookings(game));
        });
        guest.Run(AssertWinsByDefault);
    });

    [Fact]
    public void A_match_that_ends_during_a_resignation_is_not_booked_again() => Table.Play(game =>
    {
        game.WaitForMyTurn();
        // The enemies are all gone before the resignation, so the match is already decided when
        // ResignGame is called.
        foreach (var enemy in Table.Theirs) RPCManager.CharacterDead(enemy, Table.HoleAt(0, 0));
        game.Click("Skip");
        GameScript.Instance!.ResignGame();
        game.WaitForGameOver();

        game.WaitForScene(SceneNames.MainMenuScene);
        // The resignation prevails: no score is left for a result scene, and the single booking is
        // not followed by one for the win.
        Assert.Null(lastGameScore);
        Assert.Equal(1, Bookings(game));
    });

    [Fact]
    public void A_master_that_drops_in_mid_shot_loses_and_is_led_back_to_the_menu() => Table.Duel((master, guest) =>
    {
        master.Run(game =>
        {
            game.WaitForMyTurn();
            var shooter = Table.Mine[0];
            game.Shoot(new(shooter, Vector2.UnitX, 0.8f));
            var from = shooter.Position;
            // Dropping the connection only once the unit has moved more than 3 makes sure that the
            // shot is in flight.
            game.WaitUntil(() => Vector2.Distance(from, shooter.Position) > 3);
            game.Rooms.DropConnection();
        });
        guest.Run(AssertWinsByDefault);
        master.Run(game =>
        {
            game.WaitFor(Config.Script.connectionFailDefault);
            game.Click("OK");
            game.WaitForScene(SceneNames.MainMenuScene);
        });
    });

    [Theory]
    [InlineData(0)] // before the holes' offsets are out
    [InlineData(2)] // during the opening
    public void The_new_master_starts_a_match_that_the_old_one_left_too_early(double seconds) => Table.Duel((master, guest) =>
    {
        master.Run(game =>
        {
            game.Wait(seconds);
            // Guards the case itself: the first turn must not have begun when the master leaves.
            Assert.True(GameScript.Turn <= 0);
            game.Rooms.LeaveRoom();
        });
        guest.Run(AssertWinsByDefault);
    });

    /// <summary>
    /// Recognises a booking by the day-stamp entry in the request's body.
    /// </summary>
    static int Bookings(Driver game) => game.Network.Requests.Count(request => request.Body.Contains("day-stamp"));

    /// <summary>
    /// The game must end by itself on the device that stayed, with the other seat marked as having
    /// left.
    /// </summary>
    static void AssertWinsByDefault(Driver game)
    {
        game.WaitForGameOver();
        Assert.Equal((GameResult.Win, DefeatType.LeaveGame), (Table.Score.Result, Player.Other!.DefeatType));
    }
}
