namespace Assets.Kestrune.Scripts.Configs;

/// <summary>What a quest asks for. A target of 0 is no goal.</summary>
public sealed class QuestConfig : Asset
{
    public required QuestType type;
    public required Text[] title;
    public required Text[] description;

    /// <summary>The tier of the reward table from which the reward is drawn.</summary>
    public int tier;

    public int unitKills;
    public int wins;
    public int perfectWins;
    public int stylishShots;
    public int oneShotTwoKills;
    public int dynamicHoleKills;
    public int staticHoleKills;
    public int multipleKills;
    public int straightWins;
    public int assembleUnits;
    public int openedBoxes;
    public int totalGames;
    public int expeditionCount;
    public int expeditionSuccessCount;
    public int earnCoins;
    public int earnGems;
    public int unitLevelUps;
    public UnitTypeGroup? unitUsageType;
    public int unitUsageTypeCount;

    public string Title => title.Get();

    public string Description => description.Get();

    /// <summary>The target of every kind of goal.</summary>
    public int[] Targets =>
    [
        unitKills, wins, perfectWins, stylishShots, oneShotTwoKills, dynamicHoleKills, staticHoleKills, multipleKills,
        straightWins, assembleUnits, openedBoxes, totalGames, expeditionCount, expeditionSuccessCount, earnCoins, earnGems,
        unitLevelUps, unitUsageType is null ? 0 : unitUsageTypeCount,
    ];
}
