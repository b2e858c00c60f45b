/*
 * Builds the workshop's owned-units view: the unit list, a detail panel with two tabs, and the
 * dialog that asks before a sale. Build makes one UIUnitDisplay and gives it to the showcase, the
 * stats and both tab reactors, so that they work on the same set of widgets. The helpers return
 * the reactor and not the element it sits on, which Build then reaches through Owner. Order
 * counts: the sell panel must exist before the upgrade panel that refers to it, and the upgrade
 * panel before the list that takes it as its reactor.
 */
namespace Velloro.Scenes.Workshop;

/// <summary>The list of owned units beside the chosen one, which can be upgraded, sold or disassembled.</summary>
static class OwnedUnitsPanel
{
    const float PartSize = 104;

    public static Element Build()
    {
        var display = new UIUnitDisplay();
        // Showcase and Stats assign this display's portrait, labels, stars and bars while they
        // build; leaving one out would leave its fields unset.
        var details = Kit.Row(28, UnitWidgets.Showcase(display, 290).Grow(), UnitWidgets.Stats(display).Grow()).With(display);
        var (sell, salvage) = (Sell(), Disassemble(display));
        var upgrade = Upgrade(display, sell);
        // The list starts with the upgrade panel as its reactor. That agrees with the first tab
        // and with the salvage panel starting inactive, so change all three together.
        var units = UnitWidgets.List(out var list, upgrade, columns: 3);
        var tabs = new UnitPanelTabs { list = list, tabs = [Tab("Level up", upgrade), Tab("Salvage", salvage)] };

        var heading = Kit.Row(
            10,
            Kit.Label(Theme.Heading, "My units").Grow(),
            UnitWidgets.EquippedMark(),
            Kit.Label(Theme.Caption, "In the team"));
        return Kit.Row(
            Kit.Panel(Kit.Column(14, heading, units.Grow())).Grow(5),
            Kit.Panel(Kit.Column(
                details.Grow(),
                Kit.Group(Kit.Divider().Anchor(Corner.Bottom).SpanWidth(), Kit.Row(0, tabs.tabs.Select(tab => tab.Button))),
                Kit.Group(upgrade.Owner, salvage.Owner).Tall(250))).Pad(32, 24).Grow(6),
            sell.Owner).With(tabs);
    }

    /// <summary>
    /// Tuple elements are evaluated from left to right, so building the button has already set
    /// underline when the second element reads it.
    /// </summary>
    static (Button, Image, UnitReactor) Tab(string caption, UnitReactor panel) => (
        new Button().Named(caption).Sized(176, 60).Add(
            Kit.Label(Theme.Heading, caption).Centered(),
            Kit.Divider().Tinted(Theme.Own).Tall(5).Anchor(Corner.Bottom).SpanWidth().As(out var underline)),
        underline,
        panel);

    static UnitUpgradeReactor Upgrade(UIUnitDisplay display, UnitSellPanel sellPanel)
    {
        var costs = Kit.Row(
            UnitWidgets.Parts(out var parts, PartSize),
            Kit.Spacer(),
            Kit.Column(
                6,
                Kit.Cost(Art.Coin, out var coins),
                Kit.Cost(Art.Gem, out var gems),
                UnitWidgets.Duration(out var time)).Wide(220));
        var progress = Kit.Meter(Kit.Label(Theme.Body).As(out var state), Kit.Bar(Theme.Ready).As(out var bar))
            .Anchor(Corner.Center).SpanWidth();
        var maxLevel = Kit.Amount(Kit.Icon(Art.Icon("trophy"), 72), Kit.Label(Theme.Body, "This unit is as good as it gets."))
            .Anchor(Corner.Center);
        // The borders are made from parts in order, so the border at index i belongs to the part
        // view at index i. The progress meter and the top-level note share a group with the costs
        // and start inactive, which leaves the costs as the first thing shown.
        var panel = new UnitUpgradeReactor
        {
            display = display,
            upgradeButton = Kit.PrimaryButton().Named("Upgrade"),
            sellButton = Kit.Button("Sell"),
            partViews = parts,
            partWarningBorder = [.. parts.Select(WarningBorder)],
            coinLabel = coins,
            gemLabel = gems,
            timeLabel = time,
            sellPanel = sellPanel,
            costs = costs,
            progress = progress.Inactive(),
            progressLabel = state,
            progressBar = bar,
            maxLevelNote = maxLevel.Inactive(),
        };
        return Kit.Column(
            Kit.Group(costs, progress, maxLevel).Grow(),
            Kit.Row(
                panel.sellButton.OnClick(panel.OnSellButtonTapped).Grow(),
                panel.upgradeButton.OnClick(panel.OnUpgradeButtonTapped).Grow(2))).Attach(panel);
    }

    /// <summary>
    /// Adds the frame to the part's own background as a side effect and returns it for the reactor
    /// to keep. Call it once per part, since a second call would add a second frame.
    /// </summary>
    static Image WarningBorder(UIPartView part)
    {
        part.background.Add(Kit.Frame(Config.UI.warningColor).Margin(-2).As(out var border));
        return border;
    }

    /// <summary>
    /// The layout is built before the argument of Attach is evaluated, so the out variables are set
    /// by the time the reactor's initializer reads them.
    /// </summary>
    static UnitManagementUnitReactor Disassemble(UIUnitDisplay display) => Kit.Column(
        Value(out var value).Grow(),
        Kit.Row(
            Kit.Label(Theme.Caption).Wrapped().Grow().As(out var info),
            Kit.DangerButton("Disassemble").Grow().As(out var button)))
        .Inactive()
        .Attach(new UnitManagementUnitReactor { display = display, disassembleButton = button, infoLabel = info, value = value });

    /// <summary>
    /// Uses a display of its own, because Showcase assigns the display's fields and would otherwise
    /// take the page's portrait and labels away from it. Stats is not called on this one, so its
    /// bars stay unset.
    /// </summary>
    static UnitSellPanel Sell()
    {
        var display = new UIUnitDisplay();
        var dialog = Kit.Dialog(
            "SellUnit",
            1100,
            Kit.DialogTitle("Sell this unit?"),
            Kit.Row(
                40,
                UnitWidgets.Showcase(display, 300),
                Kit.Card(Kit.Column(Kit.Label(Theme.Caption, "You get"), Value(out var value)))
                    .Pad(28).Grow().Anchor(Corner.Center).SpanWidth()),
            Kit.Choices(Kit.Button("Cancel").As(out var cancel), Kit.DangerButton("Sell").As(out var sell)));
        // The panel needs the value view that the layout produces, so it comes after the dialog,
        // and the click handlers come after the panel.
        var panel = new UnitSellPanel { display = display, value = value };
        sell.OnClick(panel.OnSellButtonTapped);
        return dialog.ClosedBy(cancel, panel.OnCancelButtonTapped).With(display).Attach(panel);
    }

    static Stack Value(out SellValueView value)
    {
        var row = Kit.Row(
            UnitWidgets.Parts(out var parts, PartSize),
            Kit.Spacer(),
            Kit.Column(14, Kit.Cost(Art.Coin, out var coins), Kit.Cost(Art.Gem, out var gems)).Wide(220));
        value = new SellValueView { coinsLabel = coins, gemsLabel = gems, partViews = parts };
        return row;
    }
}
