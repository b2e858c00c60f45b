using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>
/// A quest slot: a placeholder counting down to its refill, or an active quest. Progress needs no hooks in the game, being
/// how far the player's lifetime counters have moved since the quest was drawn.
/// </summary>
public sealed class Quest : IjsonSerializable
{
    const string StreakKey = "straightWins";
    const string UsageKey = "unitUsageCount";
    const string CoinsKey = "GainedCoins";
    const string GemsKey = "GainedGems";
    const string RewardKey = "reward";

    // The stored numbers in their stored order: snapshots of lifetime counters, and the quest's own two counts.
    static readonly (string Key, Func<int> Start)[] Numbers =
    [
        Snapshot(ProfileCounter.TotalKills),
        Snapshot(ProfileCounter.TotalWins),
        Snapshot(ProfileCounter.DynamicKills),
        Snapshot(ProfileCounter.OneShootTwoKills),
        Snapshot(ProfileCounter.MultipleKills),
        Snapshot(ProfileCounter.DynamicHoleKills),
        Snapshot(ProfileCounter.PerfectWins),
        Snapshot(ProfileCounter.UnitBuildingCount),
        Snapshot(ProfileCounter.BoxOpeningCount),
        Snapshot(ProfileCounter.TotalBattleCount),
        (CoinsKey, () => Database.Instance.TotalEarnedCoins),
        (GemsKey, () => Database.Instance.TotalEarnedGems),
        Snapshot(ProfileCounter.TotalGainedUnitLevels),
        (StreakKey, () => 0),
        (UsageKey, () => 0),
        Snapshot(ProfileCounter.TotalExpeditionCount),
        Snapshot(ProfileCounter.TotalExpeditionSuccessCount),
    ];

    readonly Dictionary<string, IntVar> numbers = Numbers.ToDictionary(number => number.Key, _ => IntVar.zero);
    LongVar refreshStartAt = 0;
    IntVar selectedReward = -1;

    /// <summary>A placeholder: due at once when empty, else with its countdown starting now.</summary>
    public Quest(bool emptyQuest) => refreshStartAt = emptyQuest ? 0 : Time.UtcNow.Ticks;

    public Quest(QuestConfig type)
    {
        Type = type;
        selectedReward = DrawReward(type);
        foreach (var (key, start) in Numbers)
            numbers[key] = start();
    }

    public static Quest EmptyQuest => new(emptyQuest: true);
    public static Quest RefreshQuest => new(emptyQuest: false);

    /// <summary>Null for a placeholder.</summary>
    public QuestConfig? Type { get; set; }

    public bool IsFirstQuest => Type == Config.FirstQuest;
    public DateTime RefreshAt => new DateTime(refreshStartAt, DateTimeKind.Utc) + Config.QuestRefreshDuration;

    /// <summary>An empty group when the table has nothing for the quest's tier.</summary>
    public ItemGroup Reward => Config.RewardTable.rewards.ElementAtOrDefault(selectedReward.Value) ?? new();

    public QuestState State => Type is null
        ? RefreshAt.IsExpired() ? QuestState.RefreshComplete : QuestState.Refreshing
        : IsComplete() ? QuestState.QuestComplete : QuestState.QuestContinue;

    public int UnitKills => Gained(ProfileCounter.TotalKills);
    public int Wins => Gained(ProfileCounter.TotalWins);
    public int PerfectWins => Gained(ProfileCounter.PerfectWins);
    public int DynamicKills => Gained(ProfileCounter.DynamicKills);
    public int OneShotTwoKills => Gained(ProfileCounter.OneShootTwoKills);
    public int StylishShots => DynamicKills + OneShotTwoKills;
    public int DynamicHoleKills => Gained(ProfileCounter.DynamicHoleKills);
    public int StaticHoleKills => Math.Max(0, UnitKills - DynamicHoleKills);
    public int MultipleKills => Gained(ProfileCounter.MultipleKills);
    public int AssembledUnits => Gained(ProfileCounter.UnitBuildingCount);
    public int OpenedBoxes => Gained(ProfileCounter.BoxOpeningCount);
    public int TotalGames => Gained(ProfileCounter.TotalBattleCount);
    public int ExpeditionCount => Gained(ProfileCounter.TotalExpeditionCount);
    public int ExpeditionSuccessCount => Gained(ProfileCounter.TotalExpeditionSuccessCount);
    public int EarnedUnitLevels => Gained(ProfileCounter.TotalGainedUnitLevels);
    public int EarnedCoins => Database.Instance.TotalEarnedCoins - numbers[CoinsKey];
    public int EarnedGems => Database.Instance.TotalEarnedGems - numbers[GemsKey];
    public int StraightWin { get => numbers[StreakKey]; set => numbers[StreakKey] = value; }
    public int UnitUsageCount => Type?.unitUsageType is null ? 0 : numbers[UsageKey].Value;

    static UserProfile Profile => UserProperties.MyProperties.Profile;

    public static Quest CreateNewQuest(QuestConfig type) => new(type);

    /// <summary>Whether the local player has met every goal.</summary>
    public bool IsComplete() =>
        Type is { } goal
        && UnitKills >= goal.unitKills
        && Wins >= goal.wins
        && PerfectWins >= goal.perfectWins
        && StylishShots >= goal.stylishShots
        && OneShotTwoKills >= goal.oneShotTwoKills
        && DynamicHoleKills >= goal.dynamicHoleKills
        && StaticHoleKills >= goal.staticHoleKills
        && MultipleKills >= goal.multipleKills
        && StraightWin >= goal.straightWins
        && AssembledUnits >= goal.assembleUnits
        && OpenedBoxes >= goal.openedBoxes
        && TotalGames >= goal.totalGames
        && ExpeditionCount >= goal.expeditionCount
        && ExpeditionSuccessCount >= goal.expeditionSuccessCount
        && EarnedCoins >= goal.earnCoins
        && EarnedGems >= goal.earnGems
        && EarnedUnitLevels >= goal.unitLevelUps
        && (goal.unitUsageType is null || UnitUsageCount >= goal.unitUsageTypeCount);

    public void OnGameOver(GameScore score)
    {
        if (score.Result == GameScore.GameResult.Win) StraightWin++;
        if (Type?.unitUsageType is { } group)
            numbers[UsageKey] += UserProperties.MyProperties.TeamData.Units.Count(unit => unit?.unitType.Group == group);
    }

    /// <summary>A streak must be won within one run, but once it has reached its goal it is kept.</summary>
    public void OnStartExpedition()
    {
        if (StraightWin < Type?.straightWins) StraightWin = 0;
    }

    public void FromJson(JsonNode node)
    {
        // A quest that has left the catalogue has no timestamp, and so becomes a placeholder that is due at once.
        var typeName = node.GetString("type", "");
        Type = Config.Quests.Append(Config.FirstQuest).FirstOrDefault(known => known.name == typeName);
        if (Type is null)
        {
            refreshStartAt = new DateTime(node.GetLong("timestamp", 0)).Ticks;
            return;
        }

        var reward = node.GetInt(RewardKey);
        selectedReward = reward < Config.RewardTable.rewards.Length ? reward : DrawReward(Type);
        foreach (var (key, _) in Numbers)
            numbers[key] = node.GetInt(key);
    }

    public void ToJson(StringBuilder json)
    {
        if (Type is null)
        {
            json.Open().Key("timestamp").PrintLong(refreshStartAt).Close();
            return;
        }

        json.Open().Key("type").PrintString(Type.name).Key(RewardKey).Print(selectedReward.Value);
        foreach (var (key, _) in Numbers)
            json.Key(key).Print(numbers[key].Value);
        json.Close();
    }

    static (string, Func<int>) Snapshot(ProfileCounter counter) => (UserProfile.KeyOf(counter), () => Profile[counter]);

    static int DrawReward(QuestConfig type) => Config.RewardTable.SelectRewardIndex(type.tier, canAcceptTrash: false);

    // A snapshot may hold a match that never reached the server, and less than nothing would miss even a goal of 0.
    int Gained(ProfileCounter counter) => Math.Max(0, Profile[counter] - numbers[UserProfile.KeyOf(counter)]);
}
