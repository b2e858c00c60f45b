/*
 * Prices a unit by its level: gems from a table, coins from its type's price.
 */
namespace Assets.Kestrune.Scripts.Configs;

public sealed partial class ResourceConfigs
{
    public int GemPriceOf(Unit unit) => gemPriceTableOfUnit.GetClamp(unit.level - 1);

    public int CoinPriceOf(Unit unit) => (int)MathF.Round(coinPriceRate * (unit.unitType.priceCoins * unit.level));
}
