/*
 * Works out what a unit's next upgrade costs in parts, coins, gems and time, and what a sale pays
 * back: a share of the upgrade that led to its present level.
 */
namespace Assets.Kestrune.Scripts.Configs;

// The reads are clamped because a stored unit may have a level that today's tables no longer reach.
public sealed partial class UnitStaticConfig
{
    public int GetPartRequiredForUpgrade(Unit unit) => partRequiredTable.GetClamp(unit.level);

    public int GetCoinPriceForUpgrade(Unit unit) => UpgradePrice(coinRequiredTable, unit, unit.level);

    public int GetGemPriceForUpgrade(Unit unit) => UpgradePrice(gemRequiredTable, unit, unit.level);

    public TimeSpan GetUpgradeDuration(Unit unit) => TimeSpan.FromMinutes(unit.level * timeCostForUnitLevelUp);

    public int GetPartPriceForDisassemble(Unit unit) => Refund(unit, partRequiredTable.GetClamp(unit.level - 1));

    public int GetCoinPriceForDisassemble(Unit unit) => Refund(unit, UpgradePrice(coinRequiredTable, unit, unit.level - 1));

    public int GetGemPriceForDisassemble(Unit unit) => Refund(unit, UpgradePrice(gemRequiredTable, unit, unit.level - 1));

    /// <summary>
    /// The coin and gem tables begin with the upgrade from level 1, so with the default tables a
    /// rank 2 unit at level 3 pays 100 * 2 = 200 coins.
    /// </summary>
    int UpgradePrice(int[] table, Unit unit, int fromLevel) =>
        table.GetClamp(fromLevel - 1) * rankMultiplier.GetClamp(unit.unitType.rank - 1);

    /// <summary>
    /// A level 1 unit has no upgrade to refund. Halves round to the even number, so half of 1 gem
    /// pays 0.
    /// </summary>
    int Refund(Unit unit, int lastUpgrade) => unit.level < 2 ? 0 : (int)MathF.Round(lastUpgrade * sellPriceRatio);
}
