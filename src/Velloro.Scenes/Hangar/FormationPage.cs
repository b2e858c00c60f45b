/*
 * Lays out the formations page in three columns: the list of formations, the team's board, and a
 * side that holds the hint, the unit panel and the preview. A FormationReactor ties them together:
 * a square picked on the board goes to it, and so does each way of cancelling. The
 * FormationCellArranger fills the list and takes the clicks on Buy and Equip. The unit panel has a
 * reactor of its own, which compares the unit on the square with the one chosen from the list.
 */
using Velloro.Scenes.Workshop;

namespace Velloro.Scenes.Hangar;

/// <summary>
/// The formations, the team's board, and beside it the units to put on it. Another formation's preview covers the units, so
/// that the two boards can be compared.
/// </summary>
static class FormationPage
{
    public static AnimatedElement Build()
    {
        // The list comes first because the preview's buttons call its methods. It needs the
        // reactor as well, which needs the preview, so that link is set further down.
        var list = new FormationCellArranger { childCell = Cell };
        var (currentName, previewName) = (Kit.Label(Theme.Title), Kit.Label(Theme.Title));

        var board = Kit.Panel(Kit.Column(
            12,
            Kit.Row(currentName.Grow(), FormationBoard.Legend()).Tall(52),
            FormationBoard.Build(out var current, currentName, new(132, 132)).Named("Board").Grow()));

        // The preview blocks the pointer because the unit panel lies right behind it and would
        // otherwise get the touches. Buying and equipping have separate controls, both handed to
        // the reactor.
        var preview = new AnimatedElement("Preview") { HiddenOffset = new(40, 0), BlocksPointer = true }.Add(
            new Image(Theme.DialogShape).Pad(24).Add(Kit.Column(
                12,
                Kit.Row(previewName.Grow(), Kit.IconButton(Art.Close, "Close", 52).As(out var close)),
                FormationBoard.Build(out var previewed, previewName, new(124, 116)).Grow(),
                Kit.Row(
                    Kit.Cost(Art.Coin, out var price).Grow(),
                    Kit.PrimaryButton("Buy").Wide(300).OnClick(list.PurchaseFormation).As(out var buy)).As(out var purchase),
                Kit.PrimaryButton("Equip").OnClick(list.EquipFormation).As(out var equip))));
        // The preview's board is only to look at, so its squares take no input; they are the same
        // buttons as on the team's board.
        foreach (var square in previewed.squares) square.Owner.Get<Button>().AcceptsInput = false;

        // The order matters here: UnitPanel fills onSquare and cancel, so it must come before the
        // line that uses onSquare.
        var reactor = new FormationReactor
        {
            currentFormationView = current,
            previewFormationView = previewed,
            unitPanel = UnitPanel(out var onSquare, out var cancel),
            hint = Hint(),
            targetSquareUnitDisplay = onSquare,
            formationPreviewPanel = preview,
            purchasePanel = purchase,
            purchaseFormationButton = buy,
            priceCoinLabel = price,
            formationSetPanel = equip,
        };
        // This closes the circle between the list and the reactor. It has to be done before the
        // list first calls on the reactor.
        list.reactor = reactor;
        // Back, the preview's close button and the unit panel's Cancel all end in the same call,
        // so a selection is dropped in the same way whichever is used.
        preview.Back = reactor.CancelFormationSelecting;
        close.Clicked += reactor.CancelFormationSelecting;
        cancel.Clicked += reactor.CancelFormationSelecting;
        // Each pass of the loop has its own square, so each handler reports the square that it was
        // made for.
        foreach (var square in current.squares) square.Owner.Get<Button>().Clicked += () => reactor.OnSquareSelected(square);

        // The preview comes after the panel in the group, so it lies over the hint and the units.
        return Kit.Page("FormationPage", Kit.Row(
            Kit.Panel(Kit.Scroll(Kit.Grid(1, 87, 10).Grow().With(list))).Wide(320),
            board.Grow(),
            Kit.Group(Kit.Panel(reactor.hint, reactor.unitPanel), preview).Grow()).With(reactor));
    }

    /// <summary>
    /// The list calls this for each cell it needs. The thumbnail and the name are empty, and both
    /// marks are handed over for the cell to switch.
    /// </summary>
    static FormationCell Cell() => Kit.Tile(
        Kit.Row(
            14,
            Kit.Icon(null, 66).As(out var thumbnail),
            Kit.Label(Theme.Body).Grow().As(out var name),
            Kit.Icon(Art.Icon("lock"), 26).Tinted(Theme.Muted).As(out var locked),
            Kit.Icon(Art.Check, 28).Tinted(Theme.Ready).As(out var equipped)).Pad(14, 0))
        .AsCell(new FormationCell
        {
            thumbnailImage = thumbnail,
            text = name,
            lockedMark = locked,
            equippedMark = equipped,
        });

    static Stack Hint() => Kit.Column(
        28,
        Kit.Row(
            Kit.Icon(Robots.Portraits("PicoA")[0], 220),
            Kit.Icon(Art.Icon("refresh"), 64).Tinted(Theme.Own),
            Kit.Icon(Robots.Portraits("DartB")[0], 220)).Anchor(Corner.Center),
        Kit.PointerToTheLeft("Choose a unit on the board"),
        Kit.EmptyNote("Swap it with a team mate, or replace it with another of your units.").Wide(520)).Anchor(Corner.Center);

    /// <summary>
    /// The two displays have different owners: onSquare goes out to the page's reactor, and the
    /// other belongs to the unit reactor, which also serves the list. Cancel goes out too, because
    /// only the page's reactor can end the selection.
    /// </summary>
    static Stack UnitPanel(out UIUnitDisplay onSquare, out Button cancel)
    {
        var chosen = new FormationUnitReactor { display = new(), setButton = Kit.PrimaryButton("Set") };
        return Kit.Column(
            12,
            Kit.Row(6, Summary(onSquare = new()), Kit.Icon(Art.Icon("refresh"), 36).Tinted(Theme.Muted), Summary(chosen.display)),
            UnitWidgets.List(out _, chosen, columns: 4).Grow(),
            Kit.Choices(cancel = Kit.Button("Cancel").Tall(76), chosen.setButton.Tall(76))).Named("UnitPanel").With(chosen);
    }

    /// <summary>A unit in brief, small enough for two to stand side by side.</summary>
    static Image Summary(UIUnitDisplay display) => Kit.Card(Kit.Column(
        2,
        Kit.Row(
            8,
            Kit.Icon(null, 80).With(display.unitView = new UIUnitView { animated = false }),
            Kit.Column(
                2,
                display.nameLabel = Kit.Label(Theme.Heading),
                Kit.Row(12, display.levelLabel = Kit.Label(Theme.Caption), Kit.Stars(out display.rankStars, 22)))
                .Grow().Anchor(Corner.Left)),
        Stat("Mass", out display.massText, out display.massBar),
        Stat("Speed", out display.speedText, out display.speedBar),
        Stat("Mining", out display.miningText, out display.miningBar))).Grow().With(display);

    /// <summary>
    /// The caption's fixed width makes the bars start at the same place in each row, so two units
    /// can be compared at a glance. The label goes out with its caption already in it.
    /// </summary>
    static Stack Stat(string caption, out Label label, out Bar bar) =>
        Kit.Row(8, label = Kit.Label(Theme.Small, caption).Wide(92), bar = new Bar(Theme.AttributeTrackShape, Theme.Attribute).Tall(14).Grow());
}
