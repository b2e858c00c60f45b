/*
 * Lays out a scrolling grid of tiles beside one detail panel, which grow in the ratio 3 to 2.
 * Build makes the detail panel first, because the arranger that fills the grid takes its reactor.
 * Cell and Details create views with no names or pictures in them and pass them to an OperatorCell
 * and an OperatorReactor by field, so a view that is moved or replaced in the layout must stay the
 * one that the field refers to.
 */
namespace Velloro.Scenes.Hangar;

/// <summary>Every operator on a card, and the chosen one's terms beside them.</summary>
static class OperatorPage
{
    public static AnimatedElement Build()
    {
        var details = Details();
        // Cell is passed as a method and not called here, so each tile gets its own views and its
        // own OperatorCell.
        var list = Kit.Grid(3, 376).Grow().With(new OperatorCellArranger { childCell = Cell, reactor = details });
        // Details attaches the reactor to a panel, so its owner is that panel. The cast fails if
        // the reactor is ever attached to something that is not an Element.
        return Kit.Page("OperatorPage", Kit.Row(Kit.Panel(Kit.Scroll(list)).Grow(3), ((Element)details.Owner).Grow(2)));
    }

    static OperatorCell Cell()
    {
        // Kept in an array because the same two badges go into the row and to the cell's
        // prosIcons.
        Image[] advantages = [Badge(Theme.Ready, 58), Badge(Theme.Ready, 58)];
        return Kit.Tile(Kit.Group(
            Kit.Icon(null, 206).Anchor(Corner.Top, 0, 26).As(out var face),
            Kit.Ring(Theme.Ready, 6).Sized(218).Anchor(Corner.Top, 0, 20).As(out var onDuty)
                .Add(Kit.Tag("On duty", Theme.Ready).Anchor(Corner.Bottom).Shifted(0, 6)),
            Kit.Label(Theme.Heading).Centered().Anchor(Corner.Top, 0, 252).As(out var name),
            Kit.Row(12, [.. advantages, Badge(Theme.Enemy, 58).As(out var drawback)]).Anchor(Corner.Bottom, 0, 20))
            .Tall(376))
            .AsCell(new OperatorCell
            {
                emotic = face,
                currentFrame = onDuty,
                nameLabel = name,
                prosIcons = advantages,
                consIcon = drawback,
            });
    }

    static OperatorReactor Details()
    {
        OperatorReactor.AttributeView[] advantages = [Trait(Theme.Ready), Trait(Theme.Ready)];
        var drawback = Trait(Theme.Enemy);
        var note = Kit.Card(Kit.EmptyNote("No advantages and no drawbacks.\nTakes over whenever no contract is running.")).Grow();
        return Kit.Panel(Kit.Column(
            Kit.Group(Kit.Row(36, Kit.Icon(null, 250).As(out var face), Kit.Label(Theme.Display).Wide(240).As(out var name))
                .Anchor(Corner.Center)).Grow(),
            Kit.Column(12, [.. advantages.Select(view => view.Line), drawback.Line, note]).Tall(360),
            Kit.Row(
                Kit.Cost(Art.Coin, out var price),
                Kit.Label(Theme.Body).Tinted(Theme.Muted).Grow().As(out var time),
                Kit.PrimaryButton().Named("Hire").Wide(300).As(out var hire))))
            .Attach(new OperatorReactor
            {
                faceEmotic = face,
                nameLabel = name,
                pros = advantages,
                cons = drawback,
                neutralNote = note,
                priceLabel = price,
                timeLabel = time,
                setButton = hire,
            });
    }

    static OperatorReactor.AttributeView Trait(Color color) => new(
        Kit.Card(Kit.Row(
            Badge(color, 76).Margin(6, 0, 0, 0).As(out var icon),
            Kit.Column(2, Kit.Label(Theme.Heading).Tinted(color).As(out var term), Kit.Label(Theme.Caption).As(out var text))
                .Grow().Anchor(Corner.Left))).Tall(112),
        icon,
        term,
        text);

    /// <summary>
    /// The padding follows the size, about 12.8 at 58 and 16.7 at 76, so the picture fills the same
    /// share of either badge.
    /// </summary>
    static Image Badge(Color color, float size) =>
        new Image(new Shape(color.WithAlpha(0.16f), Shape.Round).Outlined(color, 3)).Sized(size).Pad(size * 0.22f);
}
