/*
 * Checks the pieces a team is made of. Parts and formations come before units in Check, because
 * the mass limit in CheckUnit uses HeaviestOf, which takes maxima over config.parts and the
 * formation cells and would throw on empty lists. Formations and operators share CheckCoinPrice,
 * while unit types, and the boxes checked elsewhere in this class, go straight to CheckPrice since
 * they may cost gems.
 */
namespace Assets.Kestrune.Scripts.Configs;

// Parts, units, formations and operators.
sealed partial class ContentRules
{
    const string RankLetters = "ABC";
    /// <summary>
    /// The number of extra parts that HeaviestOf assumes when it works out the heaviest build.
    /// </summary>
    const int MostExtraParts = 3;

    // Size follows mass, and heavier neighbours would overlap on the starting grid.
    const float MostMass = 2.4f;

    void CheckParts()
    {
        Require(config, config.parts, config.parts.Any(part => part.rank == Part.JunkRank), "needs a junk part of rank 0");
        foreach (var part in config.parts)
        {
            Require(part, part.rank, part.rank is >= Part.JunkRank and <= Part.TopRank, "must be 0 to 3");
            Require(part, part.coinCostWeight, part.coinCostWeight == 0, "must be 0: a build never takes the surcharge");
            Require(part, part.gemCostWeight, part.gemCostWeight == 0, "must be 0: a build never takes the surcharge");
            RequireNotNegative(part, part.timeCostWeight);
            // In these ranges x is the low end and y the high end; equal ends are allowed.
            Require(part, part.mass, part.mass.x <= part.mass.y, "must run from low to high");
            Require(part, part.speed, part.speed.x <= part.speed.y, "must run from low to high");
            Require(part, part.mining, part.mining.x <= part.mining.y, "must run from low to high");

            // A sold unit pays in higher ranks of the series it was built from.
            var ranks = config.parts.Where(other => other.series == part.series).Select(other => other.rank).ToList();
            // The list pattern compares in listed order, so 2, 1, 3 fails, and so does a junk part
            // that shares the series, which would make it 0, 1, 2, 3.
            Require(part, part.series, part.rank == Part.JunkRank || ranks is [1, 2, 3], "must list its ranks 1, 2 and 3");
        }
    }

    void CheckUnits()
    {
        var count = config.unitTypeGroups.Sum(group => group.types.Length);
        Require(config, config.unitTypeGroups, count is > 0 and <= UnitType.NoID, "needs 1 to 255 unit types");
        foreach (var group in config.unitTypeGroups)
        {
            // Has to hold before the loop and the comparison below, which index RankLetters and
            // the first two types by position.
            Require(group, group.types, group.types.Length == RankLetters.Length, "must list the ranks A, B and C");
            // For a group named Rover the three types must be RoverA, RoverB and RoverC with ranks
            // 1, 2 and 3.
            for (var i = 0; i < group.types.Length; i++)
                CheckUnit(group.types[i], group.name + RankLetters[i], rank: i + 1);

            var (a, b) = (group.types[0], group.types[1]);
            Require(b, b.mass, b.mass > a.mass, "must be above rank A's: rank B is what makes the hard AI hard");
            Require(b, b.speed, b.speed > a.speed, "must be above rank A's: rank B is what makes the hard AI hard");
        }
    }

    void CheckUnit(UnitType type, string name, int rank)
    {
        Require(type, type.rank, type.rank == rank, $"must be {rank}: a group lists its ranks in order");
        Require(type, type.name, type.name == name, $"must be \"{name}\"");
        // The pattern fails on any length but three, and the comparisons then cover all three
        // pairs.
        Require(type, type.primaryParts, type.primaryParts is [var a, var b, var c] && a != b && b != c && a != c,
            "must be three different parts");
        Require(type, type.primaryParts, type.primaryParts.All(part => part.rank != Part.JunkRank), "must not hold junk");
        Require(type, type.batteryConsumption, type.batteryConsumption > 0, "must be above 0");
        Require(type, type.mass, type.mass > 0 && HeaviestOf(type) <= MostMass,
            "must be above 0, and at most 2.4 fully grown and buffed");
        CheckPrice(type);
    }

    /// <summary>
    /// An upper bound rather than a real unit: it joins the heaviest part, the largest growth and
    /// the strongest mass buff, even if no single unit would have them all. For mass 1, a part
    /// range of 1 to 3, a massPosibility of 0.5, a step of 0.025, maxLevel 10 and a buff of 0.2,
    /// built is 8 and grown is 9, so the result is (1 + 17 * 0.025) * 1.2 = 1.71.
    /// </summary>
    float HeaviestOf(UnitType type)
    {
        var rules = config.unitStaticConfiguration;
        // The high end counts one less in total, so a range of 1 to 3 gives max(3, 8) = 8. For a
        // fixed 2 to 2 the low end wins with 6 over 5.
        var built = config.parts.Max(part => Math.Max(part.mass.x * MostExtraParts, part.mass.y * MostExtraParts - 1));
        // A fraction is rounded up, as if each of the maxLevel - 1 upgrades added the larger
        // amount.
        var grown = MathF.Ceiling(type.massPosibility) * (rules.maxLevel - 1);
        var buff = config.formations.SelectMany(formation => formation.cells)
            .Max(cell => cell.buff == BuffType.Mass ? cell.amount : 0);
        return (type.mass + (built + grown) * rules.additionalStatsMass) * (1 + buff);
    }

    void CheckFormations()
    {
        Require(config, config.formations, config.formations.Length is > 0 and <= 256, "needs 1 to 256 formations");
        var first = config.formations[0];
        Require(first, first.priceCoins, first.priceCoins == 0, "must be 0: every player owns the first formation");
        foreach (var formation in config.formations)
        {
            CheckCoinPrice(formation);
            // IconName is not a Sprite field that the reader loads and checks, so the picture is
            // looked up here and the formation's name takes the blame.
            Require(formation, formation.name, reader.HasPicture(formation.IconName),
                $"has no picture art/{formation.IconName}.svg");
            var places = formation.cells.Select(cell => cell.Index).Distinct().Count();
            // Both comparisons are needed: six cells of which two coincide still have five
            // different places, but their length gives them away.
            Require(formation, formation.cells, places == FormationType.TEAM_SIZE && places == formation.cells.Length,
                "must be five different cells");
            foreach (var cell in formation.cells)
            {
                Require(cell, cell.row, cell.row is >= 0 and < FormationType.SIDE, "must be 0 to 4");
                Require(cell, cell.column, cell.column is >= 0 and < FormationType.SIDE, "must be 0 to 4");
                Require(cell, cell.buff, cell.buff != BuffType.Mining, "must not be Mining: nothing reads that buff");
                // At -1 the factor 1 + amount would be zero, and below that negative.
                Require(cell, cell.amount, cell.amount > -1, "must be above -1");
            }
        }
    }

    void CheckOperators()
    {
        RequireAny(config, config.operators);
        foreach (var hired in config.operators)
        {
            CheckCoinPrice(hired);
            Require(hired, hired.visual, hired.visual is not null, "is missing");
            Require(hired, hired.mining, hired.mining == 0, "must be 0: nothing reads it");
            // The name is passed explicitly so that a fault points to orderLimit instead of the
            // OrderLimit that is read.
            RequirePositive(hired, hired.OrderLimit, nameof(hired.orderLimit));
            Require(hired, hired.MaxDuration, hired.maxDuration.Days == 0, "must be shorter than a day: the labels drop days");
            // Only the first operator may go without a duration; RequireAny above makes sure that
            // there is a first one.
            Require(hired, hired.MaxDuration, hired.maxDuration > TimeSpan.Zero || hired == config.operators[0], "is missing");
        }
    }

    /// <summary>
    /// A price of 0 coins still passes, which the first formation needs.
    /// </summary>
    void CheckCoinPrice(PurchasableItem item)
    {
        CheckPrice(item);
        Require(item, item.isPurchasable, item.isPurchasable, "must be true: this is sold for coins only");
        Require(item, item.priceGems, item.priceGems == 0, "must be 0: this is sold for coins only");
    }

    void CheckPrice(PurchasableItem item)
    {
        RequireNotNegative(item, item.priceCoins);
        RequireNotNegative(item, item.priceGems);
    }
}
