/*
 * Builds the five pages, a header and a row of tabs around one PageTabs, which does the switching.
 * The pages lie in a single group, and each tab's button opens its page by type, as do the
 * shortcuts on the first page. Back goes to the PageTabs through the screen, which also carries
 * the scene's view controller.
 */
using Velloro.Scenes.Workshop;

namespace Velloro.Scenes.Hangar;

/// <summary>The customise scene, which covers the main menu: five pages between a header and a row of tabs.</summary>
static class HangarScene
{
    public static IEnumerable<SceneObject> Build()
    {
        // The first page's callback needs the tabs while they are still being made. It holds the
        // variable, not its value, so it works once the assignment below is done; called during
        // HomePage.Build, it would meet null.
        PageTabs navigation = null!;
        navigation = new PageTabs
        {
            title = Kit.Label(Theme.Title).Named("Title"),
            backButton = new UIBackButtonBehaviour(),
            tabs =
            [
                Tab(HomePage.Build(type => navigation.Open(type)), "Hangar"),
                Tab(OperatorPage.Build().Attach(new CustomizeOperatorPage()), "Operators"),
                Tab(FormationPage.Build().Attach(new CustomizeFormationPage()), "Formations"),
                Tab(UnitsPage.Build().Attach(new CustomizeUnitManagementPage()), "Workshop"),
                Tab(ShopPage.Build().Attach(new CustomizeShopPage()), "Shop"),
            ],
        };

        // The button goes through the common Back input instead of calling the tabs, so an open
        // dialog can answer it first, just as with the Back key.
        var header = Kit.Row(
            28,
            Kit.Button("Back").Sized(152, 66).With(navigation.backButton).OnClick(UIInput.GoBack),
            navigation.title.Grow(),
            Kit.Purse());
        var tabs = Kit.Row(navigation.tabs.Select(tab =>
            Kit.Button(TabName(tab.Page.Type)).Grow().Add(tab.Highlight).OnClick(() => navigation.Open(tab.Page.Type))));
        return
        [
            Space.Plain(),
            Kit.Screen(Kit.Column(header, Kit.Group(navigation.tabs.Select(tab => tab.Page.Element)).Grow(), tabs))
                .OnBack(navigation.Back)
                .With(new CustomizeSceneViewController { clearNavigationHistoryWhenDisabled = true }, navigation),
        ];
    }

    /// <summary>
    /// The highlight carries the tab's name again in dark ink and covers the button's own label, so
    /// showing it is enough to mark the open tab. The negative margins stretch it sideways over the
    /// button's padding.
    /// </summary>
    static (UIPage, string, AnimatedElement) Tab(UIPage page, string title) => (page, title,
        new AnimatedElement().Margin(-28, 0, -28, 0).Add(
            new Image(Theme.PrimaryShape),
            Kit.Label(Theme.Heading, TabName(page.Type)).Tinted(Theme.Ink).Centered()));

    // The main menu is home to a player, so the hangar's own first page goes by the hangar's name.
    static string TabName(UIPageType type) => type == UIPageType.Home ? "Hangar" : $"{type}";
}
