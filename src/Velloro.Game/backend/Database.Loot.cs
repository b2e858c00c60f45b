namespace Assets.Kestrune.Scripts.Data;

// The draws that fill boxes, packs and quest rewards. They change nothing by themselves.
public sealed partial class Database
{
    public Resources Open(ItemBox box) => ContentsOf(SelectFrom(box.itemGroups));

    /// <summary>Picks a group by weight. With none to pick from, the group is empty.</summary>
    public static ItemGroup SelectFrom(ItemGroup[] itemGroups)
    {
        var remaining = itemGroups.Sum(group => group.posibility) * Rng.Value;
        foreach (var group in itemGroups)
        {
            if (group.posibility >= remaining) return group;
            remaining -= group.posibility;
        }
        return itemGroups.LastOrDefault() ?? new();
    }

    /// <summary>Draws a part for each entry of the group; entries that land on one part add up.</summary>
    public PartPair[] SelectPartsFrom(ItemGroup itemGroup) =>
        PartPair.Merge(itemGroup.parts.Select(entry => new PartPair(GetRandomPart(entry.partRank), entry.partCount)));

    /// <summary>Any part of the rank, or of the nearest rank that has parts. Rank 0 is the junk part.</summary>
    public Part GetRandomPart(int rank)
    {
        var nearest = Config.Parts.MinBy(part => Math.Abs(part.rank - Math.Clamp(rank, Part.JunkRank, Part.TopRank)))!.rank;
        var candidates = Array.FindAll(Config.Parts, part => part.rank == nearest);
        return nearest == Part.JunkRank ? candidates[^1] : candidates[Rng.Range(0, candidates.Length)];
    }

    Resources ContentsOf(ItemGroup group) => new(SelectPartsFrom(group), group.coins, group.gems);
}
