/*
 * Tests the hangar as a whole: moving between its tabs and back to the menu, the mark for the free
 * pack, and portraits prepared ahead of opening. Navigation is checked by which UIPage and which
 * scenes are on the stage. The portrait test swaps in a renderer that counts its calls and draws
 * the screen by hand, so that it can tell when the work is done.
 */
using Assets.Kestrune.Scripts.UI;
using SkiaSharp;
using Velloro.Game.Tests.Menu;

namespace Velloro.Game.Tests.Hangar;

public class HangarTests
{
    [Fact]
    public void Back_and_Esc_leave_the_hangar_from_any_tab_however_many_were_visited() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        game.Click("Units");
        Expect(UIPageType.Units);
        // Several tabs are visited in a row so that a history of pages, if one were kept, would
        // send Escape to an earlier tab instead of the menu.
        game.ClickThrough("Hangar", "Shop", "Operator", "Hangar", "MyFormation");
        Expect(UIPageType.Formation);

        game.Click("Square0");
        // With a square or a formation chosen, Escape only drops that choice and stays on the
        // page. It takes another press, with nothing chosen, to leave.
        game.Press(Key.Escape);
        Expect(UIPageType.Formation);
        game.Click("Wall");
        game.Press(Key.Escape);
        Expect(UIPageType.Formation);

        game.Press(Key.Escape);
        ExpectMenu();
        game.Click("Hangar");
        Expect(UIPageType.Home);
        game.Click("Shop");
        Expect(UIPageType.Shop);
        game.Click("Back");
        ExpectMenu();

        // The page shown last is still known once its scene has gone.
        game.Click("Units");
        Expect(UIPageType.Units);
        game.Press(Key.Escape);
        // The menu must be the only scene left, or the page type below could be read from a page
        // that still exists.
        game.WaitUntil(() => game.CanClick("VERSUS") && Stage.Scenes.Count == 1);
        Assert.Equal(UIPageType.Units, UIPage.CurrentPageType);

        void ExpectMenu()
        {
            game.WaitUntil(() => game.CanClick("VERSUS") && Stage.Scenes.Count == 1);
            Assert.Equal(SceneNames.MainMenuScene, Stage.Scenes[0].Name);
        }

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
        // The pack is claimed through the database and not by a click, so the mark has to follow
        // the data when the tab is shown again.
        game.Await(Database.Instance.Purchase(Config.SurprisePacks.Single(pack => pack.IsFree)));
        game.Wait(0.5);
        game.Click("Hangar");
        game.Wait(0.5);
        Assert.Equal((true, false), (game.Sees("Rating 1,000"), game.Sees("Free pack ready")));
    });

    [Fact]
    public void The_hangar_opens_on_portraits_that_were_rendered_while_the_menu_was_up() => Driver.Play(game =>
    {
        var renderer = new CountingRenderer();
        // The renderer is static and would outlast this test, hence the reset in the finally block
        // even when a check fails.
        IModelRenderer.Current = renderer;
        try
        {
            game.EnterMenuAsVeteran();
            game.Wait(1);
            // Drawing is what makes use of the portraits, so the screen is drawn once in the menu
            // before counting.
            DrawScreen();
            var ahead = renderer.Renders;
            // At least two renders prove that work was done ahead; the upper bound catches a model
            // rendered over and over, frame after frame.
            Assert.InRange(ahead, 2, 100);

            game.Click("Hangar");
            game.WaitUntil(() => Stage.Scenes[^1].Name == SceneNames.ShopScene);
            DrawScreen();
            Assert.Contains(Stage.FindAll<UnitCell>(), cell => cell.portraitImage.Sprite is not null);
            // The same count after drawing the hangar means that its portraits came from the
            // earlier renders.
            Assert.Equal(ahead, renderer.Renders);
        }
        finally
        {
            IModelRenderer.Current = null;
        }

        static void DrawScreen()
        {
            using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
            Canvas.DrawAll(surface.Canvas);
        }
    });

    sealed class CountingRenderer : IModelRenderer
    {
        public int Renders { get; private set; }

        public SKImage Render(SceneObject model, Lens lens, SKSizeI size)
        {
            Renders++;
            // An image of the requested size will do, as the test looks at the number of calls and
            // not at the pixels.
            return SKImage.Create(new SKImageInfo(size.Width, size.Height));
        }
    }
}
