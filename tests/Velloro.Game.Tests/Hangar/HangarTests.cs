using Assets.Kestrune.Scripts.UI;
using Velloro.Game.Tests.Menu;

namespace Velloro.Game.Tests.Hangar;

public class HangarTests
{
    [Fact]
    public void Back_and_Esc_retrace_the_pages_and_then_return_to_the_menu() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        game.Click("Units");
        Expect(UIPageType.Units);
        game.ClickThrough("Home", "Shop", "Operator", "Home", "Home", "MyFormation");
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

        // The page shown last is still known once its scene has gone.
        game.Click("Units");
        Expect(UIPageType.Units);
        game.Press(Key.Escape);
        game.WaitUntil(() => game.CanClick("VERSUS") && Stage.Scenes.Count == 1);
        Assert.Equal(UIPageType.Units, UIPage.CurrentPageType);

        void Expect(UIPageType page)
        {
            game.Wait(0.5);
            Assert.Equal(page, Assert.Single(Stage.FindAll<UIPage>()).Type);
        }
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
