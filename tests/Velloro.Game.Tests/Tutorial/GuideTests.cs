/*
 * Follows the guides that lead a new player by a hand and a spotlight, and checks their order,
 * their survival of restarts and syncs, and how they give way to dialogs and Escape. FollowGuides
 * hands out a step, as "control: message", while the spotlight is still on it, and carries it out
 * only when asked for the next. Stopping at First therefore leaves the game waiting at that step.
 * Tests that need one guide alone make the player a veteran, set a stored count back to 0 and then
 * enter the menu, in that order.
 */
using Assets.Kestrune.Scripts.UI;

namespace Velloro.Game.Tests.Tutorial;

public sealed class GuideTests
{
    /// <summary>
    /// The text that must not be seen again once the guides are over or left, which AssertSilent
    /// checks.
    /// </summary>
    const string AllSet = "You are all set!";

    [Fact]
    public void A_newcomer_gets_from_the_first_start_to_the_end_by_the_hands_and_the_spotlight_alone() => Driver.Play(game =>
    {
        game.Click("Play as guest");
        for (var stage = 1; stage <= 4; stage++)
        {
            Assert.Equal(stage, game.WaitForPracticeShot().stage);
            // One deliberate miss shows that the stage can still be completed by the hint
            // afterwards.
            if (stage == 3) Miss(game);
            game.FollowHint();
        }

        // Digits are dropped before comparing, so TaskSlot0 counts as TaskSlot and numbers in the
        // messages do not matter.
        Assert.Equal(
            [
                "VERSUS: Click!",
                "Missions: Open Missions",
                "Claim: Claim your first mission reward",
                "Units: ",
                "Unit factory: Open unit factory",
                "Pico: Select Unit Type",
                "Build: Let's build a unit",
                "TaskSlot: This is your building unit",
                "Yes: Instant finish it",
            ],
            game.FinishGuides().Select(step => string.Concat(step.Where(letter => !char.IsDigit(letter)))));
        Assert.Equal(6, Database.Instance.OwnedUnits.Count);

        game.Click("Back");
        game.WaitUntil(() => game.CanClick("VERSUS"));
        AssertSilent(game);
    });

    [Fact]
    public void Closing_the_game_at_any_step_loses_nothing()
    {
        using var world = new World();
        string[] seen = [];
        // Each round starts the game anew, follows the guides up to the first step not seen
        // before, and closes it with that step still undone. A step lost by closing would be
        // missing from the list in the end. The loop finishes when a round brings nothing new.
        for (var finished = false; !finished;)
        {
            var device = world.Start();
            var known = seen;
            var next = device.Get(game =>
            {
                // Only the very first start has the practice before it. Later ones must come back
                // to the guides by themselves.
                if (known is []) game.ReachMenuAsNewcomer();
                return game.FollowGuides().FirstOrDefault(step => !known.Contains(step));
            });
            device.Close();
            (finished, seen) = next is null ? (true, seen) : (false, [.. seen, next]);
        }

        // As many steps as the uninterrupted run above lists.
        Assert.Equal(9, seen.Length);
        world.Start().Run(game =>
        {
            game.WaitUntil(() => game.CanClick("VERSUS"));
            AssertSilent(game);
        });
    }

    [Fact]
    public void The_first_quest_outlasts_a_sync() => Driver.Play(game =>
    {
        game.SignInQuietly();
        game.BecomeVeteran();
        // Stored before the menu is entered, so that the veteran counts as not having completed
        // the first quest.
        game.Store(new() { ["users-profile/{uid}/questCompleteCount"] = 0 });
        GlobalScript.Instance.GotoMainMenu();
        game.WaitUntil(() => game.Spotlit?.Name == "Missions");

        // A forced sync must not replace the first quest or undo its completed state.
        game.Await(Database.Instance.Sync(forced: true));
        var quest = Database.Instance.Quests[0];
        Assert.Equal((Config.FirstQuest, QuestState.QuestComplete), (quest.Type, quest.State));
    });

    [Fact]
    public void The_spotlight_in_a_dialog_yields_to_another_that_opens_over_it() => Driver.Play(game =>
    {
        game.SignInQuietly();
        game.BecomeVeteran();
        game.Store(new() { ["users-profile/{uid}/questCompleteCount"] = 0 });
        GlobalScript.Instance.GotoMainMenu();
        // Stops with the spotlight on Claim, which has not been clicked yet.
        _ = game.FollowGuides().First(step => step.StartsWith("Claim"));

        MainMenuScript.Instance.fuelRechargePanel.Show();
        // Can be clicked only if the spotlight has let go of the dialog beneath. Once this one
        // closes, the spotlight must return to Claim.
        game.Click("Not now");
        game.WaitUntil(() => game.Spotlit?.Name == "Claim");
    });

    [Fact]
    public void Without_fuel_the_spotlight_yields_to_the_dialog_and_then_to_Esc() => Driver.Play(game =>
    {
        game.SignInQuietly();
        while (Database.Instance.Fuel >= 1) game.Await(Database.Instance.StartExpedition());
        GlobalScript.Instance.GotoMainMenu();
        game.SkipPractice();

        game.WaitUntil(() => game.Spotlit is not null);
        // While the spotlight is on, the button it points at is the only one that the player has.
        Assert.Equal("VERSUS", Assert.Single(game.Buttons).Name);
        // Without fuel this opens a dialog instead of a match, and turning it down brings the
        // spotlight back.
        game.Click("VERSUS");
        game.Click("Not now");
        game.WaitUntil(() => game.Spotlit is not null);
        game.Press(Key.Escape);
        Assert.True(game.CanClick("Settings"));
    });

    [Fact]
    public void Esc_leaves_the_guides_until_the_game_starts_again()
    {
        using var world = new World();
        var device = world.Start();
        device.Run(game =>
        {
            // Without coins the unit cannot be paid for, which is the case where the guide has to
            // let the player go.
            EnterMenuBeforeFirstBuild(game, coins: 0);
            _ = game.FollowGuides().First(step => step.StartsWith("Pico"));

            // Without coins the spotlight steps aside from the build button, so Esc closes the factory and the guide is back.
            game.Click("Pico");
            game.WaitUntil(() => game.CanClick("Back"));
            game.Press(Key.Escape);
            game.WaitUntil(() => game.Spotlit?.Name == "Unit factory");

            // Esc on the spotlight leaves the guides, and goes on to leave the hangar.
            game.Press(Key.Escape);
            // The hangar is a scene on top of the menu's, so a single scene left means that it has
            // closed.
            game.WaitUntil(() => Stage.Scenes.Count == 1 && game.CanClick("Hangar"));
            AssertSilent(game);
            game.Click("Hangar");
            game.WaitUntil(() => game.CanClick("Back"));
            game.Click("Units");
            // Entering the hangar and its units again must not revive the guide within the same
            // session.
            AssertSilent(game);
        });
        device.Close();

        world.Start().Run(game =>
        {
            // Leaving the guides is not remembered across a restart, so the spotlight is back, now
            // on Units.
            game.WaitUntil(() => game.Spotlit?.Name == "Units");
            game.Press(Key.Escape);
            AssertSilent(game);
        });
    }

    [Fact]
    public void A_wrong_rank_is_led_back_and_the_guides_congratulate_once() => Driver.Play(game =>
    {
        EnterMenuBeforeFirstBuild(game, coins: 5000);
        _ = game.FollowGuides().First(step => step.StartsWith("Build"));
        // Called directly, since the spotlight is on Build at this point. The guide must answer
        // with DownRank before it offers Build again.
        game.Find<UnitBuilder>().UpRank();
        Assert.Equal(
            ["DownRank", "Build", "TaskSlot", "Yes"],
            game.FinishGuides().Select(step => string.Concat(step.Split(':')[0].Where(letter => !char.IsDigit(letter)))));

        game.Click("Back");
        game.WaitUntil(() => game.CanClick("VERSUS"));
        AssertSilent(game);
    });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_hand_and_the_message_leave_the_other_controls_free(int width, int height) => Driver.Play(game =>
    {
        // The size is set before the menu is entered, so that the whole walk takes place at it.
        Screen.Resize(width, height);
        EnterMenuBeforeFirstBuild(game, coins: 5000);
        // With the building count already at 0, this brings the mission guide into the walk as
        // well. The menu is entered again to take it up.
        game.Store(new() { ["users-profile/{uid}/questCompleteCount"] = 0 });
        GlobalScript.Instance.GotoMainMenu();

        var masker = Stage.FindAll<UIMasker>().Single();
        List<string> crowded = [];
        // The body runs while the step is still on show, so the bounds measured belong to it.
        // Overlaps are gathered over the whole walk and reported together at the end.
        foreach (var step in game.FollowGuides())
        {
            var target = game.Spotlit!;
            var message = new[] { masker.labelLeft, masker.labelRight }.Select(label => label.Container!)
                .Where(container => container.IsLive).Select(container => container.Bounds);
            // The hand counts only while it is shown, as does each of the two message labels.
            var marks = masker.hand.IsLive ? message.Append(masker.hand.Bounds).ToList() : message.ToList();
            foreach (var control in ControlsBeside(target))
                if (marks.Any(mark => Overlaps(mark, control.Bounds)))
                    crowded.Add($"{step} covers {control.Name}");
        }
        Assert.True(crowded.Count == 0, string.Join("\n", crowded));
    });

    /// <summary>What could be clicked but for the spotlight, beside the control that it points at.</summary>
    static IEnumerable<Button> ControlsBeside(Button target)
    {
        var dialog = OverlayInOutEventHandler.Topmost;
        // With a dialog open, only its own buttons count. Buttons half as wide as the canvas or
        // wider are left out, and so are those that overlap the target. One transparent ancestor
        // is enough to make a button unseen.
        return Stage.FindAll<Button>().Where(button =>
            button is { IsLive: true, IsQuiet: false, Interactable: true } && button != target
            && (dialog is null || button.FindInParent<OverlayInOutEventHandler>() == dialog)
            && button.Bounds.Width < Screen.CanvasSize.X / 2 && !Overlaps(button.Bounds, target.Bounds)
            && Lineage(button).All(element => element.Opacity > 0));

        static IEnumerable<Element> Lineage(Element element)
        {
            for (Element? at = element; at is not null; at = at.Container) yield return at;
        }
    }

    // The hand's picture leaves its corners clear and the message has a rounded margin, so a sliver of overlap covers nothing.
    static bool Overlaps(Rect a, Rect b, float sliver = 12) =>
        a.Min.X < b.Max.X - sliver && b.Min.X < a.Max.X - sliver && a.Min.Y < b.Max.Y - sliver && b.Min.Y < a.Max.Y - sliver;

    /// <summary>
    /// Makes a veteran who has yet to build a unit, so the menu opens with the guide to the first
    /// build. The count must be stored before the menu is entered.
    /// </summary>
    static void EnterMenuBeforeFirstBuild(Driver game, int coins)
    {
        game.SignInQuietly();
        game.BecomeVeteran(coins);
        game.Store(new() { ["users-profile/{uid}/unitBuildingCount"] = 0 });
        GlobalScript.Instance.GotoMainMenu();
    }

    /// <summary>
    /// Drags from the origin to a point two units to the right, lets go there, and waits for the
    /// game to call it a miss.
    /// </summary>
    static void Miss(Driver game)
    {
        game.PointerDown(ScriptedPlayer.PixelOf(Vector2.Zero));
        game.PointerMove(ScriptedPlayer.PixelOf(new(2, 0)));
        game.PointerUp(Input.Pointer);
        game.WaitFor("Oops");
    }

    /// <summary>
    /// Waits three seconds first, so that a spotlight or message that comes up late is caught too.
    /// </summary>
    static void AssertSilent(Driver game)
    {
        game.Wait(3);
        Assert.Null(game.Spotlit);
        Assert.False(game.Sees(AllSet));
    }
}
