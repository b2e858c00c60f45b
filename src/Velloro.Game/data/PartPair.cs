namespace Assets.Kestrune.Scripts.Data;

/// <summary>So many of one part.</summary>
public readonly record struct PartPair(Part part, int count)
{
    /// <summary>Adds up the pairs that name one part, in the order in which the parts first appear.</summary>
    public static PartPair[] Merge(IEnumerable<PartPair> pairs) =>
        [.. pairs.GroupBy(pair => pair.part, (part, same) => new PartPair(part, same.Sum(pair => pair.count)))];

    /// <summary>The same count of every listed part; one that is listed twice counts twice.</summary>
    public static PartPair[] Each(IEnumerable<Part?> parts, int count) =>
        Merge(parts.OfType<Part>().Select(part => new PartPair(part, count)));
}
