/*
 * Follows expeditions and matches from their start to the data they leave on the server. Most
 * tests compare the exact request text that Sent records with a line built by Request, so the
 * order of the members counts as well as their values. Others check balances, refusals that must
 * change nothing, or what is left after a fresh sync or a restart.
 */
using static Assets.Kestrune.Scripts.Data.BoxOpenOption;
using static Assets.Kestrune.Scripts.Data.ExpeditionCompleteState;
using static Assets.Kestrune.Scripts.GameScore;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Backend;

public sealed class ExpeditionTests
{
    [Fact]
    public void Each_run_costs_one_fuel_and_mines_with_the_team() => AsGuest(game =>
    {
        // The expected line is built before the run starts, so the clock must not move between the
        // two or the charging time would differ.
        Assert.Equal(
            Request(ToRoot, "users-data/ME/fuel/chargingStartAt", $"\"{NowHex}\"", "users-data/ME/fuel/used", 1,
                "users-profile/ME/totalExpeditionCount", 1),
            game.Sent(Db.StartExpedition));
        Assert.Equal(Db.OwnedUnits.Values.Sum(unit => unit.Mining) * 25, Expedition.Instance.BaseMining, 0.001);

        // With the run above these make five, which uses up the fuel, so the sixth must be
        // refused.
        for (var run = 2; run <= 5; run++)
            game.Await(Db.StartExpedition());
        Assert.Equal(PurchaseExceptionCause.NotEnoughFuel, game.RefusalToSell<Fuel>(Db.StartExpedition));
    });

    [Fact]
    public void A_box_goes_into_a_slot_or_is_paid_out() => AsRichGuest(game =>
    {
        // A function and not a string, so that the start time is read anew for each expected
        // request.
        string BoxTask() => $$"""{"type":"UnlockBox","startAt":"{{NowHex}}","box":"{{Box.name}}"}""";

        // A failed run that brings nothing still sends its request, with an empty body.
        Assert.Equal("PATCH /db/.json {}", game.Sent(() => Db.ExpeditionComplete(0, 0, null, Failed, Normal)));
        // The totals are new sums, not additions: 1000 + 2 gems and 100,000 + 30 coins.
        Assert.Equal(
            Request(ToRoot, "users-profile/ME/totalExpeditionSuccessCount", 1, "users-data/ME/tasks/0", BoxTask(),
                "users-data/ME/resources/totalEarnedGems", 1002, "users-data/ME/resources/totalEarnedCoins", 100_030),
            game.Sent(() => Db.ExpeditionComplete(30, 2, Box, Success, Normal)));

        // Two more boxes fill the three slots, so the next one found has no room.
        game.Await(Db.UnlockBox(Box));
        game.Await(Db.UnlockBox(Box));
        Assert.Null(game.Await(Db.ExpeditionComplete(5, 0, Box, WatchedAd, Normal)));
        // The box was turned into its price on top of the 5 coins mined: 100,030 + 5 = 100,035
        // before the price is added.
        Assert.Equal((100_035 + Box.priceCoins, 1002 + Box.priceGems), (Db.Coins, Db.Gems));

        // Buying the fourth slot puts the box at index 3. The price appears as the whole of
        // totalUsedGems because no gems were spent before.
        Assert.Equal(
            Request(ToRoot, "users-data/ME/taskSlotCount", 4, "users-data/ME/tasks/3", BoxTask(),
                "users-data/ME/resources/totalUsedGems", Config.Resources.PriceOfExtraTaskSlot(3)),
            game.Sent(() => Db.ExpeditionComplete(0, 0, Box, WatchedAd, PurchaseExtraTaskSlot)));
    });

    [Fact]
    public void A_box_opens_at_once_for_a_video_or_for_gems_including_those_just_mined() => AsGuest(game =>
    {
        Task<Resources?> Settle(int gems, BoxOpenOption option) => Db.ExpeditionComplete(7, gems, Box, Success, option);

        // Clears the guest's resources, so that the gems mined in the run are the only ones there
        // to pay with.
        game.Amend("""{"resources":null}""");
        var price = Config.Resources.GemPriceOf(Box.unlockTimeCost);
        // One gem short is refused, and as a refusal changes nothing, the 7 coins of this try are
        // not counted below.
        Assert.Equal(PurchaseExceptionCause.NotEnoughGems, game.RefusalToSell<int>(() => Settle(price - 1, InstantOpenWithGems)));
        var contents = game.Await(Settle(price, InstantOpenWithGems))!.Value;
        // The mined gems went on the price exactly, so what remains is what the box held.
        Assert.Equal((7 + contents.coins, contents.gems), (Db.Coins, Db.Gems));

        FakeVideos.End(VideoResult.Skipped);
        Assert.Equal(PurchaseExceptionCause.Canceled, game.RefusalToSell<int>(() => Settle(0, InstantOpenWithAD)));
        FakeVideos.End(VideoResult.Finished);
        Assert.NotEmpty(game.Await(Settle(0, InstantOpenWithAD))!.Value.parts);
        // Two boxes were opened without using a slot, and the one opened for a video added nothing
        // to the gems spent.
        Assert.Equal((2, 0, price), (Profile.BoxOpeningCount, Db.UsingTaskSlots, Db.TotalSpendGems));
    });

    [Fact]
    public void A_match_that_the_server_missed_goes_out_with_the_next() => AsGuest(game =>
    {
        game.FailRequests(() => Network.Fault.Unreachable);
        Db.BeginBattle();
        // The failure is reported, but the draw stays in the local profile and so can travel with
        // the next match.
        var failure = Assert.Throws<SyncException>(() => game.Await(Db.AfterGameOver(Score(GameResult.Draw))));
        Assert.StartsWith("Database.AfterGameOver Failure", failure.Message);

        game.Network.Faults = null;
        Db.BeginBattle();
        game.Step();
        var sent = game.Sent(() => Db.AfterGameOver(Score(GameResult.Win)));
        // Built after the match, unlike in the first test, because Profile must already hold the
        // win. The whole profile is sent, and that is how the missed draw gets along.
        Assert.Equal(
            Request(ToRoot, "day-stamp", Utility.CurrentDayStamp, "users-profile/ME", Profile.ToJson(),
                "users-rating/ME", $$"""{"nickname":"{{Profile.Nickname}}","rating":1025}"""),
            sent);
        // Drops the local copy first, so the two battles counted next must have come from the
        // server.
        game.SyncAfresh();
        Assert.Equal((2, 1, 1), (Profile.TotalBattleCount, Profile.TotalWins, Profile.TotalDraws));
    });

    [Fact]
    public void The_run_and_the_progress_of_quests_survive_closing_the_game()
    {
        using var world = new World();
        var device = world.Start();
        device.Run(game =>
        {
            game.BecomeGuest();
            (Db.Quests[0], Db.Quests[1]) = (new(QuestNamed("HatTrick")), new(QuestNamed("SmallButMighty")));
            Db.Quests[2] = new(Config.FirstQuest);
            game.Await(Db.AfterGameOver(Score(GameResult.Win)));
            // Nothing is saved by an explicit call after this, so the values must outlast the game
            // by being set and the device being closed.
            var run = Expedition.Instance;
            (run.BaseMining, run.EarnedCoins, run.CurrentBoxRank, run.CompletedExpedition) = (1.5f, 70, 9, Success);
        });
        device.Close();

        world.Start().Run(game =>
        {
            game.Await(Db.Sync());
            Assert.Equal((1, 2, true), (Db.Quests[0].StraightWin, Db.Quests[1].UnitUsageCount, Db.Quests[2].IsFirstQuest));
            var run = Expedition.Instance;
            // The rank of 9 set before the restart must lead to the last of the configured boxes.
            Assert.Equal((1.5f, 70, Config.LockedBoxes[^1]), (run.BaseMining, run.EarnedCoins, run.Box));
        });
    }
}
