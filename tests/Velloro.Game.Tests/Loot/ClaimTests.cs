/*
 * Plays the end of a run, from the result panel through the claim to a box in its slot, its loot
 * or its payout, and compares purse and slots with what they should be. ComeHome stages the
 * outcome, Claim clicks the answers and waits until the claim is through, and ExpectLoot checks
 * the dialog of an opened box. Tests about a lack of room start from WithFullSlots, with no gems
 * and no free slot. In the longer tests, each step builds on the purse that the earlier ones left.
 */
using Assets.Kestrune.Scripts.UI;
using Velloro.Game.Tests.Backend;
using Velloro.Game.Tests.Menu;
using static Assets.Kestrune.Scripts.Data.ExpeditionCompleteState;
using static Velloro.Game.Tests.Backend.Economy;
using static Velloro.Game.Tests.Loot.Winnings;

namespace Velloro.Game.Tests.Loot;

public sealed class ClaimTests
{
    const int Coins = 5000;

    static int OpeningPrice => Config.Resources.GemPriceOf(Box.unlockTimeCost);

    [Fact]
    public void A_claimed_box_waits_in_a_slot_and_opens_when_its_time_is_up() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran(Coins, gems: 0);
        game.ComeHome(Success, coins: 1105, gems: 7, Box.rank);
        game.Wait(1.1);
        var panel = game.Find<ExpeditionResultPanelBehaviour>();
        Assert.Equal(("Success", "1,105", "7"), (panel.resultText.Text, panel.earnedCoin.Text, panel.earnedGem.Text));
        Assert.Equal(0.6, panel.progressBar.Value, 0.001);

        game.DoubleClick("Claim");
        game.WaitUntil(() => !panel.Owner.Active);
        game.SyncAfresh();
        // The double click must count once: the coins rise by 1,105 only, and one slot is taken.
        Assert.Equal(((Coins + 1105, 7), 1, 0), (Purse, Db.UsingTaskSlots, Expedition.Instance.StraightWinCount));

        game.Skip(TimeSpan.FromMinutes(Box.unlockTimeCost));
        game.ExpectLoot(Coins + 1105, 7, () => game.Click("TaskSlot0"));
        Assert.Equal(0, Db.UsingTaskSlots);
    });

    [Fact]
    public void A_lost_run_pays_half_and_keeps_its_box_only_for_a_video() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran(Coins, gems: 0);
        // Halves are rounded down: 105 coins pay 52 and 7 gems pay 3. The purse is read anew in
        // each round, as the second run is paid on top of the first.
        foreach (var (outcome, boxes) in new[] { (Failed, 0), (WatchedAd, 1) })
        {
            var (coins, gems) = Purse;
            game.ComeHome(outcome, coins: 105, gems: 7, Box.rank);
            Assert.True(game.Sees("Failure") && game.Sees("52"));
            Claim(game);
            Assert.Equal(((coins + 52, gems + 3), boxes), (Purse, Db.UsingTaskSlots));
        }
    });

    [Fact]
    public void With_full_slots_a_box_gets_a_bought_slot_opens_at_once_or_is_paid_out() => WithFullSlots(game =>
    {
        // The run's own gems count, and exactly the price is enough.
        game.ComeHome(Success, 0, Config.Resources.PriceOfExtraTaskSlot(3), Box.rank);
        Claim(game, "Purchase");
        // No gems are left, since the purse held none and the run brought exactly the price of the
        // slot.
        Assert.Equal((4, 4, 0), (Db.TotalTaskSlots, Db.UsingTaskSlots, Db.Gems));

        game.ComeHome(Success, 0, OpeningPrice, Box.rank);
        game.ExpectLoot(Coins, 0, () => Claim(game, "Yes"));

        // With too few gems, "Yes" means the video.
        game.ComeHome(Success, 0, OpeningPrice - 1 - Db.Gems, Box.rank);
        // The box opened before may have held gems, so the run only tops the purse up to one short
        // of the price, and that sum must remain unspent.
        game.ExpectLoot(Db.Coins, OpeningPrice - 1, () => Claim(game, "Yes"));

        game.ComeHome(Success, 0, 1000, Box.rank);
        // Both sums are read before the claim is clicked, when the run's 1,000 gems are not yet in
        // the purse.
        game.ExpectLoot(Db.Coins, Db.Gems + 1000, () => Claim(game, "Cancel", "Watch video"));

        var (coins, gems) = Purse;
        game.ComeHome(Success, 0, 0, Box.rank);
        Claim(game, "Cancel", "No");
        Assert.Equal(((coins + Box.priceCoins, gems + Box.priceGems), 4), (Purse, Db.UsingTaskSlots));
    });

    [Fact]
    public void A_double_click_that_declines_the_slot_does_not_abandon_the_box() => WithFullSlots(game =>
    {
        FakeVideos.End(null);
        game.ComeHome(Success, 0, 1000, Box.rank);
        game.Click("Claim");
        game.DoubleClick("Cancel");
        game.Wait(1);
        // A "No" that can still be clicked shows that the second click on "Cancel" did not answer
        // the question that followed the first.
        Assert.Equal((true, false), (game.CanClick("No"), game.CanClick("Watch video")));
    });

    [Fact]
    public void A_claim_that_opens_over_a_question_can_still_ask_its_own() => WithFullSlots(game =>
    {
        game.ComeHome(Success, 0, 1000, Box.rank);
        game.Await(Stage.Load(SceneNames.MainMenuScene));
        // Kept without awaiting, so that its question is still open when the claim starts. The
        // claim has to push it aside, and it then ends as Cancel.
        var earlier = Store.OfferExtraTaskSlot();
        Claim(game, "Purchase");
        Assert.Equal((DialogResult.Cancel, 4), (game.Await(earlier), Db.UsingTaskSlots));
    });

    [Fact]
    public void A_refused_claim_changes_nothing_and_is_offered_again() => WithFullSlots(game =>
    {
        game.ComeHome(Success, 100, 0, Box.rank);
        // Without gems, "Yes" leads to the video, and skipping that refuses the claim.
        game.ExpectRefusal(Config.Script.adNotComplete, "Claim", "Yes", "Skip");

        FakeVideos.End(null);
        game.ExpectRefusal(Config.Script.adNotComplete, "VERSUS", "Claim", "Yes");
        game.FailRequests(() => Network.Fault.Unreachable);
        game.ExpectRefusal(Config.Script.serverErrorMessage, "VERSUS", "Claim", "No");

        game.Network.Faults = null;
        game.Click("VERSUS");
        Claim(game, "No");
        // The run's coins and the box's price arrive once, so none of the three refused tries paid
        // anything.
        Assert.Equal(Coins + 100 + Box.priceCoins, Db.Coins);
    });

    [Fact]
    public void A_click_skips_to_the_loot_and_a_closing_box_does_not_take_the_next_with_it() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        var dialog = MainMenuScript.Instance.unlockBoxResultPanel;
        MainMenuScript.Instance.ShowUnlockBoxResult(Box, new([new(Config.Parts[0], 0), new(Config.Parts[1], 2)], 10, 0));
        game.Wait(0.4);
        Assert.False(game.CanClick("OK"));
        // Only one of the two part entries has a view, and it is still scaled to nothing: the
        // reveal has not reached it yet.
        Assert.Equal(Vector2.Zero, Assert.Single(dialog.partsPanel.FindAll<UIPartView>()).Owner.Get<Element>().Scale);

        game.ClickAt(Screen.Size / 2);
        game.Click("OK", seconds: 0.1);
        MainMenuScript.Instance.ShowUnlockBoxResult(Box, new([], 20, 0));
        game.Wait(4);
        // The scales of pivot and box are multiplied, as a shrunken one of either would hide the
        // box. A single child means that the first box is gone and the second is not.
        Assert.Equal(Vector3.One, dialog.boxPivot.LocalScale * Assert.Single(dialog.boxPivot.Children).LocalScale);
        Assert.All(dialog.animatedElements, element => Assert.Equal(Vector2.One, element.Scale));

        game.Press(Key.Escape);
        game.Wait(0.5);
        Assert.Equal((false, 0), (dialog.Owner.Active, dialog.boxPivot.Children.Count));
    });

    static void WithFullSlots(Action<Driver> script) => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran(Coins, gems: 0);
        while (Db.FreeTaskSlots > 0) game.Await(Db.UnlockBox(Box));
        script(game);
    });

    /// <summary>
    /// Needs the result panel on screen and takes the answers in the order of the questions. It
    /// waits for the win count to fall back to 0, because callers read the purse and the slots
    /// right afterwards.
    /// </summary>
    static void Claim(Driver game, params string[] answers)
    {
        game.ClickThrough(["Claim", .. answers]);
        game.WaitUntil(() => Expedition.Instance.StraightWinCount == 0);
    }
}
