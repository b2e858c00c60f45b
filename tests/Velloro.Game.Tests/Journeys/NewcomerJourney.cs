/*
 * Follows a new player from the first start to an opened box, and a mission's progress across
 * restarts. In the first test the helpers form a chain: a lost first match, a won one, a run lost
 * and its box got back, the claim, and the opening, with the task that Claim returns handed to
 * OpenBox. What must survive is turned into text before the device closes and compared after a new
 * start in the same world.
 */
using System.Text.RegularExpressions;
using Assets.Kestrune.Scripts.UI;
using static Assets.Kestrune.Scripts.GameScore;

namespace Velloro.Game.Tests.Journeys;

public sealed class NewcomerJourney
{
    static Database Data => Database.Instance;
    static Expedition Run => Expedition.Instance;

    [Fact]
    public void From_the_first_start_to_an_opened_box_and_all_of_it_survives_a_restart()
    {
        using var world = new World();
        var device = world.Start();
        var belongings = device.Get(game =>
        {
            game.ReachMenuAsNewcomer();
            PlayFirstMatch(game);
            game.FinishGuides();
            game.Click("Back");
            WinAMatch(game);
            // Read only after the win, since each losing try in WinAMatch starts over from the
            // menu; going on with the run and getting its box back must leave the fuel as it was.
            var fuel = Data.Fuel.Current;
            LoseTheRunAndWinItsBoxBack(game);
            Assert.Equal(fuel, Data.Fuel.Current);
            OpenBox(game, Claim(game));
            return Belongings();
        });
        device.Close();

        world.Start().Run(game =>
        {
            game.WaitForScene(SceneNames.MainMenuScene);
            game.Wait(2);
            Assert.Equal(belongings, Belongings());
            Assert.False(game.Sees("Claim"));
        });
    }

    [Fact]
    public void A_mission_under_way_keeps_its_progress_when_the_guides_come_back_after_a_restart()
    {
        // A world whose first mission moves with every match.
        using var world = new World(seed: 7);
        var device = world.Start();
        var underWay = device.Get(game =>
        {
            game.ReachMenuAsNewcomer();
            game.WaitUntil(() => game.Spotlit is not null);
            game.Press(Key.Escape);
            var card = MissionCards(game).Single();
            // Loses matches until the progress is no longer zero: "(2 / 5" ends the loop, "(0 / 5"
            // does not, and "(10 / 20" does, since only a lone 0 is refused.
            do
            {
                game.Click("VERSUS");
                game.RigMatch(GameResult.Lose);
                game.Click("Home");
                card = MissionCards(game).Single();
            }
            while (!Regex.IsMatch(card, @"\((?!0 )\d+ / "));
            return card;
        });
        device.Close();

        // The guides are back, and lead to the first mission's reward; on the way, the game is closed once more.
        var again = world.Start();
        again.Run(game => game.WaitUntil(() => game.Spotlit?.Name == "Missions"));
        again.Close();
        world.Start().Run(game =>
        {
            Assert.Equal(
                ["Missions: Open Missions", "Claim: Claim your first mission reward", "Units: "],
                game.FollowGuides().Take(3));
            game.Press(Key.Escape);
            // Contains rather than equality, as other cards may be open beside this one by now.
            Assert.Contains(underWay, MissionCards(game));
        });
    }

    // What the missions dialog shows of each open card with a quest under way.
    static List<string> MissionCards(Driver game)
    {
        game.Click("Missions");
        game.Wait(1);
        // ToList reads the labels while the dialog is still open; a lazy query would run only
        // after Close.
        var cards = Stage.FindAll<UIQuestView>()
            .Where(card => card.questView.Active && card.progressLabel.Active && !card.lockedView.Active)
            .Select(card => $"{card.title.Text}: {card.progressLabel.Text}")
            .ToList();
        game.Click("Close");
        return cards;
    }

    static void PlayFirstMatch(Driver game)
    {
        var fuel = Data.Fuel.Current;
        game.Click("VERSUS");
        game.WaitFor("Searching..");
        Assert.False(game.Sees("Return"));
        Assert.Equal(fuel - 1, Data.Fuel.Current);

        // Kept from before the match, since the loss shown on screen, such as -12 for 1,000
        // falling to 988, has to equal the drop in the profile.
        var rating = UserProperties.MyProperties.Profile.Rating;
        game.RigMatch(GameResult.Lose);
        game.WaitUntil(() => game.CanClick("Home"));
        Assert.False(game.Sees("Next match"));

        // The AI's rating counts as a person's: the loss costs some, and the screen says how much.
        Assert.True(Player.Other!.IsAI);
        var lost = rating - UserProperties.MyProperties.Profile.Rating;
        Assert.InRange(lost, 1, 50);
        Assert.Contains($"-{lost}", game.Texts);
        game.Click("Home");
    }

    // The scripted player is good but not unbeatable, so it tries again as a person would.
    static void WinAMatch(Driver game)
    {
        game.Click("VERSUS");
        while (game.PlayMatch(Tactics.Win).Result != GameResult.Win)
        {
            game.Click("Home");
            game.Click("VERSUS");
        }

        game.WaitFor("Mining success");
        game.WaitFor("First winning Bonus");
        game.WaitFor("x2 resources");
        Assert.True(Run is { StraightWinCount: 1, EarnedCoins: > 0, EarnedGems: > 0, Box: not null });
    }

    static void LoseTheRunAndWinItsBoxBack(Driver game)
    {
        // Noted before every match, because a win may change the box and the loss clears it; in
        // the end this is the box at stake in the lost match.
        LockedBox? box;
        do
        {
            game.Click("Next match");
            box = Run.Box;
        }
        while (game.PlayMatch(Tactics.Lose).Result != GameResult.Lose);

        game.WaitFor("Mining failed");
        Assert.Null(Run.Box);
        game.Click("Get the box back");
        game.WaitUntil(() => Run.Box == box);
        game.Click("Home");
    }

    static UnlockBoxTask Claim(Driver game)
    {
        // Worked out before the click, which resets the run. A lost run pays half even with its
        // box back: 50 earned coins add 25.
        var (coins, gems, box) = (Data.Coins + Run.EarnedCoins / 2, Data.Gems + Run.EarnedGems / 2, Run.Box);
        game.Click("Claim");
        game.WaitUntil(() => Run.StraightWinCount == 0);
        Assert.Equal((coins, gems), (Data.Coins, Data.Gems));

        var task = Assert.Single(Data.Tasks.OfType<UnlockBoxTask>());
        Assert.Same(box, task.box);
        return task;
    }

    static void OpenBox(Driver game, UnlockBoxTask task)
    {
        var (parts, gems) = (PartCount(), Data.Gems);
        game.Skip(task.Duration);
        game.Click("TaskSlot0");
        game.Click("OK");
        game.WaitUntil(() => game.CanClick("VERSUS"));
        Assert.Empty(Data.Tasks.OfType<UnlockBoxTask>());
        // Parts must grow, but a box may give no gems, so their number need only not fall.
        Assert.True(PartCount() > parts && Data.Gems >= gems);
    }

    static int PartCount() => Data.Parts.Sum(owned => owned.Value);

    /// <summary>
    /// One string for a single comparison; the Uid makes sure that the restart brought back the
    /// same account and not a new one like it.
    /// </summary>
    static string Belongings() =>
        $"{AccountManager.CurrentUser!.Uid}: {Data.Coins} coins, {Data.Gems} gems, {PartCount()} parts, "
        + $"{Data.Fuel.Current} fuel, {Data.FreeTaskSlots} free slots, {UserProperties.MyProperties.Profile.ToJson()}";
}
