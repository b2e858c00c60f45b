/*
 * Checks what follows a match: the pay, the streak, the draw for a better box, the loss and return
 * of the box, the challenge result and the ways off the screen. Tests usually set up the shared
 * Expedition through Run, build a score with Kills, and call Finish, which shows the result and
 * waits until the buttons can be used. Run must be set before the result is shown, because the pay
 * is added to what it holds. Tests that look at the screen before its buttons are up call
 * ShowResult themselves.
 */
using System.Globalization;
using Assets.Kestrune.Scripts.UI;
using static Assets.Kestrune.Scripts.GameScore;

namespace Velloro.Game.Tests.Result;

public sealed class ResultTests
{
    static Expedition Run => Expedition.Instance;

    // At a base mining of 99, the three coin bonuses are 4, 9 and 14.
    [Fact]
    public void Wins_and_draws_pay_by_their_tables_and_offer_the_next_match() => Driver.Play(game =>
    {
        // Kills counts one of the player's own units as killed. Setting that to 0 here makes this
        // the one row without such a loss.
        GameScore brilliant = Kills(5, multiple: 1, stylish: 1);
        (brilliant.oneShotTwoKillCount, brilliant.myUnitKilledCount, brilliant.isFirstWinningOfDay) = (1, 0, true);
        (GameResult Result, int Streak, GameScore Score, int Coins, int Gems, string Next)[] matches =
        [
            (GameResult.Win, 0, Kills(0), 99, 0, "x2 resources\nx2 exps"),
            (GameResult.Win, 1, brilliant, 2 * 99 + 9 + 9 + 14 + 14 + 2 * 14, 1 + 1 + 3 + 3, "x3 resources\nx3 exps"),
            (GameResult.Draw, 2, Kills(4, multiple: 2, stylish: 2), 9 + 9 + 9, 0, "x3 resources\nx3 exps"),
            (GameResult.Draw, 3, Kills(1, multiple: 3, stylish: 1), 4 + 9 + 4, 1, "x4 resources\nx4 exps"),
            (GameResult.Win, 4, Kills(3, multiple: 3, stylish: 1), 5 * 99 + 4 + 14 + 9 + 14, 3 + 5, ""),
        ];

        game.EnterMenuAsVeteran();
        // The run is reset for each row with 10 coins and 20 gems already earned, which shows that
        // pay is added and not assigned. A win pays the base once for each win of the streak,
        // itself included, so at a streak of 1 it is 2 * 99. With its bonuses that row pays 272
        // coins and 8 gems, and the run ends at 282 and 28.
        foreach (var (result, streak, score, coins, gems, next) in matches)
        {
            (Run.BaseMining, Run.StraightWinCount, Run.CurrentBoxRank, Run.EarnedCoins, Run.EarnedGems) = (99, streak, 3, 10, 20);
            var screen = Finish(game, result, score);
            Assert.Equal((10 + coins, 20 + gems), (Run.EarnedCoins, Run.EarnedGems));
            Assert.Equal(result == GameResult.Win ? streak + 1 : streak, Run.StraightWinCount);
            Assert.True(Run is { CurrentBoxRank: 3, gachaChance: 20, CompletedExpedition: ExpeditionCompleteState.Success });
            // The caption's factor is one above the streak after the match: a win at 1 makes it 2
            // and promises x3, while a draw at 2 keeps it and promises x3 too. The fifth win in a
            // row promises nothing, offers no next match and plays the particles instead.
            Assert.Equal((next, next != ""), (screen.nextMatchDescription.Text, game.CanClick("Next match")));
            Assert.Equal(next == "", screen.particle.FindAll<ParticleEmitter>()[0].IsPlaying);
            Assert.Equal($"{score.RatingResult:N0}", screen.totalScoreText.Text);
        }
    });

    /// <summary>
    /// The window starts at 90 degrees and grows by 3.6 degrees for each percent, so 20 percent
    /// ends at 90 + 72 = 162. At 80 percent it passes 360 and goes on to a little short of 18,
    /// which is why 360 and 17.6 win while 17.7 and 89.8 lose.
    /// </summary>
    [Theory]
    [InlineData(0, 90, true)]
    [InlineData(0, 90.2f, false)]
    [InlineData(20, 162, true)]
    [InlineData(20, 162.2f, false)]
    [InlineData(80, 17.6f, true)]
    [InlineData(80, 17.7f, false)]
    [InlineData(80, 89.8f, false)]
    [InlineData(80, 360, true)]
    public void The_winning_window_opens_at_a_quarter_turn_and_wraps(float percent, float angle, bool wins) =>
        Assert.Equal(wins, RewardBehaviour.IsWinningAngle(angle, percent));

    [Fact]
    public void The_box_goes_up_exactly_when_the_arc_stops_under_the_pointer_and_the_ring_goes_on_saying_so() =>
        Driver.Play(game =>
        {
            game.EnterMenuAsVeteran();
            HashSet<bool> seen = [];
            // A draw can go either way, so the loop repeats it until both outcomes have been seen,
            // at most 20 times.
            for (var draw = 0; draw < 20 && seen.Count < 2; draw++)
            {
                Run.Init();
                Run.gachaChance = 30.3f;
                var reward = Finish(game, GameResult.Win, Kills(4, multiple: 1, stylish: 1)).rewardBehaviour;

                // Once the arc has taken the next draw's chance, the pointer at the top must still tell what happened.
                game.Wait(1.1);
                var ring = reward.ring;
                // The ring turns under a fixed pointer, so the pointer's place on the ring is the
                // negated angle. In C# the remainder keeps its sign, hence the added 360: an angle
                // of 30 gives -30, then 330.
                var pointer = ((-ring.Angle % 360) + 360) % 360;
                var hit = pointer < 360 * ring.FillAmount;
                // Adds up to 36: the 30.3 set above, 0.5 for each of the four kills, and 2.5 and
                // 1.2 for the score's other two feats.
                const float Chance = 30.3f + 4 * 0.5f + 2.5f + 1.2f;
                Assert.Equal(hit ? 2 : 1, Run.CurrentBoxRank);
                // The ring already shows the next draw's chance. A hit drops it to 5 percent, a
                // fill of 0.05, and a miss doubles it from 36 to 72 percent, a fill of 0.72.
                Assert.Equal((hit ? 5 : 2 * Chance) / 100, ring.FillAmount, 0.001);
                Assert.Equal(hit ? 5 : 2 * Chance, Run.gachaChance, 0.01);
                Assert.Equal(hit ? "The box went up a rank!" : "No better box this time", reward.gachaCaption.Text);
                seen.Add(hit);
            }
            Assert.Equal(2, seen.Count);
        });

    [Fact]
    public void A_chance_beyond_certainty_reads_as_certain() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        Run.gachaChance = 130;
        game.ShowResult(GameResult.Win, Kills(4));
        // The match adds its own points to the 130, so a higher value means that the new chance is
        // in. It stays above 100 in the run, and just the text stops at 100. Finish would wait too
        // long here, as the caption would by then tell the outcome.
        game.WaitUntil(() => Run.gachaChance > 130);
        game.Wait(1.1);
        Assert.Equal(("100.0 %", "Chance of a better box"), (game.Find<RewardBehaviour>().gachaChanceText.Text, game.Find<RewardBehaviour>().gachaCaption.Text));
    });

    [Fact]
    public void A_loss_takes_the_box_and_only_a_whole_video_brings_it_back() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        Finish(game, GameResult.Lose, Kills(1));
        // This loss had no box to take, so none is offered back.
        Assert.False(game.Sees("box back"));

        (Run.StraightWinCount, Run.CurrentBoxRank, Run.EarnedCoins, Run.EarnedGems, Run.gachaChance) = (2, 3, 7, 3, 40);
        var panel = Finish(game, GameResult.Lose, Kills(1)).rewardBehaviour;
        game.Wait(1);
        // The panel shows 7 and 3 halved and rounded down, as 3 and 1, while the run keeps the
        // full figures.
        Assert.Equal(("3", "1", 7, 3), (panel.coinText.Text, panel.gemText.Text, Run.EarnedCoins, Run.EarnedGems));
        // The loss leaves the streak at 2 but clears the rank and the chance.
        Assert.Equal((2, 0, 0f), (Run.StraightWinCount, Run.CurrentBoxRank, Run.gachaChance));
        Assert.False(game.CanClick("Next match"));

        game.Click("Get the box back");
        // Breaking off the video earns nothing. The offer has to stay, because it is clicked again
        // below.
        game.Click("Skip");
        game.Wait(1);
        Assert.Null(Run.Box);

        Assert.Equal("The box is lost", panel.gachaCaption.Text);
        game.Click("Get the box back");
        game.WaitUntil(() => Run.Box is not null);
        Assert.Equal("The box is back", panel.gachaCaption.Text);
        // The rank had dropped to 0 with the loss, yet the box comes back at its old rank of 3.
        Assert.Equal((3, ExpeditionCompleteState.WatchedAd), (Run.CurrentBoxRank, Run.CompletedExpedition));
        Assert.False(panel.returnBoxButton.Active);
    });

    [Theory]
    [InlineData(GameResult.Win, "Winner", "+25")]
    [InlineData(GameResult.Lose, "Winner", "-25")]
    [InlineData(GameResult.Draw, "Draw", "0")]
    public void A_challenge_shows_who_won_and_the_rating_change_and_leaves_the_expedition_alone(
        GameResult result, string mark, string change) => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        // A private room name is what makes the match a challenge, so it is set before the result
        // is shown.
        GlobalScript.Instance.privateRoomName = "a challenge";
        Finish(game, result, Kills(5));
        Assert.Equal((0, 0), (Run.StraightWinCount, Run.CurrentBoxRank));
        // The rating starts at 1000, and the text on the panel is also the figure expected here:
        // "+25" parses to 25 and gives 1025.
        Assert.Equal(1000 + int.Parse(change, CultureInfo.InvariantCulture), UserProperties.MyProperties.Profile.Rating);
        Assert.False(game.Sees("Next match"));

        // Nothing of an expedition, which a challenge is not part of.
        game.Wait(1);
        Assert.False(game.Sees("Expedition") || game.Sees("20.0 %"));
        var panel = game.Find<ChallengeResultPanel>();
        Assert.Equal(change, panel.ratingChange.Text);
        Assert.True(game.Sees("Challenge") && game.Sees(mark));
        // "Winner" is seen after a win and a loss alike, so this checks whose side it stands on. A
        // draw shows neither mark.
        Assert.Equal(
            (result == GameResult.Win, result == GameResult.Lose),
            (panel.myWin.IsLive, panel.friendWin.IsLive));
    });

    [Fact]
    public void Neither_a_failed_save_nor_a_failed_reward_sequence_traps_the_player() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        game.Network.Faults = _ => Network.Fault.Unreachable;
        game.ShowResult(GameResult.Win, Kills(5));
        // Replaces an effect of the reward sequence with one that throws, so the sequence breaks
        // while the save cannot get through either.
        game.Find<RewardBehaviour>().coinBig = () => throw new InvalidOperationException("A broken effect");
        game.WaitUntil(() => game.CanClick("Next match"), 3);
        // The win still counts in the local run, though the server could not be reached.
        Assert.Equal((1, "1,000"), (Run.StraightWinCount, game.Find<ResultUIBehaviour>().totalScoreText.Text));
        Assert.Contains(game.Logged, line => line.Message.Contains("A broken effect"));
        // Takes the exception that was provoked on purpose off the list.
        game.Exceptions.Clear();

        game.Network.Faults = null;
        game.Press(Key.Escape);
        game.WaitForScene(SceneNames.MainMenuScene);
    });

    [Theory]
    [InlineData(true, "MainMenuScene")]
    [InlineData(false, "LobbyScene")]
    public void Of_several_quick_clicks_only_the_first_acts(bool homeFirst, string destination) => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        var screen = Finish(game, GameResult.Draw, Kills(1));
        List<string> loaded = [];
        Stage.SceneLoaded += scene => loaded.Add(scene.Name);

        Action[] clicks = [screen.HomeButtonClicked, screen.NextMatchButtonClicked];
        // Calls the two handlers in turn, four times with no frame between them: home, next, home,
        // next, or the other way round. The four seconds after it give a second scene load time to
        // show up in the list.
        for (var i = 0; i < 4; i++) clicks[(homeFirst ? i : i + 1) % 2]();
        game.Wait(4);
        Assert.Equal([destination], loaded);
    });

    /// <summary>
    /// One of the player's own units counts as killed unless the caller changes it, as the pay test
    /// does.
    /// </summary>
    static GameScore Kills(int count, int multiple = 0, int stylish = 0) =>
        new() { killCount = count, multipleKillCount = multiple, dynamicHoleKillCount = stylish, myUnitKilledCount = 1 };

    /// <summary>
    /// Shows the result and returns once Home can be clicked, so the caller finds the screen with
    /// its buttons up.
    /// </summary>
    static ResultUIBehaviour Finish(Driver game, GameResult result, GameScore score)
    {
        game.ShowResult(result, score);
        var screen = game.Find<ResultUIBehaviour>();
        game.WaitUntil(() => screen.buttonPanel.IsVisible && game.CanClick("Home"));
        return screen;
    }
}
