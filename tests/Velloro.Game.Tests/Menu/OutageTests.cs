/*
 * Plays the menu's operations against a stopped server and checks that they are refused and leave
 * the local copy as it was. Operations lists the clicks as one continuous walk, so a row works
 * only on the page that the row before it left open. The server then returns, and a fresh sync and
 * a real purchase show that the client has recovered.
 */
using Velloro.Game.Tests.Backend;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Menu;

public sealed class OutageTests
{
    /// <summary>The clicks of each operation, from where the one before has left the player.</summary>
    static readonly string[][] Operations =
    [
        ["VERSUS"],
        ["TaskSlot0", "Yes"],
        ["TaskSlot1"],
        ["AddTaskSlot", "Purchase"],
        ["Units", "Spare 2", "Upgrade"],
        ["Spare 1", "Upgrade"],
        ["Sell", "Sell"],
        ["Salvage", "Disassemble"],
        ["Unit factory", "Pico", "Build"],
        ["Formation", "Arrow", "Buy"],
        ["Cross", "Equip"],
        ["Square0", "Spare 1", "Set"],
        ["Operator", "Ember", "Contract"],
        ["Shop", "CoinPouch", "Yes"],
        ["GemPouch", "Yes"],
        ["GemsByVideo"],
        ["SupplyDrop"],
        ["Salvage"],
        ["EngineersCase", "Yes"],
    ];

    [Fact]
    public void With_the_server_down_every_operation_ends_in_its_notice_and_changes_nothing() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        game.StoreSpareUnits(2, level: 2);
        game.Await(Db.PurchaseFormation(Config.Formations[1]));
        game.Await(Db.PurchaseTaskSlot());
        game.Await(Db.UnlockBox(Config.LockedBoxes[^1]));
        // Skipping the upgrade's whole duration leaves it ready to collect, so TaskSlot1 takes a
        // single click while TaskSlot0 still asks for a Yes.
        game.Skip(game.Await(Db.Upgrade(Db.OwnedUnits["spare0002"])).Duration);
        var before = LocalCopy();

        // The watch's own notice would come between the clicks.
        GlobalScript.Instance.ShouldCheckInternet = false;
        game.World.StopServer();
        foreach (var clicks in Operations) game.ExpectRefusal(Config.Script.serverErrorMessage, clicks);

        game.World.StartServer();
        game.SyncAfresh();
        // Equal to the snapshot even after a fresh sync, so nothing reached the server either.
        Assert.Equal(before, LocalCopy());
        game.ClickThrough("CoinPouch", "Yes");
        game.WaitFor("Purchased 600 Coins");
    });
}
