/*
 * Builds the pieces from which the workshop's panels and dialogs show units: portraits, stat bars,
 * rows of parts and the scrolling grid. A method returns the element to place in a layout and,
 * where the contents change later, hands out the widgets through out parameters or by assigning
 * fields of the display it is given. Showcase and Stats fill different fields of a UIUnitDisplay,
 * so a caller may use one without the other if nothing reads the fields left unset.
 */
namespace Velloro.Scenes.Workshop;

/// <summary>The ways in which the menus show units.</summary>
static class UnitWidgets
{
    /// <summary>The width of the portrait in a cell of <see cref="List"/>.</summary>
    public const float CellPortraitSize = 140;

    /// <summary>
    /// Portrait flattens this round shape to 0.36 of its height, so it looks like a disc seen at an
    /// angle, and shifts it by 0.26 of the portrait's size, which is 88.4 for a size of 340.
    /// </summary>
    static readonly Shape Pedestal = new Shape(Theme.Raised, Shape.Round).Outlined(Theme.BrightLine, 4);

    /// <summary>A turning robot on a pedestal.</summary>
    public static Element Portrait(out UIUnitView view, float size) => Kit.Group(
        new Image(Pedestal) { Scale = new(1, 0.36f) }.Shifted(0, size * 0.26f),
        new Image().With(view = new UIUnitView { animationSpeed = 3 })).Sized(size);

    /// <summary>The display's portrait over its name, level and stars.</summary>
    public static Stack Showcase(UIUnitDisplay display, float size) => Kit.Column(
        4,
        Portrait(out display.unitView, size),
        display.nameLabel = Kit.Label(Theme.Title).Centered(),
        Kit.Row(16, display.levelLabel = Kit.Label(Theme.Heading).Tinted(Theme.Own), Kit.Stars(out display.rankStars))
            .Anchor(Corner.Center)).Anchor(Corner.Center).SpanWidth();

    /// <summary>The display's five bars.</summary>
    public static Stack Stats(UIUnitDisplay display, float gap = 18) => Kit.Column(
        gap,
        Meter("Mass", Theme.Attribute, out display.massBar, out display.massText),
        Meter("Speed", Theme.Attribute, out display.speedBar, out display.speedText),
        Meter("Mining", Theme.Attribute, out display.miningBar, out display.miningText),
        Kit.Group(
            Meter("Efficiency", Theme.Ready, out display.efficiencyBar),
            Kit.Row(
                6,
                display.energyEfficiencyLabel = Kit.Label(Theme.SmallBold),
                Kit.Icon(Art.Icon("battery"), 28).Tinted(Theme.Line)
                    .Add(display.energyEfficiencyMark = new Image(Art.Icon("battery")).Tinted(Theme.Ready)))
                .Anchor(Corner.TopRight)),
        Meter("Growth", Theme.Ready, out display.growPotentialBar)).Anchor(Corner.Center).SpanWidth();

    /// <summary>
    /// For bars whose label keeps its caption: the label is still built and shown, but the caller
    /// gets no hold of it.
    /// </summary>
    public static Stack Meter(string caption, Color color, out Bar bar) => Meter(caption, color, out bar, out _);

    /// <summary>The owned units in a scrolling grid; a cell needs a width of about 180 units.</summary>
    public static ScrollView List(out UnitCellArranger list, ScrollViewReactor reactor, int columns) =>
        Kit.Scroll(Kit.Grid(columns, 216).With(list = new UnitCellArranger { childCell = Cell, reactor = reactor }));

    /// <summary>
    /// Makes a new mark at each call. The legend in the list's heading and the cells both use it,
    /// so a change here keeps them alike.
    /// </summary>
    public static Image EquippedMark() => Kit.Dot(Color.White, 32).Add(Kit.Icon(Art.Check, 20).Tinted(Theme.Ink));

    /// <summary>A row with a view for each of a unit type's three primary parts.</summary>
    public static Stack Parts(out UIPartView[] views, float size, bool counted = true)
    {
        // The row below keeps the order of this array, so a view's index is also its place in the
        // row. Callers that pair the views with other things by index rely on that.
        views = [Kit.PartView(size, counted), Kit.PartView(size, counted), Kit.PartView(size, counted)];
        return Kit.Row(views.Select(view => view.Owner));
    }

    public static Stack Duration(out Label time) =>
        Kit.Amount(Kit.Icon(Art.Icon("clock"), 34).Tinted(Theme.Muted).Margin(5), time = Kit.Label(Theme.Number));

    /// <summary>
    /// The caption is only the label's first text. Whoever sets the text through the label handed
    /// out replaces the caption, and must repeat it if it is to stay.
    /// </summary>
    static Stack Meter(string caption, Color color, out Bar bar, out Label label) =>
        Kit.Meter(label = Kit.Label(Theme.Small, caption), bar = new Bar(Theme.AttributeTrackShape, color).Tall(20));

    /// <summary>
    /// List passes this method itself to the arranger as the way to make a cell, so each call must
    /// build new widgets and share none. The portrait starts without an image. The name's margin of
    /// 40 keeps it above the stars, which reach 36: an offset of 14 and a size of 22.
    /// </summary>
    static UnitCell Cell() => Kit.Tile(
        Kit.Icon(null, CellPortraitSize).Anchor(Corner.Top, 0, 6).As(out var portrait),
        Kit.Label(Theme.SmallBold).Centered().Anchor(Corner.Bottom).Margin(8, 0, 8, 40).As(out var name),
        Kit.Label(Theme.Small).Tinted(Theme.Muted).Anchor(Corner.BottomLeft, 16, 10).As(out var level),
        Kit.Stars(out var stars, 22).Anchor(Corner.BottomRight, 14, 14),
        EquippedMark().Anchor(Corner.TopRight, 12, 12).As(out var equipped))
        .AsCell(new UnitCell
        {
            portraitImage = portrait,
            equipedImage = equipped,
            nameText = name,
            levelText = level,
            rankStars = stars,
            markedColor = Theme.Gems,
        });
}
