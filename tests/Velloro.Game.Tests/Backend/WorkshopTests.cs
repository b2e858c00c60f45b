/*
 * Checks building, upgrading and breaking up units, and buying task slots, through the shared Db.
 * The tests run inside AsRichGuest, and their expected totals show a guest who has earned 100,000
 * coins and 1000 gems. game.Sent performs an action and returns the request text, which is
 * compared whole or in part, while game.Refusal and game.RefusalToSell give the reason an action
 * was turned down. Assemble and Upgrade take the price and open a task, and Complete on that task
 * delivers the result, so a test has to keep the task between the two calls.
 */
using static Assets.Kestrune.Scripts.Exceptions.PurchaseExceptionCause;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Backend;

public sealed class WorkshopTests
{
    /// <summary>
    /// Looked up afresh on each use, so it no longer works once the unit is broken up; a test that
    /// needs the unit afterwards keeps it in a local.
    /// </summary>
    static Unit Spare => Db.OwnedUnits["spare"];

    [Fact]
    public void A_build_takes_its_price_and_yields_a_unit_in_time() => AsRichGuest(game =>
    {
        // Gear1 ends one lower than the other parts because it is spent twice, as a primary part
        // and as an extra. The empty slot leaves no trace in secondaryParts.
        Assert.Equal(
            Request(ToDocument,
                "tasks/0",
                $$"""{"type":"AssembleUnit","startAt":"{{NowHex}}","unitType":"PicoA","secondaryParts":"Plate3,Gear1"}""",
                "resources/totalUsedCoins", Pico.priceCoins,
                "ownedParts/Gear1", 98, "ownedParts/Plate1", 99, "ownedParts/Cell1", 99, "ownedParts/Plate3", 99),
            game.Sent(() => Db.Assemble(Pico, [PartNamed("Plate3"), null, PartNamed("Gear1")])));

        var task = Db.Tasks[0]!;
        Assert.Equal(TaskExceptionCause.NotYetFinished, CompletionRefused(game, task, useGems: false));
        game.Skip(task.LeftTime);
        // The time has run out by now, so useGems costs nothing: the request expected below holds
        // no totalUsedGems.
        var sent = game.Sent(() => Db.Complete(task, useGems: true));

        // Generated ids have 24 characters, which tells the new unit from seeded ones such as
        // "spare".
        var unit = Db.OwnedUnits.Values.Single(unit => unit.id!.Length == 24);
        Assert.Equal(
            Request(ToRoot, $"users-data/ME/ownedUnits/{unit.id}", unit.ToJson(),
                "users-data/ME/tasks/0", "null", "users-profile/ME/unitBuildingCount", 1),
            sent);
        Assert.True(unit is { level: 1, MassRank: > 0, SpeedRank: 0 } && unit.unitType == Pico);
        Assert.Equal(TaskExceptionCause.AlreadyFinished, CompletionRefused(game, task, useGems: true));
    });

    /// <summary>
    /// Each step adds a shortage and leaves the earlier ones in place, so the answers pin the order
    /// of the checks: task slots, then coins, gems and parts.
    /// </summary>
    [Fact]
    public void A_build_is_refused_for_the_first_thing_that_is_short() => AsRichGuest(game =>
    {
        var dear = Config.UnitTypeGroups[0].types[2];
        PurchaseExceptionCause Refused() => game.RefusalToSell<UnitType>(() => Db.Assemble(dear, [dear.primaryParts[0]]));

        // One piece is too few, since the same part is asked for as a primary part and again as an
        // extra.
        game.Amend($$"""{"ownedParts/{{dear.primaryParts[0].name}}":1}""");
        Assert.Equal(NotEnoughParts, Refused());
        // Spending as much as the 1000 earned leaves a balance of zero; the coins below work the
        // same way.
        Db.TotalSpendGems = 1000;
        Assert.Equal(NotEnoughGems, Refused());
        Db.TotalSpendCoins = 100_000;
        Assert.Equal(NotEnoughCoins, Refused());
        // There are three task slots to begin with, and each box being unlocked occupies one.
        for (var slot = 0; slot < 3; slot++)
            game.Await(Db.UnlockBox(Box));
        Assert.Equal(NotEnoughCapacity, Refused());
        Assert.Equal(TaskExceptionCause.NotEnoughGems, CompletionRefused(game, Db.Tasks[0]!, useGems: true));
    });

    [Fact]
    public void An_upgrade_grows_the_unit_when_it_is_completed_and_ends_at_the_top_level() => AsRichGuest(game =>
    {
        (Pico.massPosibility, Pico.miningPosibility, Pico.speedPosibility) = (2, 1, 0);
        var task = game.Await(Db.Upgrade(Spare));
        Assert.Equal(AlreadyOwned, game.RefusalToSell<Unit>(() => Db.Upgrade(Spare)));

        // unit is fetched before completion and read after it, so the same object has to be
        // updated in place. totalUsedGems is written as a running total, hence spent + boost.
        var (unit, boost, spent) = (Spare, task.RequiredGemsToBoost, Db.TotalSpendGems);
        Assert.Equal(
            Request(ToRoot,
                "users-data/ME/ownedUnits/spare", """{"name":"Spare","type":"PicoA","level":7,"mass":2,"mining":1,"speed":0}""",
                "users-data/ME/tasks/0", "null",
                "users-profile/ME/totalGainedUnitLevels", 1,
                "users-data/ME/resources/totalUsedGems", spent + boost),
            game.Sent(() => Db.Complete(task, useGems: true)));
        Assert.Equal((7, 2, false), (unit.level, unit.MassRank, unit.IsOnUpgrading));

        game.Amend($$"""{"ownedUnits/spare/level":{{Config.Unit.maxLevel}} }""");
        Assert.Equal(NotAllowed, game.RefusalToSell<Unit>(() => Db.Upgrade(unit)));
    });

    [Fact]
    public void A_primary_part_listed_twice_counts_twice_in_both_directions() => AsRichGuest(game =>
    {
        var (gear, each) = (PartNamed("Gear1"), Config.Unit.GetPartRequiredForUpgrade(Spare));
        Pico.primaryParts = [PartNamed("Cell1"), gear, gear];
        // Both listings need the full amount, so 2 * each - 1 is one piece short, although it
        // would cover either listing alone.
        game.Amend($$"""{"ownedParts/Gear1":{{2 * each - 1}} }""");
        Assert.Equal(NotEnoughParts, game.RefusalToSell<Unit>(() => Db.Upgrade(Spare)));

        // Spare is busy upgrading and cannot be broken up, so a second unit stands in. Spare stays
        // at level 6 until completion, which is why its disassembly price below also holds for
        // this one.
        game.Amend($$"""{"ownedParts/Gear1":{{2 * each}},"ownedUnits/other":{"type":"PicoA","level":6} }""");
        Assert.Contains("\"ownedParts/Gear1\":0}", game.Sent(() => Db.Upgrade(Spare)));
        Assert.Equal(0, Db.CountOf(gear));

        var back = Config.Unit.GetPartPriceForDisassemble(Spare);
        Assert.Contains($"\"ownedParts/Gear1\":{2 * back}}}", game.Sent(() => Db.Disassemble(Db.OwnedUnits["other"])));
        Assert.Equal(2 * back, Db.CountOf(gear));
    });

    [Fact]
    public void A_unit_is_broken_up_once_and_only_when_it_is_idle() => AsRichGuest(game =>
    {
        SellExceptionCause Refused(Unit unit) => game.Refusal<SellException<Unit>>(() => Db.Disassemble(unit)).Cause;

        Assert.Equal(SellExceptionCause.CurrentUsing, Refused(Db.MyTeam.Units.OfType<Unit>().First()));
        var task = game.Await(Db.Upgrade(Spare));
        Assert.Equal(SellExceptionCause.NotAllowed, Refused(Spare));
        game.Await(Db.Complete(task, useGems: true));

        var (unit, value) = (Spare, Db.GetSellResource(Spare));
        // The upgrade did not touch Gear2, which still counts 100, whereas Plate1 and Cell1 start
        // from what the upgrade left.
        var (back, left) = (value.parts[0].count, Db.CountOf(PartNamed("Cell1")));
        Assert.Equal(
            Request(ToDocument, "ownedUnits/spare", "null",
                "resources/totalEarnedCoins", 100_000 + value.coins, "resources/totalEarnedGems", 1000 + value.gems,
                "ownedParts/Gear2", 100 + back, "ownedParts/Plate1", left + back, "ownedParts/Cell1", left + back),
            game.Sent(() => Db.Disassemble(unit)));
        Assert.Equal(SellExceptionCause.NotOwned, Refused(unit));
    });

    [Fact]
    public void Task_slots_are_for_sale_up_to_six() => AsRichGuest(game =>
    {
        var prices = Config.Resources.extraTaskSlotPrices;
        // From three slots, the purchases write 4, 5 and 6, each with the sum of the prices paid
        // so far.
        for (var bought = 1; bought <= 3; bought++)
        {
            Assert.Equal(
                Request(ToDocument, "taskSlotCount", 3 + bought, "resources/totalUsedGems", prices[..bought].Sum()),
                game.Sent(Db.PurchaseTaskSlot));
        }
        Assert.Equal("Purchase Failed: 6, Cause: NotReady", game.Refusal<PurchaseException<int>>(Db.PurchaseTaskSlot).ToString());
    });

    static TaskExceptionCause CompletionRefused(Driver game, MyTask task, bool useGems) =>
        game.Refusal<TaskException<MyTask>>(() => Db.Complete(task, useGems)).Cause;
}
