namespace Assets.Kestrune.Scripts.Configs;

/// <summary>A component from which units are built and with which they are upgraded.</summary>
public sealed class Part : Asset, IComparable, IComparable<Part>
{
    public const int JunkRank = 0;
    public const int TopRank = 3;

    public required Sprite icon;
    public required string displayName;
    public required string series;
    public int rank = 1;

    // As an extra in a build, the part adds these to the ranges (low, high) from which the unit's ranks are drawn.
    public (int x, int y) mass;
    public (int x, int y) speed;
    public (int x, int y) mining;

    public float coinCostWeight;
    public float gemCostWeight;
    public float timeCostWeight;

    /// <summary>Orders higher ranks first, then by series.</summary>
    public int CompareTo(Part? other) =>
        other is null ? 0
        : rank != other.rank ? other.rank.CompareTo(rank)
        : string.Compare(series, other.series, StringComparison.CurrentCulture);

    public int CompareTo(object? obj) => CompareTo(obj as Part);
}
