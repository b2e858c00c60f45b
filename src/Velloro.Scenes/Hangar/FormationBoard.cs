/*
 * Builds the board that the formation page uses twice, at two sizes, and the legend that explains
 * it. Build lays a dot on each cell, makes one square for each team slot and hands both to a
 * FormationView, which gets three colours to mark the squares with. Only the dots are placed here;
 * the squares start at the centre.
 */
namespace Velloro.Scenes.Hangar;

/// <summary>The grid of a formation with the team's five squares on it.</summary>
static class FormationBoard
{
    /// <summary>
    /// The legend and the badges on the squares both read this table, so a new buff put here
    /// appears in both with the same icon and colour.
    /// </summary>
    static readonly (BuffType Buff, string Name, string Icon, Color Color)[] Buffs =
    [
        (BuffType.Mass, "Mass", "mass", Theme.Coins),
        (BuffType.Velocity, "Speed", "speed", Theme.Ready),
    ];

    /// <param name="pitch">From one cell's centre to the next.</param>
    public static Element Build(out FormationView view, Label name, Vector2 pitch)
    {
        const int side = FormationType.SIDE;
        // Cells count along the rows from the top left, and taking off half the side centres the
        // grid on an odd side. With a side of 3, cell 5 is column 2, row 1, which puts it one
        // pitch right of the centre. Squares are 6 smaller than the pitch, which leaves a gap
        // between neighbours.
        view = new FormationView
        {
            nameLabel = name,
            circles =
            [
                .. Enumerable.Range(0, FormationType.SIZE).Select(cell => Kit.Dot(Theme.Line, 18)
                    .Shifted((cell % side - side / 2) * pitch.X, (cell / side - side / 2) * pitch.Y)),
            ],
            squares = [.. Enumerable.Range(0, TeamData.Size).Select(slot => Square(slot, pitch - new Vector2(6)))],
            selectedSquareColor = Theme.Gems,
            unselectedSquareColor = Theme.BrightLine,
            trackingSquareColor = Theme.Own,
        };
        // The arrows stand at the edge that faces the enemy, in the legend's enemy icon and
        // colour.
        var front = Kit.Column(14, Arrow(), Arrow(), Arrow()).Anchor(Corner.Right, -8);
        return Kit.Card([front, .. view.circles, .. view.squares.Select(square => square.Owner)]).With(view);

        static Image Arrow() => Kit.Icon(Art.Icon("chevron-right"), 26).Tinted(Theme.Enemy);
    }

    /// <summary>What the board's marks mean.</summary>
    public static Stack Legend() => Kit.Row(
        26,
        [.. Buffs.Select(buff => Key(buff.Icon, buff.Color, buff.Name)), Key("chevron-right", Theme.Enemy, "Enemy")]);

    static Stack Key(string icon, Color color, string text) =>
        Kit.Row(8, Kit.Icon(Art.Icon(icon), 26).Tinted(color), Kit.Label(Theme.Small, text));

    /// <summary>
    /// The badges are built into an array first, since it is read twice: the button and the
    /// component must get the same elements. A lazy query would make a second set that is never on
    /// screen.
    /// </summary>
    static FormationUnitSquare Square(int slot, Vector2 size)
    {
        (BuffType, Element Badge, Label)[] badges =
            [.. Buffs.Select(buff => (buff.Buff, Badge(buff.Icon, buff.Color, out var amount), amount))];
        return new Button(Theme.ButtonShape).Named($"Square{slot}").Sized(size.X, size.Y)
            .Add(
                Kit.Icon(null, size.Y - 10).As(out var robot),
                Kit.Stars(out var stars, 14).Anchor(Corner.TopLeft, 9, 9),
                Kit.Frame(Theme.BrightLine).As(out var frame))
            .Add(badges.Select(badge => badge.Badge))
            .Attach(new FormationUnitSquare { borderImage = frame, unitImage = robot, rankStars = stars, buffBadges = badges });
    }

    static Element Badge(string icon, Color color, out Label amount) =>
        new Image(Theme.Disc).Tinted(color).Tall(28).Pad(10, 0).Anchor(Corner.Bottom).Add(Kit.Row(
            3,
            Kit.Icon(Art.Icon(icon), 18).Tinted(Theme.Ink),
            amount = Kit.Label(Theme.SmallBold).Tinted(Theme.Ink)));
}
