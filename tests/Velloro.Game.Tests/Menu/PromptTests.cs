/*
 * Checks how the menu's dialogs act under a player's input: what a prompt shows and answers, what
 * a double click does, and how dialogs lie over one another and hold back the menu. The tests play
 * through Driver and compare the awaited answers, the stage and the overlay events. The log-out
 * test runs two players in one World, because its passing note comes from one accepting the
 * other's link.
 */
using Assets.Kestrune.Scripts.UI;
using Velloro.Game.Tests.Friends;

namespace Velloro.Game.Tests.Menu;

public class PromptTests
{
    [Fact]
    public void A_prompt_shows_its_price_and_answers_with_the_button() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        var hub = MainMenuScript.Instance;
        (ResourceType Currency, Sprite Icon, string Price, bool Video, string Press, DialogResult Answer)[] cases =
        [
            (ResourceType.Coins, Config.UI.coinIcon, "1,200", false, "Buy", DialogResult.Yes),
            (ResourceType.Advertisement, Config.UI.advertisementIcon, "AD", false, "Leave", DialogResult.No),
            (ResourceType.SurprisePack, Config.UI.gemIcon, "1,200", true, "Watch video", DialogResult.Advertisement),
        ];
        foreach (var (currency, icon, price, video, press, expected) in cases)
        {
            // The amount is 1200 in all three cases. It reads "1,200" except for an advertisement,
            // which shows "AD" instead, and a surprise pack is priced with the gem icon.
            var answer = hub.ShowYesNoPrompt(null, "Sure?", "Really.", currency, 1200, "Buy", "Leave", video);
            game.Wait(0.5);
            // A click near the corner of the screen must not close the prompt, or the Find below
            // would have nothing to read.
            game.ClickAt(new(5, 5));
            var prompt = game.Find<YesNoPrompt>();
            Assert.Equal((icon, price, video), (prompt.priceIcon.Sprite, prompt.priceLabel.Text, game.CanClick("Watch video")));
            game.Click(press);
            Assert.Equal(expected, game.Await(answer));
        }
    });

    [Fact]
    public void A_double_click_neither_closes_nor_answers_the_dialog_that_it_opens() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        game.DoubleClick("Settings");
        game.Wait(0.5);
        // Can be clicked only if the second click on Settings did not close what the first had
        // opened.
        game.Click("Log out");
        // Clicks the pixel where Yes has just come up, as the second half of a double click would.
        // Being logged in with Cancel on offer two seconds later shows that it did not count.
        game.ClickAt(Driver.PixelOf(game.Find<Button>(button => button.Name == NotificationNames.YesButton)));
        game.Wait(2);
        Assert.True(AccountManager.IsLoggedIn && game.CanClick("Cancel"));
    });

    // Queued behind the note, the question would come up wherever the player went meanwhile, a match among them, and a yes
    // there would sign out under the match: its resignation would have nobody to be booked for.
    [Fact]
    public void The_log_out_question_comes_up_at_once_over_a_passing_note_and_holds_the_player_in_the_menu()
    {
        using var world = new World();
        var inviter = world.Start("ada").Get(game => game.EnterMenuAs("Ada"));
        world.Start("bob").Run(game =>
        {
            game.EnterMenuAs("Bob");
            game.Paste(InvitationTests.LinkFrom(inviter));
            game.Click("Accept");
            const string Note = "Ada is on your friend list now.";
            game.WaitFor(Note);

            game.Click("Settings");
            game.Click("Log out");
            // Escape must not let the player past the question: Yes stays on offer and VERSUS
            // stays blocked, with the note still in sight.
            game.Press(Key.Escape);
            game.Wait(0.5);
            Assert.Equal(
                (true, true, false),
                (game.Sees(Note), game.CanClick(NotificationNames.YesButton), game.CanClick("VERSUS")));

            game.Click(NotificationNames.YesButton);
            game.WaitForScene(SceneNames.LoginScene);
        });
    }

    [Fact]
    public void Stacked_dialogs_count_as_one_overlay_and_a_reward_shows_only_its_own_parts() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        var (hub, part, events) = (MainMenuScript.Instance, Config.Parts.First(part => part.rank == 2), new List<string>());
        Stage.Add(new SceneObject().With(
            new GameEventListener(UITriggerEvents.OnShowOverlay, () => events.Add("show")),
            new GameEventListener(UITriggerEvents.OnHideOverlay, () => events.Add("hide"))));

        hub.ShowQuestReward(new([new(Config.Parts[0], 7)], 1, 1));
        hub.ShowQuestReward(new([new(part, 3), new(part, 0)], 1500, 2));
        var views = hub.questRewardPanel.Owner.FindAll<UIPartView>();
        // Both calls use the same panel, so nothing of the first reward's 7 may remain. The part
        // with a count of 0 gives a view with no icon, text or lit star.
        Assert.Equal([(part.icon, "3", 2), (null, "", 0)], views.Select(view =>
            (view.icon.Sprite, view.label!.Text, view.rankStars.Count(star => star.Color == Config.UI.partRankStarOnColor))));

        var purchase = hub.ShowResourcePurchaseResult(part.icon, "Purchased", "Fine", ResourceType.Gems, 5);
        game.Click("Fine");
        game.Await(purchase);
        game.Wait(0.5);
        // The reward still lies under the closed purchase result, so the overlay state has to
        // hold.
        Assert.True(OverlayInOutEventHandler.IsOverlaped);

        game.Click("Claim");
        game.WaitUntil(() => !OverlayInOutEventHandler.IsOverlaped);
        Assert.Equal(["show", "hide"], events);
    });
}
