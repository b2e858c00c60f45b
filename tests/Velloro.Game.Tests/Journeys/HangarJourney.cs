/*
 * Spends a veteran's coins, gems and parts in the hangar, then starts a match to see that what was
 * bought takes the field. The helpers share one account and run in a fixed order: Build returns
 * the unit that Upgrade raises, SellTheSpare removes another, and the gems that Upgrade expects
 * are those that Build left. Before the match the game syncs afresh, so the final checks rest on
 * stored data.
 */
using Assets.Kestrune.Scripts.UI;
using Velloro.Game.Tests.Backend;
using Velloro.Game.Tests.Menu;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Journeys;

public sealed class HangarJourney
{
    /// <summary>
    /// The middle cell of each group of five, from 2 to 22; both the formation's dots and the units
    /// on the field are checked against it.
    /// </summary>
    static readonly int[] Wall = [2, 7, 12, 17, 22];

    [Fact]
    public void The_next_match_fields_the_unit_formation_and_operator_that_the_winnings_were_spent_on() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran(coins: 5000, gems: 500, eachPart: 9);
        game.StoreSpareUnits(1, level: 2);
        game.Click("Units");
        var built = Build(game);
        Upgrade(game, built);
        SellTheSpare(game);

        // The built unit goes into Square2, which must come out as Wall[2], cell 12, in the match.
        game.ClickThrough("Formation", "Wall", "Buy", "Square2");
        game.Choose(built);
        game.ClickThrough("Set", "Operator", "Ember", "Contract", "Brock", "Contract", "Yes", "Hangar");
        var dots = game.Find<SmallFormationArranger>().circles;
        Assert.Equal(Wall, Enumerable.Range(0, dots.Length).Where(cell => dots[cell].Color == Color.Cyan));

        while (Stage.Scenes.Count > 1)
        {
            game.Click("Back");
            game.Wait(1.5);
        }

        // From here on, only what the server has kept counts.
        game.SyncAfresh();
        game.Click("VERSUS");
        game.WaitUntil(() => GameScript.IsRunningMatch, 90);
        game.WaitForMyTurn();
        var (me, stored) = (Player.Me!, Db.OwnedUnits[built.id!]);
        var fielded = me.Units[Wall[2]]!.UnitData;
        Assert.Equal(Wall, me.LivingUnits.Select(unit => unit.IndexForPlayer));
        Assert.Equal((Pico, 2, stored.MassRank), (fielded.unitType, (int)fielded.level, fielded.MassRank));
        Assert.Equal("Brock", me.Operator.name);
    });

    static Unit Build(Driver game)
    {
        game.ClickThrough("Unit factory", "Pico", "Hull Plate");
        var builder = game.Find<UnitBuilder>();
        // Labels read owned / needed: two of the nine plates go into the unit, which leaves the 7
        // checked below, as 5000 - 200 leaves 4800 coins.
        Assert.Equal(["9 / 1", "9 / 2", "9 / 1"], builder.primaryPartSlots.Select(slot => slot.label.Text));
        Assert.Equal(("9 / 2", "22m"), (builder.secondaryPartSlots[0].label.Text, builder.timeCostLabel.Text));
        game.Click("Build");
        game.WaitFor("Pico building Started");
        Assert.Equal((4800, 7), (Db.Coins, Db.CountOf(PartNamed("Plate1"))));

        // Yes ends the 22 minutes at once for three gems, 500 - 3 = 497.
        game.ClickThrough("OK", "TaskSlot0", "Yes");
        game.WaitFor("Unit Build Complete");
        var built = game.Find<AssembleUnitResultPanelBehaviour>().Unit!;
        Assert.Equal((497, true), (Db.Gems, built.MassRank >= 1));
        game.Click("Claim");
        return built;
    }

    static void Upgrade(Driver game, Unit unit)
    {
        var mass = unit.RelativeMass;
        game.Choose(unit);
        game.Click("Upgrade");
        game.WaitFor($"{unit.Name} upgrade has begun");
        game.Click("OK");
        var panel = game.Find<UnitUpgradeReactor>();
        game.WaitUntil(() => panel.upgradeButton.Text == "4m 57s");
        Assert.False(panel.upgradeButton.Interactable || panel.sellButton.Interactable);

        // Longer than the 4m 57s left, so the upgrade ends by time alone and the gems stay at 497.
        game.Skip(TimeSpan.FromMinutes(5));
        game.Click(panel.upgradeButton);
        game.WaitFor("Unit Upgrade Complete");
        var result = game.Find<AssembleUnitResultPanelBehaviour>();
        Assert.Equal((497, "lv 2", mass), (Db.Gems, result.levelLabel!.Text, result.oldMassBar!.Value));
        Assert.True(result.massBar!.Value > mass);
        game.Click("Claim");
    }

    static void SellTheSpare(Driver game)
    {
        game.ClickThrough("Spare 1", "Sell");
        // Escape must close the sale without selling, or the sell button could not be used again
        // below.
        game.Press(Key.Escape);
        game.Click(game.Find<UnitUpgradeReactor>().sellButton);
        var (coins, promised) = (Db.Coins, game.Find<UnitSellPanel>().value.coinsLabel.Number());
        game.Click("Sell");
        game.WaitUntil(() => game.CanClick("Unit factory"));
        Assert.Equal((coins + promised, false), (Db.Coins, game.Sees("Spare 1")));
    }
}
