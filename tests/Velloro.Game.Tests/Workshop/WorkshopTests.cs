using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Configs;
using Assets.Kestrune.Scripts.Data;
using Assets.Kestrune.Scripts.UI;

namespace Velloro.Game.Tests.Workshop;

public class WorkshopTests
{
    static Database Data => Database.Instance;

    /// <summary>Everything that the workshop spends or hands out.</summary>
    static int[] Belongings =>
        [Data.Coins, Data.Gems, Data.OwnedUnits.Count, Data.UsingTaskSlots, .. Config.Parts.Select(Data.CountOf)];

    [Fact]
    public void A_unit_is_built_finished_for_gems_and_upgraded_and_another_is_sold() => Driver.Play(game =>
    {
        Enter(game);
        game.Click("Unit factory");
        game.Click("Pico");
        game.Click("Hull Plate");
        var builder = game.Find<UnitBuilder>();
        Assert.Equal(["9 / 1", "9 / 2", "9 / 1", "9 / 2", "", ""], Slots(builder));
        Assert.Equal("22m", builder.timeCostLabel.Text);

        game.Click("Build");
        game.WaitFor("Pico building Started");
        Assert.Equal((4800, 7), (Data.Coins, Data.CountOf(Config.Parts.Single(part => part.name == "Plate1"))));
        game.Click("OK");
        game.Click((Element)game.Find<TaskCell>().Owner);
        game.Click("Yes");
        game.WaitFor("Unit Build Complete");
        var result = game.Find<AssembleUnitResultPanelBehaviour>();
        var (built, builtMass) = (result.Unit!, result.massBar!.Value);
        Assert.Equal((497, true), (Data.Gems, built.MassRank >= 1));
        game.Click("Claim");

        Choose(game, built);
        game.Click("Upgrade");
        game.WaitFor($"{built.Name} upgrade has begun");
        game.Click("OK");
        var panel = game.Find<UnitUpgradeReactor>();
        game.WaitUntil(() => panel.upgradeButton.Text == "4m 57s");
        Assert.False(panel.upgradeButton.Interactable || panel.sellButton.Interactable);
        game.Skip(TimeSpan.FromMinutes(5));
        game.Click(panel.upgradeButton);
        game.WaitFor("Unit Upgrade Complete");
        Assert.Equal((497, "lv 2", builtMass), (Data.Gems, result.levelLabel!.Text, result.oldMassBar!.Value));
        Assert.True(result.massBar.Value > builtMass);
        game.Click("Claim");

        game.Click("Spare 1");
        game.Click("Sell");
        game.Press(Key.Escape);
        game.Click(panel.sellButton);
        var (coins, promised) = (Data.Coins, Number(game.Find<UnitSellPanel>().value.coinsLabel));
        game.Click("Sell");
        game.WaitUntil(() => game.CanClick("Unit factory"));
        Assert.Equal((coins + promised, false), (Data.Coins, game.Sees("Spare 1")));
    });

    [Fact]
    public void Disassembling_pays_what_the_panel_shows_and_spares_the_team() => Driver.Play(game =>
    {
        Enter(game, eachPart: 0, spareLevel: 8);
        game.Click("Salvage");
        Assert.True(game.Sees("Equipped units can not be sold.") && !game.CanClick("Disassemble"));

        game.Click("Spare 1");
        var shown = game.Find<UnitManagementUnitReactor>().value;
        var (coins, gems) = (Number(shown.coinsLabel), Number(shown.gemsLabel));
        var parts = shown.partViews.Select(view => (view.icon.Sprite, view.background.Sprite, Number(view.label!))).ToHashSet();
        game.Click("Disassemble");
        game.Click("Claim");

        Assert.True(coins > 0 && gems > 0);
        Assert.Equal((5000 + coins, 500 + gems), (Data.Coins, Data.Gems));
        Assert.True(parts.SetEquals(Data.Parts.Where(owned => owned.Value > 0)
            .Select(owned => ((Sprite?)owned.Key.icon, (Sprite?)Config.UI.RankFrame(owned.Key.rank), owned.Value))));
        Assert.Equal(0, game.Find<UnitCellArranger>().SelectedIndex);
    });

    [Fact]
    public void The_factory_offers_only_what_can_be_paid_for() => Driver.Play(game =>
    {
        Enter(game, coins: 200, eachPart: 1);
        Assert.False(game.CanClick("Upgrade"));
        game.Click("Unit factory");
        game.Click("Hull Plate");
        var builder = game.Find<UnitBuilder>();
        Assert.Equal((null, false), (builder.UnitType, builder.IsBuildable));

        game.Click("Pico");
        Assert.True(builder.IsBuildable);
        game.Click("Steel Gear");
        game.Click("Steel Gear");
        Assert.Equal(["1 / 1", "1 / 1", "1 / 1", "1 / 2", "1 / 2", ""], Slots(builder));
        Assert.False(builder.IsBuildable);
        game.Click("Optional parts 1");
        Assert.True(builder.IsBuildable);

        game.Click("UpRank");
        game.Click("Dart");
        Assert.Equal(("DartB", false), (builder.UnitType!.name, builder.IsBuildable));
        Assert.Equal(Config.UI.warningColor, builder.coinCostLabel.Color);

        game.Click("Back");
        game.Click("Unit factory");
        Assert.Null(builder.UnitType);
        game.Click("Pico");
        Assert.Equal(["1 / 1", "1 / 1", "1 / 1", "", "1 / 1", ""], Slots(builder));
    });

    [Fact]
    public void With_the_server_down_every_operation_ends_in_a_notice_and_changes_nothing() => Driver.Play(game =>
    {
        Enter(game);
        var before = Belongings;
        game.Network.Faults = _ => Network.Fault.Unreachable;
        game.Click("Spare 1");
        string[][] operations = [["Upgrade"], ["Sell", "Sell"], ["Salvage", "Disassemble"], ["Unit factory", "Pico", "Build"]];
        foreach (var clicks in operations)
        {
            foreach (var button in clicks) game.Click(button);
            game.WaitFor("Connection Error");
            game.Click("OK");
            game.WaitUntil(() => game.CanClick("Back"));
            Assert.Equal(before, Belongings);
        }
    });

    [Fact]
    public void A_double_click_builds_once_and_full_slots_refuse_a_build() => Driver.Play(game =>
    {
        Enter(game);
        for (var builds = 1; builds <= 4; builds++)
        {
            game.Click("Unit factory");
            game.Click("Pico");
            var button = Driver.PixelOf(game.Find<UnitBuilder>().buildButton);
            foreach (var down in (bool[])[true, false, true, false]) Input.Post(new InputEvent.PointerButton(button, down));
            game.WaitFor(builds <= 3 ? "Unit Build Start" : "Task slot is full.");
            game.Click("OK");
            Assert.Equal(5000 - 200 * Math.Min(builds, 3), Data.Coins);
        }
    });

    [Fact]
    public void The_details_colour_the_stat_that_the_formation_changes() => Driver.Play(game =>
    {
        Enter(game);
        var formation = Config.Formations.First(formation => formation.buffAmounts.Any(amount => amount > 0));
        var team = Data.MyTeam;
        team.Formation = formation;
        game.Await(Data.SaveMyTeam(team));
        var display = game.Find<UnitReactor>().display;
        (BuffType, Label?)[] captions =
            [(BuffType.Mass, display.massText), (BuffType.Velocity, display.speedText), (BuffType.Mining, display.miningText)];

        foreach (var cell in formation.enabled.Index().Where(cell => cell.Item).Select(cell => cell.Index))
        {
            Choose(game, Data.MyTeam.Units[cell]!);
            foreach (var (stat, caption) in captions)
                Assert.Equal(stat == formation.buffTypes[cell] ? Config.MyColor : Color.White, caption?.Color);
        }
    });

    static void Enter(Driver game, int coins = 5000, int eachPart = 9, int spareLevel = 2)
    {
        game.EnterMenuAsVeteran(coins, eachPart: eachPart);
        game.StoreSpareUnits(1, spareLevel);
        game.Click("Units");
        game.WaitUntil(() => game.CanClick("Unit factory"));
    }

    // Names are drawn at random, and two can be alike.
    static void Choose(Driver game, Unit unit) => game.Click((Element)game.Find<UnitCell>(cell => cell.Unit.Equals(unit)).Owner);

    static int Number(Label label) => int.Parse(label.Text.Replace(",", ""));

    static string[] Slots(UnitBuilder builder) =>
        [.. builder.primaryPartSlots.Concat(builder.secondaryPartSlots).Select(slot => slot.label.Text)];
}
