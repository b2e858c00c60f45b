namespace Velloro.Pilot;

/// <summary>
/// What an operation should pay and give: coins and gems earned and spent, parts given and taken, and parts to be drawn by
/// rank. A price that depends on when the player asked lies within a range of gems.
/// </summary>
public sealed record Bill(string What)
{
    public int CoinsEarned { get; init; }
    public int CoinsUsed { get; init; }
    public int GemsEarned { get; init; }
    public int GemsUsed { get; init; }

    /// <summary>How many gems more than <see cref="GemsUsed"/> may have been spent.</summary>
    public int GemsLeeway { get; init; }

    public Dictionary<string, int> Parts { get; init; } = [];
    public (int Rank, int Count)[] Draws { get; init; } = [];

    /// <summary>The box that this operation puts into a task slot.</summary>
    public string? Stores { get; init; }

    /// <summary>Whether this operation is the claim that pays an expedition.</summary>
    public bool Settles { get; init; }

    public static readonly Bill Nothing = new("nothing");

    public static Bill Gives(string what, Catalogue.Group group) =>
        new(what) { CoinsEarned = group.Coins, GemsEarned = group.Gems, Draws = group.Parts };

    public Bill Plus(Bill other) => new(Both(What, other.What))
    {
        CoinsEarned = CoinsEarned + other.CoinsEarned,
        CoinsUsed = CoinsUsed + other.CoinsUsed,
        GemsEarned = GemsEarned + other.GemsEarned,
        GemsUsed = GemsUsed + other.GemsUsed,
        GemsLeeway = GemsLeeway + other.GemsLeeway,
        Parts = other.Parts.Aggregate(new Dictionary<string, int>(Parts), (sum, part) =>
        {
            sum[part.Key] = sum.GetValueOrDefault(part.Key) + part.Value;
            return sum;
        }),
        Draws = [.. Draws, .. other.Draws],
        Stores = other.Stores ?? Stores,
        Settles = Settles || other.Settles,
    };

    /// <summary>Whether the change in money and parts is what this bill says.</summary>
    public bool Matches(
        int coinsEarned, int coinsUsed, int gemsEarned, int gemsUsed, Dictionary<string, int> parts, Catalogue catalogue)
    {
        if (coinsEarned != CoinsEarned || coinsUsed != CoinsUsed || gemsEarned != GemsEarned) return false;
        if (gemsUsed < GemsUsed || gemsUsed > GemsUsed + GemsLeeway) return false;

        // What the fixed part of the bill leaves must be exactly the draws and never a loss: each entry gives all its count
        // of one part of its rank, and entries that land on one part add up.
        var left = catalogue.Parts.ToDictionary(
            part => part.Name, part => parts.GetValueOrDefault(part.Name) - Parts.GetValueOrDefault(part.Name));
        if (left.Values.Any(count => count < 0)) return false;
        return catalogue.Parts.GroupBy(part => part.Rank).All(rank => IsDealt(
            [.. Draws.Where(draw => draw.Rank == rank.Key).Select(draw => draw.Count).OrderDescending()],
            [.. rank.Select(part => left[part.Name])]));
    }

    /// <summary>Whether the entries' counts can be dealt out to the parts so that each part gets just what it holds.</summary>
    static bool IsDealt(int[] entries, int[] holds, int next = 0)
    {
        if (next == entries.Length) return holds.All(count => count == 0);
        for (var part = 0; part < holds.Length; part++)
        {
            if (holds[part] < entries[next]) continue;
            holds[part] -= entries[next];
            var dealt = IsDealt(entries, holds, next + 1);
            holds[part] += entries[next];
            if (dealt) return true;
        }
        return false;
    }

    /// <summary>How far this bill is from a change, in coins, gems and parts, for the nearest readings of a mismatch.</summary>
    public int Distance(Bill change) =>
        Math.Abs(CoinsEarned - change.CoinsEarned) + Math.Abs(CoinsUsed - change.CoinsUsed)
        + Math.Abs(GemsEarned - change.GemsEarned) + Math.Abs(GemsUsed - change.GemsUsed) + Parts.Keys.Union(change.Parts.Keys)
            .Sum(part => Math.Abs(Parts.GetValueOrDefault(part) - change.Parts.GetValueOrDefault(part)))
        + Math.Abs(Draws.Sum(draw => draw.Count) - change.Parts.Values.Where(count => count > 0).Sum());

    static string Both(string one, string other) =>
        one == Nothing.What ? other : other == Nothing.What ? one : $"{one} + {other}";

    public override string ToString()
    {
        var gems = GemsLeeway == 0 ? $"{GemsUsed}" : $"{GemsUsed} to {GemsUsed + GemsLeeway}";
        var parts = string.Join(", ", Parts.Where(part => part.Value != 0).Select(part => $"{part.Key} {part.Value:+#;-#}"));
        var draws = string.Join(", ", Draws.Select(draw => $"{draw.Count} of rank {draw.Rank}"));
        return $"{What}: coins +{CoinsEarned} -{CoinsUsed}, gems +{GemsEarned} -{gems}, parts [{parts}], drawn [{draws}]";
    }
}
