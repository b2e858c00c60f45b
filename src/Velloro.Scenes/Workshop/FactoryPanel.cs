/*
 * Assembles the factory page as one tree of elements and keeps no state of its own. The preview in
 * the middle is made first, because the `UnitBuilder` attached to it is the reactor of both lists,
 * and its element and hint fill the middle panel. The lists get `ModelCell` and `PartCell` as
 * methods, so the arrangers can make as many cells as they need. The part slots are made in threes
 * and handed to the builder, which holds every element that the preview shows figures in.
 */
namespace Velloro.Scenes.Workshop;

/// <summary>The unit factory: the models on the left, the owned parts on the right, and the build between them.</summary>
static class FactoryPanel
{
    const float SlotSize = 112;

    /// <summary>
    /// The close button goes out without a click handler, which is left to the caller.
    /// </summary>
    public static AnimatedElement Build(out UnitBuilder builder, out Button close)
    {
        builder = Preview();
        // One label in two roles: the arranger holds it as its empty note, and the right panel
        // below shows it over the list.
        var noParts = Kit.EmptyNote("You have no parts.\nFind some in boxes.");
        var models = new UnitTypeCellArranger { childCell = ModelCell, reactor = builder };
        var parts = new PartCellArranger { childCell = PartCell, reactor = builder, emptyNote = noParts };
        // Renamed after `Kit.Button` has named it after its caption, so it is found as
        // "CloseFactory" and not as "My units".
        close = Kit.Button("My units").Named("CloseFactory").Tall(72)
            .Add(Kit.Icon(Art.Icon("chevron-left"), 30).Tinted(Theme.Text).Anchor(Corner.Left));

        // The side panels have fixed widths and the middle one grows into the rest. The hint is a
        // sibling of the builder's column, so it lies over the preview and takes no room in it.
        return Kit.Page(
            "Factory",
            Kit.Row(
                Kit.Panel(Kit.Column(14, close, Kit.Scroll(Kit.Grid(1, 126, 12).Grow().With(models)).Grow()))
                    .Pad(20).Wide(380),
                Kit.Panel(builder.Owner, builder.hint).Pad(36, 24).Grow(),
                Kit.Panel(
                    Kit.Column(
                        14,
                        Kit.Row(Kit.Label(Theme.Heading, "Parts").Grow(), Kit.Label(Theme.Caption, "Click one to add it")),
                        Kit.Scroll(Kit.Grid(3, 160, 8).With(parts)).Grow()),
                    noParts).Wide(452)));
    }

    static UnitBuilder Preview()
    {
        var panel = Kit.Column(
            14,
            Kit.Row(
                56,
                Kit.Column(
                    0,
                    UnitWidgets.Portrait(out var view, 350),
                    Kit.Row(
                        Kit.IconButton(Art.Icon("chevron-left"), "DownRank").As(out var down),
                        Kit.Column(2, Kit.Label(Theme.Title).Centered().As(out var name), Kit.Stars(out var stars)).Grow(),
                        Kit.IconButton(Art.Icon("chevron-right"), "UpRank").As(out var up)))
                    .Grow().Anchor(Corner.Center).SpanWidth(),
                Kit.Column(
                    28,
                    UnitWidgets.Meter("Mass", Theme.Own, out var mass),
                    UnitWidgets.Meter("Speed", Theme.Own, out var speed),
                    UnitWidgets.Meter("Mining", Theme.Own, out var mining),
                    UnitWidgets.Meter("Efficiency", Theme.Ready, out var efficiency),
                    UnitWidgets.Meter("Growth", Theme.Ready, out var growth)).Grow().Anchor(Corner.Center).SpanWidth()).Grow(),
            Kit.Row(
                56,
                Slots("Required parts", clickable: false, out var primary).Grow(),
                Slots("Optional parts", clickable: true, out var secondary).Grow()),
            Kit.Row(
                40,
                Kit.Cost(Art.Coin, out var coins),
                Kit.Cost(Art.Gem, out var gems),
                UnitWidgets.Duration(out var time),
                Kit.Spacer(),
                Kit.PrimaryButton("Build").Wide(280).As(out var build)));
        // Attached last, since the locals it takes are only assigned while the column above is put
        // together.
        return panel.Attach(new UnitBuilder
        {
            modelView = view,
            modelNameLabel = name,
            upRankButton = up,
            downRankButton = down,
            buildButton = build,
            rankStars = stars,
            massBar = mass,
            speedBar = speed,
            miningBar = mining,
            efficiencyBar = efficiency,
            growPotential = growth,
            primaryPartSlots = primary,
            secondaryPartSlots = secondary,
            coinCostLabel = coins,
            gemCostLabel = gems,
            timeCostLabel = time,
            hint = Kit.PointerToTheLeft("Choose a model to build").Shifted(0, -80),
            progressAnimationSpeed = 3,
        });
    }

    static Stack Slots(string caption, bool clickable, out PartSelector[] slots)
    {
        // Collected into an array before the row is made from it: a lazy sequence would make new
        // slots each time it is read, and the builder would hold others than those on screen.
        slots = [.. Enumerable.Range(1, 3).Select(number => Slot(clickable).Named($"{caption} {number}"))];
        // `Slot` creates the label but does not add it anywhere; it gets its place here, under its
        // slot.
        var row = Kit.Row(22, slots.Select(slot => Kit.Column(6, slot, slot.label)));
        return Kit.Column(10, Kit.Label(Theme.Caption, caption), row);
    }

    // The slot's own outline lies just outside the part's frame, and shows only as a warning.
    static PartSelector Slot(bool clickable)
    {
        // 112 - 8 = 104, which leaves 4 on each side for the outline, as thick as `FrameShape`
        // draws it. Uncounted, the part has no label, so the selector brings its own.
        var part = Kit.PartView(SlotSize - 8, counted: false);
        return new PartSelector(Theme.FrameShape with { Radius = Theme.Radius + 3 })
        {
            IsQuiet = !clickable,
            partIcon = part.icon,
            border = part.background,
            rankStars = part.rankStars,
            label = Kit.Label(Theme.SmallBold).Centered(),
            defaultColor = Color.Clear,
            defaultTextColor = Theme.Text,
        }.Sized(SlotSize).Add(part.Owner);
    }

    /// <summary>
    /// `AsCell` comes last because it puts the highlight beneath the children that the tile has by
    /// then.
    /// </summary>
    static UnitTypeCell ModelCell() => Kit.Tile(
        Kit.Row(16, Kit.Icon(null, 120).As(out var portrait), Kit.Label(Theme.Heading).Grow().As(out var name)).Pad(16, 0))
        .AsCell(new UnitTypeCell { portraitImage = portrait, nameLabel = name });

    static PartCell PartCell()
    {
        // Counted by default, so `part.label` is not null below. Picture, gap and count take 112 +
        // 4 + 30 = 146 of the grid's 160 in height.
        var part = Kit.PartView(SlotSize);
        // The frame's parent is the picture, whose dashed outline marks an empty place; a part in
        // this list gets a plain card instead. This relies on `PartView` adding the frame directly
        // to the picture.
        part.background.Parent!.Get<Image>().Shape = Theme.CardShape with { BorderWidth = 0 };
        return new Button().Add(part.Owner).AsCell(new PartCell
        {
            icon = part.icon,
            border = part.background,
            label = part.label!,
            rankStars = part.rankStars,
        });
    }
}
