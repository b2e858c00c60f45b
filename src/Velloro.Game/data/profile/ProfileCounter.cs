namespace Assets.Kestrune.Scripts.Data;

/// <summary>The whole numbers of a profile in their stored order. Each is stored under its name in camel case.</summary>
public enum ProfileCounter
{
    BoxOpeningCount,
    UnitBuildingCount,
    QuestCompleteCount,
    TotalExpeditionCount,
    TotalExpeditionSuccessCount,
    DynamicKills,
    DynamicHoleKills,
    OneShootTwoKills,
    MultipleKills,
    PerfectWins,
    PerfectLoses,
    TotalKills,
    TodayWins,
    TodayKills,
    DayStamp,
    TotalGainedUnitLevels,
    TotalBattleCount,
    TotalWins,
    TotalDraws,
    Rating,
}
