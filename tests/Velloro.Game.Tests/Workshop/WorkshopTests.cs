using Assets.Kestrune.Scripts.UI;
using Velloro.Game.Tests.Menu;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Workshop;

public class WorkshopTests
{
    [Fact]
    public void Disassembling_pays_what_the_panel_shows_and_spares_the_team() => Driver.Play(game =>
    {
        Enter(game, eachPart: 0, spareLevel: 8);
        game.Click("Salvage");
        Assert.True(game.Sees("Equipped units can not be sold.") && !game.CanClick("Disassemble"));

        game.Click("Spare 1");
        var shown = game.Find<UnitManagementUnitReactor>().value;
        var (coins, gems) = (shown.coinsLabel.Number(), shown.gemsLabel.Number());
        var parts = shown.partViews.Select(view => (view.icon.Sprite, view.background.Sprite, view.label!.Number())).ToHashSet();
        game.Click("Disassemble");
        game.Click("Claim");

        Assert.True(coins > 0 && gems > 0);
        Assert.Equal((5000 + coins, 500 + gems), (Db.Coins, Db.Gems));
        Assert.True(parts.SetEquals(Db.Parts.Where(owned => owned.Value > 0)
            .Select(owned => ((Sprite?)owned.Key.icon, (Sprite?)Config.UI.RankFrame(owned.Key.rank), owned.Value))));
        Assert.Equal(0, game.Find<UnitCellArranger>().SelectedIndex);
    });

    [Fact]
    public void A_unit_that_was_never_upgraded_still_breaks_up_into_parts_and_no_nought_is_shown() => Driver.Play(game =>
    {
        Enter(game, eachPart: 0, spareLevel: 1);
        game.Click("Salvage");
        game.Click("Spare 1");
        game.Click("Disassemble");
        game.WaitFor("Rewards");
        var dialog = MainMenuScript.Instance.questRewardPanel.Owner;
        Assert.DoesNotContain(dialog.FindAll<Label>(), label => label.Text == "0");
        game.Click("Claim");
        Assert.Equal([1, 1, 1], Db.Parts.Select(owned => owned.Value).Where(count => count > 0));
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
            Assert.Equal(5000 - 200 * Math.Min(builds, 3), Db.Coins);
        }
    });

    [Fact]
    public void The_details_colour_the_stat_that_the_formation_changes() => Driver.Play(game =>
    {
        Enter(game);
        var formation = Config.Formations.First(formation => formation.buffAmounts.Any(amount => amount > 0));
        var team = Db.MyTeam;
        team.Formation = formation;
        game.Await(Db.SaveMyTeam(team));
        var display = game.Find<UnitReactor>().display;
        (BuffType, Label?)[] captions =
            [(BuffType.Mass, display.massText), (BuffType.Velocity, display.speedText), (BuffType.Mining, display.miningText)];

        foreach (var cell in formation.enabled.Index().Where(cell => cell.Item).Select(cell => cell.Index))
        {
            game.Choose(Db.MyTeam.Units[cell]!);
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

    static string[] Slots(UnitBuilder builder) =>
        [.. builder.primaryPartSlots.Concat(builder.secondaryPartSlots).Select(slot => slot.label.Text)];
}
