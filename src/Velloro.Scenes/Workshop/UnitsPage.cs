/*
 * Puts together the workshop page from two inner pages that take turns, the overview and the
 * factory. The overview starts shown; its factory button swaps to the factory, and the close
 * button, the back action or a started build swaps back. The page also carries the build tutorial,
 * which gets the widgets it refers to.
 */
using Assets.Kestrune.Scripts.Tutorial;
using Velloro.Scenes.Menu;

namespace Velloro.Scenes.Workshop;

/// <summary>The workshop: the owned units and the task slots, and the factory that opens in their place.</summary>
static class UnitsPage
{
    public static AnimatedElement Build()
    {
        var overview = Kit.Page(
            "OwnedUnits",
            Kit.Row(
                OwnedUnitsPanel.Build().Grow(),
                Kit.Column(TaskSlotsPanel.Build(out var tasks).Grow(), FactoryButton().As(out var open)).Wide(470))).Shown();
        var factory = FactoryPanel.Build(out var builder, out var close);
        var page = Kit.Page("UnitsPage", overview, factory);

        open.OnClick(() => Swap(overview, factory));
        close.OnClick(CloseFactory);
        factory.OnBack(CloseFactory);
        builder.BuildStarted += CloseFactory;
        // Returns to the overview once the whole page is hidden, so that it does not reopen on the
        // factory. Without an animation, as nothing is on screen.
        page.HideFinished += () => Swap(factory, overview, instant: true);
        return page.With(new UnitBuildTutorial
        {
            targetUnitType = Config.FirstBuild,
            openUnitBuildPanelButton = open,
            unitBuildPanel = factory,
            unitTypeList = factory.FindAll<UnitTypeCellArranger>()[0],
            unitBuilder = builder,
            upRank = builder.upRankButton,
            downRank = builder.downRankButton,
            buildButton = builder.buildButton,
            taskCells = tasks,
        });

        void CloseFactory() => Swap(factory, overview);
    }

    static void Swap(AnimatedElement from, AnimatedElement to, bool instant = false)
    {
        // The old page goes at once, even when the new one is animated, so the two do not overlap.
        from.Hide(instant: true);
        to.Show(instant);
    }

    static Button FactoryButton() => new Button(Theme.ButtonShape.Outlined(Theme.Own, 3)).Named("Unit factory")
        .Tall(168).Pad(28, 0).Add(Kit.Row(
            24,
            Kit.Icon(Art.Icon("wrench"), 96),
            Kit.Column(2, Kit.Label(Theme.Title, "Unit factory"), Kit.Label(Theme.Caption, "Build a new robot"))
                .Grow().Anchor(Corner.Left)));
}
