/*
 * Builds the dialogs for a started task, a finished task, a disassembled unit and a level-up, and
 * returns the behaviour attached to each. A method lays out the dialog, catches the widgets in out
 * variables, stores them in the behaviour and ties the closing button to one of its handlers.
 * TaskComplete goes the other way round, because there the behaviour is itself the display that
 * the widgets are written into. TaskComplete and LevelUp compare old values with new ones by means
 * of Before, which puts a second bar on top of the first.
 */
namespace Velloro.Scenes.Workshop;

/// <summary>The dialogs that report on builds, upgrades and units that were broken up.</summary>
static class UnitDialogs
{
    public static AssembleUnitStartPanelBehaviour TaskStarted()
    {
        var dialog = Kit.Dialog(
            "UnitTaskStarted",
            980,
            Kit.DialogTitle().As(out var title),
            Kit.Row(
                32,
                Kit.Column(4, UnitWidgets.Portrait(out var view, 340).As(out var portrait), Kit.Stars(out var stars, 38)),
                Kit.Column(
                    32,
                    Kit.Label(Theme.Heading).Wrapped().Centered().As(out var line),
                    Parts(out var parts, counted: false)).Grow().Anchor(Corner.Center).SpanWidth()),
            Kit.DismissButton("OK").As(out var ok));
        // The handler runs at every start of showing, so the portrait pops again if the dialog is
        // reused.
        dialog.ShowStarted += () => portrait.Pop();
        var panel = new AssembleUnitStartPanelBehaviour
        {
            title = title,
            modelLabel = line,
            unitView = view,
            rankStars = stars,
            partViews = parts,
        };
        return dialog.ClosedBy(ok, panel.ClaimButtonTapped).Attach(panel);
    }

    public static AssembleUnitResultPanelBehaviour TaskComplete()
    {
        // Made before the dialog because Showcase and Stats write into its fields, and its title
        // is placed in the layout.
        var panel = new AssembleUnitResultPanelBehaviour { title = Kit.DialogTitle() };
        // This has to run before the old bars are made below: Stats assigns the mass, speed and
        // mining bars, which is why the null-forgiving operators there hold. Efficiency and growth
        // get no old bar.
        var dialog = Kit.Dialog(
            "UnitTaskComplete",
            1100,
            panel.title,
            Kit.Row(48, UnitWidgets.Showcase(panel, 400).As(out var showcase), UnitWidgets.Stats(panel, 28).Grow()),
            Kit.DismissButton("Claim").As(out var claim));
        (panel.oldMassBar, panel.oldSpeedBar, panel.oldMiningBar) =
            (Before(panel.massBar!), Before(panel.speedBar!), Before(panel.miningBar!));
        // AddConfetti runs once, here; only Play is repeated at each showing.
        dialog.ShowStarted += dialog.AddConfetti().Play;
        dialog.ShowStarted += () => showcase.Pop();
        return dialog.ClosedBy(claim, panel.ClaimButtonTapped).Attach(panel);
    }

    public static DisassembleUnitResultPanelBehaviour Disassembled()
    {
        var dialog = Kit.Dialog(
            "UnitDisassembled",
            760,
            Kit.DialogTitle("Unit Disassembled"),
            Kit.Earnings(out var coins, out var gems).As(out var earnings),
            Parts(out var parts, counted: true),
            Kit.DismissButton("Claim").As(out var claim));
        // The child elements are copied into animatedElements now, so children added to the
        // earnings later would not be among them. The cast throws while building if a child is not
        // an Element.
        var panel = new DisassembleUnitResultPanelBehaviour
        {
            earnedCoins = coins,
            earnedGems = gems,
            animatedElements = [.. earnings.Children.Cast<Element>()],
            partViews = parts,
        };
        return dialog.ClosedBy(claim, panel.ClaimButtonTapped).Attach(panel);
    }

    public static LvUpPanelBehaviour LevelUp()
    {
        var dialog = Kit.Dialog(
            "UnitLevelUp",
            980,
            Kit.DialogTitle().As(out var name),
            Kit.Row(
                48,
                UnitWidgets.Portrait(out var view, 340),
                Kit.Column(
                    Kit.Row(
                        Kit.Label(Theme.Display).Tinted(Theme.Muted).As(out var before),
                        Kit.Icon(Art.Icon("chevron-right")).Tinted(Theme.Muted),
                        Kit.Label(Theme.Display).Tinted(Theme.Ready).As(out var after)).Anchor(Corner.Center),
                    UnitWidgets.Meter("Mass", Theme.Ready, out var mass),
                    UnitWidgets.Meter("Speed", Theme.Ready, out var speed),
                    UnitWidgets.Meter("Mining", Theme.Ready, out var mining)).Grow()),
            Kit.DismissButton("Close").As(out var close));
        // Here massBar, speedBar and miningBar are the overlays with the old values, and the
        // new-prefixed fields are the bars beneath. TaskComplete names them the other way: its
        // massBar is the new value and oldMassBar the overlay.
        var panel = new LvUpPanelBehaviour
        {
            unitNameText = name,
            lvBefore = before,
            lvNext = after,
            unitView = view,
            massBar = Before(mass),
            speedBar = Before(speed),
            miningBar = Before(mining),
            newMassBar = mass,
            newSpeedBar = speed,
            newMiningBar = mining,
        };
        return dialog.ClosedBy(close, panel.OnCloseButtonClicked).Attach(panel);
    }

    static Stack Parts(out UIPartView[] views, bool counted) => UnitWidgets.Parts(out views, 124, counted).Anchor(Corner.Center);

    /// <summary>Lays the old value over a bar, so that what sticks out in green is the gain.</summary>
    static Bar Before(Bar bar)
    {
        // Replaces the attribute colour that Stats gives its bars; the bars of LevelUp have this
        // colour already.
        bar.Fill.Color = Theme.Ready;
        // The overlay's track is clear, so the bar beneath stays visible past the old value. With
        // 40 percent before and 55 after, 40 show in the overlay's colour and 15 in the colour
        // beneath. A value that fell would show no gain, as the overlay covers it.
        bar.Add(new Bar(Theme.TrackShape with { Fill = Color.Clear }, Theme.Own).As(out var before));
        return before;
    }
}
