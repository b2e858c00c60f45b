using Assets.Kestrune.Scripts.Entities;
using Assets.Kestrune.Scripts.UI;

namespace Velloro.Game.Tests.Hangar;

public class HangarTests
{
    [Fact]
    public void Back_and_Esc_retrace_the_pages_and_then_return_to_the_menu() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        game.Click("Units");
        Expect(UIPageType.Units);
        foreach (var tab in (string[])["Home", "Shop", "Operator", "Home", "Home", "MyFormation"]) game.Click(tab);
        Expect(UIPageType.Formation);

        game.Click("Square0");
        game.Press(Key.Escape);
        Expect(UIPageType.Formation);
        game.Click("Wall");
        game.Press(Key.Escape);
        Expect(UIPageType.Formation);

        // The round trip by the shop and the operators is no part of the way back.
        game.Press(Key.Escape);
        Expect(UIPageType.Home);
        game.Click("Back");
        Expect(UIPageType.Units);
        game.Click("Back");
        game.Press(Key.Escape);

        game.Click("Hangar");
        Expect(UIPageType.Home);
        game.Press(Key.Escape);
        game.WaitUntil(() => game.CanClick("VERSUS"));
        Assert.Equal(SceneNames.MainMenuScene, Assert.Single(Stage.Scenes).Name);

        void Expect(UIPageType page)
        {
            game.Wait(0.5);
            Assert.Equal(page, Assert.Single(Stage.FindAll<UIPage>()).Type);
        }
    });

    [Fact]
    public void The_next_match_fields_the_team_formation_and_operator_chosen_here() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        game.StoreSpareUnits(1);
        game.Click("Hangar");
        game.Click("Formation");
        game.Click("Wall");
        game.Click("Buy");
        game.Click("Square2");
        game.Click("Spare 1");
        game.Click("Set");
        game.Click("Operator");
        game.Click("Brock");
        game.Click("Contract");
        game.Click("Home");
        var dots = game.Find<SmallFormationArranger>().circles;
        int[] wall = [2, 7, 12, 17, 22];
        Assert.Equal(wall, Enumerable.Range(0, dots.Length).Where(cell => dots[cell].Color == Color.Cyan));

        game.Click("Back");
        game.Click("VERSUS");
        game.WaitUntil(() => GameScript.IsRunningMatch, 90);
        game.WaitForMyTurn();

        Assert.Equal(wall, Player.Me!.LivingUnits.Select(unit => unit.IndexForPlayer));
        Assert.Equal(Database.Instance.OwnedUnits["spare0001"].type, Player.Me.Units[12]!.UnitData.type);
        Assert.Equal("Brock", Player.Me.Operator.name);
    });

    [Fact]
    public void The_free_pack_is_marked_only_while_it_can_be_claimed() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        game.Click("Hangar");
        game.WaitFor("Free pack ready");

        game.Click("Packs");
        game.Await(Database.Instance.Purchase(Config.SurprisePacks.Single(pack => pack.IsFree)));
        game.Wait(0.5);
        game.Click("Home");
        game.Wait(0.5);
        Assert.Equal((true, false), (game.Sees("Rating 1,000"), game.Sees("Free pack ready")));
    });
}
