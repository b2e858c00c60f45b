namespace Assets.Kestrune.Scripts.Configs;

/// <summary>What fuel, time and task slots cost.</summary>
public sealed class ResourceConfigs
{
    // The factor on a build's surcharge, by its number of extra parts.
    public float[] assembleCoinCostPartsPanelty = [0, 1, 1.5f, 2];
    public float[] assembleGemCostPartsPanelty = [0, 1, 1.5f, 2];
    public float[] assembleTimeCostPartsPanelty = [0, 1, 1.5f, 2];

    /// <summary>In minutes for each charge.</summary>
    public ushort fuelChargingDelay = 30;
    public byte fuelCapacity = 5;

    /// <summary>The minutes of waiting that one gem buys.</summary>
    public ushort gemPerMinute = 10;

    /// <summary>The seconds of a task that one gem finishes.</summary>
    public int gemPerSeconds = 600;

    public int[] gemPriceTableOfUnit = [0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 3, 3, 3, 6, 6, 6, 10, 10, 15];
    public float coinPriceRate = 0.025f;
    public int[] extraTaskSlotPrices = [300, 600, 1200];

    public TimeSpan FuelChargingDelay => TimeSpan.FromMinutes(fuelChargingDelay);

    public int GemPriceOf(double minutes) => (int)Math.Ceiling(minutes / gemPerMinute);

    public int GemPriceOf(Unit unit) => gemPriceTableOfUnit.GetClamp(unit.level - 1);

    public int CoinPriceOf(Unit unit) => (int)MathF.Round(coinPriceRate * (unit.unitType.priceCoins * unit.level));

    /// <summary>The gems that the next task slot costs a player who has <paramref name="slot"/> of them.</summary>
    public int PriceOfExtraTaskSlot(int slot) => extraTaskSlotPrices.GetClamp(slot - Config.MinTaskSlot);

    public float CoinPartsPanelty(int partCount) => assembleCoinCostPartsPanelty.GetClamp(partCount);

    public float GemPartsPanelty(int partCount) => assembleGemCostPartsPanelty.GetClamp(partCount);

    public float TimePartsPanelty(int partCount) => assembleTimeCostPartsPanelty.GetClamp(partCount);

    public int GetNeededGemsForBoost(double seconds) => Math.Max(0, (int)Math.Ceiling(seconds / gemPerSeconds));

    public int GetRequredGemsForBoost(TimeSpan left) => GetNeededGemsForBoost(left.TotalSeconds);
}
