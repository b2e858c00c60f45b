using System.Globalization;
using System.Text.Json.Nodes;
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Configs;
using Assets.Kestrune.Scripts.Data;

namespace Velloro.Pilot;

/// <summary>
/// What a player holds at one moment, as the device shows it: the document, the quest slots and the running expedition.
/// </summary>
public sealed record Holdings
{
    /// <summary>A task: its kind, what it is about (a unit type, a unit, a box), its extra parts and its start.</summary>
    public sealed record Task(string Kind, string Subject, string[] Extras, DateTime StartAt);

    public sealed record Quest(string? Name, bool IsComplete, int Reward);

    /// <summary>
    /// The expedition under way as the device stores it: wins in a row, how its last match ended for it (0 failed, 1 success,
    /// 2 won back by a video), the rank of its box, its base mining and what it has mined.
    /// </summary>
    public sealed record Run(int Wins, int State, int Rank, float BaseMining, int Coins, int Gems)
    {
        public const int Failed = 0, Success = 1, WatchedAd = 2;

        public static readonly Run Cleared = new(0, Failed, 0, 0, 0, 0);
    }

    /// <summary>
    /// What the last finished match gives the run: its result (0 win, 1 loss, 2 draw), the units it destroyed, of them in
    /// twos, in twos by one shot, on the move and into moving holes, the units it lost, and whether it was the day's first win.
    /// </summary>
    public sealed record Match(
        int Result, int Kills, int Multiple, int OneShotTwo, int Dynamic, int DynamicHole, int Lost, bool FirstWinOfDay)
    {
        public const int Win = 0, Loss = 1, Draw = 2;

        /// <summary>The match as the game's record of it says.</summary>
        public static Match Of(GameScore score) => new((int)score.Result, score.killCount, score.multipleKillCount,
            score.oneShotTwoKillCount, score.dynamicKillCount, score.dynamicHoleKillCount, score.myUnitKilledCount,
            score.isFirstWinningOfDay);
    }

    public required string Document { get; init; }
    public required DateTime At { get; init; }
    public int CoinsEarned { get; init; }
    public int CoinsUsed { get; init; }
    public int GemsEarned { get; init; }
    public int GemsUsed { get; init; }
    public Dictionary<string, int> Parts { get; init; } = [];
    public Dictionary<string, (string Type, int Level)> Units { get; init; } = [];
    public Task?[] Tasks { get; init; } = [];
    public int TaskSlots { get; init; }
    public int[] Formations { get; init; } = [];
    public int Operator { get; init; }
    public DateTime OperatorEnd { get; init; }
    public (DateTime Start, int Used) Fuel { get; init; }
    public Dictionary<string, DateTime> Claims { get; init; } = [];
    public Quest[] Quests { get; init; } = [];
    public Run? Expedition { get; init; }

    /// <summary>The device has been signed out since this look, which forgets the run that it kept for the account.</summary>
    public bool RunForgotten { get; init; }

    /// <summary>The expeditions that the profile counts as started.</summary>
    public int Expeditions { get; init; }

    public Match? LastMatch { get; init; }

    /// <summary>Null while nobody is signed in, or before the document has been read.</summary>
    /// <param name="watch">What the table showed of the last match, which is taken over the game's record of it.</param>
    internal static Holdings? Take(Holdings? last, MatchWatch watch)
    {
        if (!AccountManager.IsLoggedIn || Database.Instance is not { IsNeedSync: false } data) return null;
        var quests = data.Quests.Select(quest => new Quest(
            quest.Type?.name, quest.State == QuestState.QuestComplete,
            JsonNode.Parse(quest.ToJson())?["reward"]?.GetValue<int>() ?? -1));
        var run = Assets.Kestrune.Scripts.Data.Expedition.Instance is { } expedition
            ? new Run(expedition.StraightWinCount, (int)expedition.CompletedExpedition, expedition.CurrentBoxRank,
                expedition.BaseMining, expedition.EarnedCoins, expedition.EarnedGems)
            : null;
        var expeditions = UserProperties.MyProperties.Profile.TotalExpeditionCount;
        var match = GameScore.lastGameScore is { } score ? watch.Facts(score) ?? Match.Of(score) : null;
        int[] formations = [.. Enumerable.Range(0, Config.Formations.Length).Where(id => data.OwnedFormationIDs[id])];
        var text = data.ToJson();
        if (last is not null && last.Document == text && last.Quests.SequenceEqual(quests) && last.Expedition == run
            && last.Formations.SequenceEqual(formations) && last.Operator == data.operatorID
            && last.OperatorEnd == data.OperatorExpiredAt && last.Expeditions == expeditions && last.LastMatch == match)
            return last;

        var document = JsonNode.Parse(text)!;
        var resources = document["resources"];
        return new()
        {
            Document = text,
            At = Time.UtcNow,
            CoinsEarned = Int(resources?["totalEarnedCoins"]),
            CoinsUsed = Int(resources?["totalUsedCoins"]),
            GemsEarned = Int(resources?["totalEarnedGems"]),
            GemsUsed = Int(resources?["totalUsedGems"]),
            Parts = Members(document["ownedParts"]).ToDictionary(member => member.Key, member => Int(member.Value)),
            Units = Members(document["ownedUnits"]).ToDictionary(
                member => member.Key, member => ((string)member.Value!["type"]!, Int(member.Value["level"]))),
            Tasks = [.. data.Tasks.Select(TaskOf)],
            TaskSlots = Int(document["taskSlotCount"]),
            Formations = formations,
            Operator = data.operatorID,
            OperatorEnd = data.OperatorExpiredAt,
            Fuel = (Ticks(document["fuel"]?["chargingStartAt"]), Int(document["fuel"]?["used"])),
            Claims = Members(document["getFreeTimeTable"]).ToDictionary(member => member.Key, member => Ticks(member.Value)),
            Quests = [.. quests],
            Expedition = run,
            Expeditions = expeditions,
            LastMatch = match,
        };
    }

    static Task? TaskOf(MyTask? task) => task switch
    {
        AssembleUnitTask build =>
            new("Build", build.unitType.name, [.. build.secondaryParts.OfType<Part>().Select(part => part.name)], task.StartAt),
        UpgradeUnitTask upgrade => new("Upgrade", upgrade.unitID ?? "", [], task.StartAt),
        UnlockBoxTask unlock => new("Unlock", unlock.box.name, [], task.StartAt),
        null => null,
        _ => new(task.Type.ToString(), "", [], task.StartAt),
    };

    static IEnumerable<KeyValuePair<string, JsonNode?>> Members(JsonNode? node) => node as JsonObject ?? [];

    static int Int(JsonNode? value) => value is null ? 0 : (int)value;

    static DateTime Ticks(JsonNode? value) => value is null
        ? default
        : new(long.Parse((string)value!, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture), DateTimeKind.Utc);
}
