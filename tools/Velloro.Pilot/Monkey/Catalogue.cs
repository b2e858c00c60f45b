using System.Text.Json.Nodes;

namespace Velloro.Pilot;

/// <summary>
/// The economy as the shipped content states it, read from its files on their own, so that a fault in the game's reading
/// of them, or in its arithmetic, shows as a difference. Where the content leaves a value out, the game's documented
/// default stands.
/// </summary>
public sealed class Catalogue
{
    public sealed record UnitType(
        string Name, int Rank, int Coins, int Gems, double BuildMinutes, string[] Parts, float Mining);

    public sealed record Part(string Name, string Series, int Rank, double TimeWeight);

    /// <summary>An item group that may be drawn: its coins and gems, and for each entry a part of the rank.</summary>
    public sealed record Group(int Coins, int Gems, (int Rank, int Count)[] Parts);

    public sealed record Box(string Name, double UnlockMinutes, int Coins, int Gems, Group[] Groups);

    /// <param name="FreeMinutes">The wait between two claims of a pack that can be had for nothing; 0 for the others.</param>
    public sealed record Pack(string Name, bool IsPurchasable, double FreeMinutes, int Coins, int Gems, Group[] Groups)
    {
        public bool IsFree => FreeMinutes > 0;
    }

    /// <param name="PriceType">Coins, Gems or Advertisement.</param>
    public sealed record Product(string Name, string PriceType, int Price, string ProductType, int Amount)
    {
        public bool IsByVideo => PriceType == "Advertisement";
    }

    // What the content leaves to the game's defaults.
    const double GemPerMinutes = 10, GemPerSeconds = 600, SellPriceRatio = 0.5;
    const double DefaultMiningScale = 25, DefaultMiningPerRank = 0.025;
    static readonly double[] TimePenalty = [0, 1, 1.5, 2];

    public Catalogue(string folder)
    {
        JsonNode Read(string name) => JsonNode.Parse(File.ReadAllText(Path.Combine(folder, name)))!;

        var config = Read("config.json");
        var unitRules = config["unitStaticConfiguration"]!;
        var resources = config["resources"]!;
        PartsToBuild = Ints(unitRules["partRequiredTable"]);
        CoinsToUpgrade = Ints(unitRules["coinRequiredTable"]);
        GemsToUpgrade = Ints(unitRules["gemRequiredTable"]);
        RankMultiplier = Ints(unitRules["rankMultiplier"]);
        MinutesPerLevel = (double)unitRules["timeCostForUnitLevelUp"]!;
        LeastPartsOnSale = Int(unitRules["leastPartsForDisassemble"]);
        MiningScale = (float)(unitRules["miningScale"] is { } scale ? (double)scale : DefaultMiningScale);
        MiningPerRank = (float)(unitRules["additionalStatsMining"] is { } step ? (double)step : DefaultMiningPerRank);
        SlotPrices = Ints(resources["extraTaskSlotPrices"]);
        FuelCapacity = (int)resources["fuelCapacity"]!;
        FuelDelay = TimeSpan.FromMinutes((double)resources["fuelChargingDelay"]!);

        Parts = [.. Read("parts.json")["parts"]!.AsArray().Select(part => new Part(
            (string)part!["name"]!, (string)part["series"]!, (int)part["rank"]!, Number(part["timeCostWeight"])))];
        var groups = Read("units.json")["unitTypeGroups"]!.AsArray();
        UnitTypes = [.. groups.SelectMany(group => group!["types"]!.AsArray()).Select(type => new UnitType(
            (string)type!["name"]!, (int)type["rank"]!, Int(type["priceCoins"]), Int(type["priceGems"]),
            Number(type["buildTime"]), [.. type["primaryParts"]!.AsArray().Select(part => (string)part!)],
            (float)Number(type["mining"])))];

        Boxes = [.. Read("boxes.json")["lockedBoxes"]!.AsArray().Select(box => new Box(
            (string)box!["name"]!, Number(box["unlockTimeCost"]), Int(box["priceCoins"]), Int(box["priceGems"]),
            Groups(box["itemGroups"])))];
        var shop = Read("shop.json");
        Packs = [.. shop["surprisePacks"]!.AsArray().Select(pack => new Pack(
            (string)pack!["name"]!, pack["isPurchasable"]?.GetValue<bool>() ?? true, Number(pack["freeForMinutes"]),
            Int(pack["priceCoins"]), Int(pack["priceGems"]), Groups(pack["itemGroups"])))];
        Products = [.. shop["shopItems"]!.AsArray().Select(item => new Product(
            (string)item!["name"]!, (string)item["priceType"]!, Int(item["price"]), (string)item["productType"]!,
            Int(item["productAmount"])))];

        FormationPrices = Prices(Read("formations.json")["formations"]);
        Operators = [.. Read("operators.json")["operators"]!.AsArray().Select(hired => (
            Int(hired!["priceCoins"]), Int(hired["priceGems"]),
            TimeSpan.FromHours(Number(hired["MaxDuration"]?["hours"]))
            + TimeSpan.FromMinutes(Number(hired["MaxDuration"]?["minutes"]))))];
        var quests = Read("quests.json");
        FirstQuest = (string)quests["firstQuest"]!["name"]!;
        QuestRewards = Groups(quests["rewardTable"]!["rewards"]);
    }

    public Part[] Parts { get; }
    public UnitType[] UnitTypes { get; }
    public Box[] Boxes { get; }
    public Pack[] Packs { get; }
    public Product[] Products { get; }
    public (int Coins, int Gems)[] FormationPrices { get; }
    public (int Coins, int Gems, TimeSpan Contract)[] Operators { get; }
    public string FirstQuest { get; }
    public Group[] QuestRewards { get; }
    public int FuelCapacity { get; }
    public TimeSpan FuelDelay { get; }

    int[] PartsToBuild { get; }
    int[] CoinsToUpgrade { get; }
    int[] GemsToUpgrade { get; }
    int[] RankMultiplier { get; }
    double MinutesPerLevel { get; }
    int LeastPartsOnSale { get; }
    int[] SlotPrices { get; }

    /// <summary>What a run mines on each win for every unit of mining in the battle team.</summary>
    public float MiningScale { get; }

    /// <summary>What a unit mines on top of its type for each rank of growth in mining.</summary>
    public float MiningPerRank { get; }

    public UnitType TypeOf(string name) => UnitTypes.First(type => type.Name == name);

    public Part PartOf(string name) => Parts.First(part => part.Name == name);

    /// <summary>What building a unit of the type takes, as the first quest pays it.</summary>
    public int PartsPerBuild => PartsToBuild[0];

    public UnitType FirstBuild => UnitTypes[0];

    /// <summary>What raising a unit from this level costs: coins, gems and of each primary part.</summary>
    public (int Coins, int Gems, int Parts) UpgradeFrom(UnitType type, int level) =>
        (CoinsToUpgrade[level - 1] * RankMultiplier[type.Rank - 1], GemsToUpgrade[level - 1] * RankMultiplier[type.Rank - 1],
            PartsToBuild[level]);

    /// <summary>
    /// What breaking up a unit gives back, each as the values that rounding a half either way may make: a share of its last
    /// upgrade, and of each primary part at least a few. From level 6 on, some of those parts come back a rank higher.
    /// </summary>
    public (int[] Coins, int[] Gems, int[] Count, string[] Parts) SaleOf(UnitType type, int level)
    {
        int[] Share(double price) => level < 2
            ? [0]
            : [.. new[] { Math.Floor(price * SellPriceRatio), Math.Ceiling(price * SellPriceRatio) }
                .Where(value => Math.Abs(value - price * SellPriceRatio) <= 0.5).Select(value => (int)value).Distinct()];

        var multiplier = RankMultiplier[type.Rank - 1];
        var baseRank = Math.Min(type.Rank, 2);
        var raised = type.Rank == 3 ? 3 : level switch { >= 10 => 3, >= 8 => 2, >= 6 => 1, _ => 0 };
        string[] parts = [.. type.Parts.Select((name, i) => i < raised
            ? Parts.LastOrDefault(part => part.Series == PartOf(name).Series && part.Rank == baseRank + 1)?.Name ?? name
            : Parts.LastOrDefault(part => part.Series == PartOf(name).Series && part.Rank == baseRank)?.Name ?? name)];
        int[] counts = [.. Share(level < 2 ? 0 : PartsToBuild[level - 1]).Select(count => Math.Max(LeastPartsOnSale, count))];
        return level < 2
            ? ([0], [0], counts, parts)
            : (Share(CoinsToUpgrade[level - 2] * multiplier), Share(GemsToUpgrade[level - 2] * multiplier), counts, parts);
    }

    public int SlotPrice(int owned) => SlotPrices[Math.Clamp(owned - 3, 0, SlotPrices.Length - 1)];

    public TimeSpan BuildTime(UnitType type, string[] extras)
    {
        var weights = extras.Sum(name => PartOf(name).TimeWeight);
        var penalty = TimePenalty[Math.Min(extras.Length, TimePenalty.Length - 1)];
        return TimeSpan.FromMinutes(type.BuildMinutes * (1 + weights * penalty));
    }

    public TimeSpan UpgradeTime(int level) => TimeSpan.FromMinutes(level * MinutesPerLevel);

    /// <summary>What finishing a task now costs, with so much of it left.</summary>
    public static int GemsToFinish(TimeSpan left) => Math.Max(0, (int)Math.Ceiling(left.TotalSeconds / GemPerSeconds));

    /// <summary>What so much waiting costs in gems, as fuel and an opened box price it.</summary>
    public static int GemsFor(TimeSpan time) => (int)Math.Ceiling(time.TotalMinutes / GemPerMinutes);

    /// <summary>The rank of the parts that an entry of a group gives: the nearest rank that has parts.</summary>
    public int RankDrawn(int rank) => Parts.Select(part => part.Rank).MinBy(held => Math.Abs(held - rank));

    Group[] Groups(JsonNode? groups) => [.. (groups?.AsArray() ?? []).Select(group => new Group(
        Int(group!["coins"]), Int(group["gems"]),
        [.. (group["parts"]?.AsArray() ?? []).Select(entry => (RankDrawn((int)entry!["partRank"]!), (int)entry["partCount"]!))]
    ))];

    static (int, int)[] Prices(JsonNode? items) =>
        [.. items!.AsArray().Select(item => (Int(item!["priceCoins"]), Int(item["priceGems"])))];

    static int[] Ints(JsonNode? array) => [.. array!.AsArray().Select(value => (int)value!)];

    static int Int(JsonNode? value) => value is null ? 0 : (int)value;

    static double Number(JsonNode? value) => value is null ? 0 : (double)value;
}
