namespace Assets.Kestrune.Scripts.Configs;

/// <summary>The rules that all unit types share: physics scales, stat ranges, and the prices of growing and selling.</summary>
public sealed class UnitStaticConfig
{
    public float massScale = 2;
    public float linearDragScale = 0.5f;
    public float angularDragScale = 1;
    public float velocityScale = 120;
    public float visualScale = 1;
    public float miningScale = 25;

    // What one rank adds to a stat.
    public float additionalStatsMass = 0.025f;
    public float additionalStatsMining = 0.025f;
    public float additionalStatsSpeed = 0.025f;

    // The values at which a stat's bar is empty and full.
    public float minMass = 0.5f, maxMass = 2;
    public float minSpeed = 0.5f, maxSpeed = 2;
    public float minMining = 0.5f, maxMining = 2;
    public float minPotential = 1, maxPotential = 6;

    public int maxLevel = 10;

    /// <summary>How many of each primary part a build takes, then an upgrade from each level.</summary>
    public int[] partRequiredTable = [1, 2, 4, 10, 20, 50, 100, 200, 400, 800];

    // The price of an upgrade from each level, and the factor on it for each rank of unit type.
    public int[] coinRequiredTable = [10, 50, 100, 500, 3000, 5000, 10000, 20000, 50000];
    public int[] gemRequiredTable = [0, 0, 0, 0, 1, 2, 5, 10, 20];
    public int[] rankMultiplier = [1, 2, 4];

    /// <summary>The minutes an upgrade takes for each level that the unit has.</summary>
    public int timeCostForUnitLevelUp = 5;

    /// <summary>The share of its last upgrade that a sold unit pays back.</summary>
    public float sellPriceRatio = 0.5f;

    /// <summary>Of each primary part, what breaking up a unit gives at least, even one that was never upgraded.</summary>
    public int leastPartsForDisassemble;

    public int GetPartRequiredForAssemble() => partRequiredTable[0];

    // These reads are clamped because a stored unit may have a level that today's tables no longer reach.
    public int GetPartRequiredForUpgrade(Unit unit) => partRequiredTable.GetClamp(unit.level);

    public int GetCoinPriceForUpgrade(Unit unit) => UpgradePrice(coinRequiredTable, unit, unit.level);

    public int GetGemPriceForUpgrade(Unit unit) => UpgradePrice(gemRequiredTable, unit, unit.level);

    public TimeSpan GetUpgradeDuration(Unit unit) => TimeSpan.FromMinutes(unit.level * timeCostForUnitLevelUp);

    public int GetPartPriceForDisassemble(Unit unit) =>
        Math.Max(leastPartsForDisassemble, Refund(unit, partRequiredTable.GetClamp(unit.level - 1)));

    public int GetCoinPriceForDisassemble(Unit unit) => Refund(unit, UpgradePrice(coinRequiredTable, unit, unit.level - 1));

    public int GetGemPriceForDisassemble(Unit unit) => Refund(unit, UpgradePrice(gemRequiredTable, unit, unit.level - 1));

    int UpgradePrice(int[] table, Unit unit, int fromLevel) =>
        table.GetClamp(fromLevel - 1) * rankMultiplier.GetClamp(unit.unitType.rank - 1);

    int Refund(Unit unit, int lastUpgrade) => unit.level < 2 ? 0 : (int)MathF.Round(lastUpgrade * sellPriceRatio);
}
