namespace Velloro.Scenes.Match;

/// <summary>Where everything on a table is; the origin is its centre. It is mirrored, to be fair to both seats.</summary>
/// <param name="Wall">Convex, counter-clockwise.</param>
public sealed record TableLayout(Vector2[] Wall, TableLayout.Spot[] Bumpers, TableLayout.Hole[] Holes)
{
    // Ordinary static holes stay on the rim, just inside it: the AI passes for as long as one lies between it and its target,
    // and a hole over the rim would open half over space.
    const int EarlyTurn = 3, LateTurn = 27;

    /// <summary>Takes the whole table, so that no match goes on for ever.</summary>
    static readonly Hole LastHole = new(new(Vector2.Zero, 19), ActiveTurn: 61);

    public static TableLayout First { get; } = new(
        Wall: [new(16, -9), new(16, 9), new(-16, 9), new(-16, -9)],
        Bumpers: [],
        Holes:
        [
            .. Static(0, 7.4f, EarlyTurn),
            .. Static(14.4f, 7.4f, LateTurn),
            .. Dynamic(0, 0, 2.4f),
            .. Dynamic(7.8f, 0, 2.4f),
            LastHole,
        ]);

    public static TableLayout Second { get; } = new(
        Wall: [new(12, -9), new(16, -5), new(16, 5), new(12, 9), new(-12, 9), new(-16, 5), new(-16, -5), new(-12, -9)],
        Bumpers: [.. Mirrored(0, 4.5f, 1.2f)],
        Holes:
        [
            .. Static(14.4f, 0, EarlyTurn),
            .. Static(12.85f, 5.85f, LateTurn),
            .. Dynamic(0, 0, 2.4f),
            .. Dynamic(7.8f, 5.2f, 2),
            LastHole,
        ]);

    /// <summary>Where a formation cell lies: row 0 is the far one, and the last column faces the enemy.</summary>
    public static Vector2 SpawnPoint(int seat, int cell)
    {
        const float Pitch = 2.6f, GridCentre = -7.8f;
        const int Middle = FormationType.SIDE / 2;
        var (row, column) = Math.DivRem(cell, FormationType.SIDE);
        return new((GridCentre + (column - Middle) * Pitch) * (seat == 0 ? 1 : -1), (Middle - row) * Pitch);
    }

    static IEnumerable<Hole> Static(float x, float y, int activeTurn) =>
        Mirrored(x, y, Config.Instance.staticHoleRadius).Select(spot => new Hole(spot, activeTurn));

    static IEnumerable<Hole> Dynamic(float x, float y, float radius) =>
        Mirrored(x, y, radius).Select(spot => new Hole(spot, null));

    static IEnumerable<Spot> Mirrored(float x, float y, float radius) =>
        new Vector2[] { new(x, y), new(-x, y), new(x, -y), new(-x, -y) }.Distinct().Select(centre => new Spot(centre, radius));

    public sealed record Spot(Vector2 Centre, float Radius);

    /// <param name="ActiveTurn">The display turn in which a static hole opens; null for a dynamic one.</param>
    public sealed record Hole(Spot Spot, int? ActiveTurn);
}
