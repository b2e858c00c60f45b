/*
 * Builds the panel of task slots: a heading over a grid that a TaskCellArranger fills. The
 * arranger gets Tile and Filler as methods, to make as many as it needs, but the button for adding
 * a slot as one finished element. Build hands the arranger out beside the panel, because the main
 * menu passes it on to its tutorial.
 */
namespace Velloro.Scenes.Menu;

/// <summary>The task slots with their heading, as the main menu and the unit page show them.</summary>
static class TaskSlotsPanel
{
    /// <param name="columns">The six tiles share the panel's width in so many columns; a tile needs about 200 units.</param>
    public static Element Build(out TaskCellArranger slots, int columns = 2, float tileHeight = 164)
    {
        var heading = Kit.Label(Theme.Heading);
        // The heading is also the arranger's infoLabel, which is why it starts without text. With
        // the default two columns, six tiles make three rows.
        slots = new() { taskCell = Tile, slotPlaceholder = Filler, addSlotButton = AddSlot(), infoLabel = heading };
        return Kit.Panel(Kit.Column(14, heading, Kit.Grid(columns, tileHeight).Grow().With(slots))).Named("Tasks");
    }

    /// <summary>
    /// The picture is inset by 5 within the frame, so the frame shows as a border around it. Attach
    /// makes the result the TaskCell, which is what the arranger asks for.
    /// </summary>
    static TaskCell Tile() => new Button(Theme.CardShape) { DisabledOpacity = 0.85f }.Add(
        Kit.Group(new Image().As(out var frame), new Image().Margin(5).As(out var picture)).Margin(44, 10, 44, 52),
        Kit.Icon(null, 28).Anchor(Corner.TopLeft, 13, 13).As(out var kind),
        Kit.Label(Theme.Caption).Tinted(Theme.Text).Centered().As(out var info),
        Kit.Column(
            2,
            Kit.Bar(Theme.Own, 6).As(out var progress),
            Kit.Row(
                4,
                Kit.Label(Theme.Small).Grow().As(out var time),
                Kit.Icon(Art.Gem, 26).As(out var gem),
                Kit.Label(Theme.SmallBold).As(out var price)).Tall(32))
            .Anchor(Corner.Bottom).SpanWidth().Margin(14, 0, 14, 6),
        Kit.Highlight().Tinted(Theme.Ready).As(out var highlight))
        .Attach(new TaskCell
        {
            typeIcon = kind,
            taskIcon = picture,
            background = frame,
            gemsIcon = gem,
            timeLabel = time,
            gemsLabel = price,
            infoLabel = info,
            progress = progress,
            highlight = highlight,
        });

    /// <summary>
    /// The behaviour gets two colours for the price, so that it can switch between them.
    /// </summary>
    static Button AddSlot() => new Button(Theme.CardShape.Outlined(Theme.BrightLine)).Named("AddTaskSlot").Add(
        Kit.Column(
            14,
            Kit.Icon(Art.Icon("plus"), 48).Tinted(Theme.Muted),
            Kit.Amount(Kit.Icon(Art.Gem, 30), Kit.Label(Theme.SmallBold).As(out var price)))
            .Anchor(Corner.Center))
        .With(new TaskSlotAddButton { priceLabel = price, priceColor = Theme.Text, shortColor = Theme.Enemy });

    static Image Filler() => new Image(Theme.SlotShape) { Opacity = 0.6f }.Add(Kit.Icon(Art.Icon("lock"), 40).Tinted(Theme.Line));
}
