/*
 * Keeps a player's counters in one array indexed by ProfileCounter, with the named properties as
 * views onto it, and the six stats in separate clamped fields. Add books a finished match: it
 * first rolls the daily counters over, then raises the totals, lets DriftStats move the stats and
 * takes the new rating from the score. It adds to what is there, so it must run once per match.
 * FromJson and ToJson walk the same counter list, so a new enum member is stored without further
 * code here.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Counter = Assets.Kestrune.Scripts.Data.ProfileCounter;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>A player's public record: nickname, rating, counters and six stats from 0 to 1 that follow how they play.</summary>
public sealed class UserProfile : IjsonSerializable
{
    const string prefix = "Guest";
    const int FirstRating = 1000;
    const float Neutral = UserStats.Neutral;

    /// <summary>
    /// A counter's value doubles as its index here, in Keys and in the counters array, so the enum
    /// must keep running from 0 without gaps.
    /// </summary>
    static readonly Counter[] Counters = Enum.GetValues<Counter>();
    /// <summary>
    /// Renaming an enum member changes its stored key, and counts saved under the old key would no
    /// longer be read.
    /// </summary>
    static readonly string[] Keys = [.. Enum.GetNames<Counter>().Select(JsonNamingPolicy.CamelCase.ConvertName)];

    readonly IntVar[] counters = [.. Counters.Select(_ => IntVar.zero)];
    readonly UserStats stats = new();
    SingleVar attack = Neutral, power = Neutral, technic = Neutral, luck = Neutral, mental = Neutral, defence = Neutral;

    public UserProfile() => Rating = FirstRating;

    public string Nickname { get; set; } = GenerateName();

    public int this[Counter counter] { get => counters[(int)counter]; set => counters[(int)counter] = value; }

    public int Rating { get => this[Counter.Rating]; set => this[Counter.Rating] = value; }
    public int TotalWins { get => this[Counter.TotalWins]; set => this[Counter.TotalWins] = value; }
    public int TotalDraws { get => this[Counter.TotalDraws]; set => this[Counter.TotalDraws] = value; }
    public int TotalBattleCount { get => this[Counter.TotalBattleCount]; set => this[Counter.TotalBattleCount] = value; }
    public int TotalKills { get => this[Counter.TotalKills]; set => this[Counter.TotalKills] = value; }
    public int TodayWins { get => this[Counter.TodayWins]; set => this[Counter.TodayWins] = value; }
    public int TodayKills { get => this[Counter.TodayKills]; set => this[Counter.TodayKills] = value; }
    public int PerfectWins { get => this[Counter.PerfectWins]; set => this[Counter.PerfectWins] = value; }
    public int PerfectLoses { get => this[Counter.PerfectLoses]; set => this[Counter.PerfectLoses] = value; }
    public int DynamicKills { get => this[Counter.DynamicKills]; set => this[Counter.DynamicKills] = value; }
    public int DynamicHoleKills { get => this[Counter.DynamicHoleKills]; set => this[Counter.DynamicHoleKills] = value; }
    /// <summary>
    /// The enum member is spelled differently, and its spelling decides the stored key:
    /// oneShootTwoKills.
    /// </summary>
    public int OneShotTwoKills { get => this[Counter.OneShootTwoKills]; set => this[Counter.OneShootTwoKills] = value; }
    public int MultipleKills { get => this[Counter.MultipleKills]; set => this[Counter.MultipleKills] = value; }
    public int DayStamp { get => this[Counter.DayStamp]; set => this[Counter.DayStamp] = value; }
    public int UnitBuildingCount { get => this[Counter.UnitBuildingCount]; set => this[Counter.UnitBuildingCount] = value; }
    public int BoxOpeningCount { get => this[Counter.BoxOpeningCount]; set => this[Counter.BoxOpeningCount] = value; }
    public int QuestCompleteCount { get => this[Counter.QuestCompleteCount]; set => this[Counter.QuestCompleteCount] = value; }

    public int TotalGainedUnitLevels
    {
        get => this[Counter.TotalGainedUnitLevels];
        set => this[Counter.TotalGainedUnitLevels] = value;
    }

    public int TotalExpeditionCount
    {
        get => this[Counter.TotalExpeditionCount];
        set => this[Counter.TotalExpeditionCount] = value;
    }

    public int TotalExpeditionSuccessCount
    {
        get => this[Counter.TotalExpeditionSuccessCount];
        set => this[Counter.TotalExpeditionSuccessCount] = value;
    }

    /// <summary>A match that was started and never ended counts as lost.</summary>
    public int TotalLoses => TotalBattleCount - TotalWins - TotalDraws;

    /// <summary>
    /// Derived, not stored: 10 kills of which 3 are dynamic hole kills leave 7.
    /// </summary>
    public int StaticHoleKills => TotalKills - DynamicHoleKills;
    public int TotalExpeditionFailureCount => TotalExpeditionCount - TotalExpeditionSuccessCount;

    /// <summary>
    /// The setters clamp, so DriftStats and FromJson can assign results outside 0 to 1.
    /// </summary>
    public float Attack { get => attack; set => attack = Clamp01(value); }
    public float Power { get => power; set => power = Clamp01(value); }
    public float Technic { get => technic; set => technic = Clamp01(value); }
    public float Luck { get => luck; set => luck = Clamp01(value); }
    public float Mental { get => mental; set => mental = Clamp01(value); }
    public float Defence { get => defence; set => defence = Clamp01(value); }

    /// <summary>The same object on every read, brought up to date.</summary>
    public UserStats Stats => stats.Set(this);

    public static string GenerateName() => prefix + Rng.Range(1, 100_000);

    /// <summary>
    /// Quests store their counter snapshots under these same keys, so a changed key affects saved
    /// quests as well as profiles.
    /// </summary>
    public static string KeyOf(Counter counter) => Keys[(int)counter];

    /// <summary>Books a finished match.</summary>
    public void Add(GameScore score)
    {
        // This must come before the counting below, or the first match of a new day would be wiped
        // with the old day's figures. Until that match is booked, the daily counters still show
        // the last day played.
        if (DayStamp != Utility.CurrentDayStamp)
            (DayStamp, TodayKills, TodayWins) = (Utility.CurrentDayStamp, 0, 0);

        // A perfect game counts only with a win or a loss; a draw ignores it.
        var perfect = score.IsPerfectGame ? 1 : 0;
        switch (score.Result)
        {
            case GameScore.GameResult.Win:
                TotalWins++;
                TodayWins++;
                PerfectWins += perfect;
                break;
            // There is no counter of losses to raise: TotalLoses follows from the others, so 10
            // battles with 6 wins and 1 draw make 3. TotalBattleCount is not raised here either.
            case GameScore.GameResult.Lose:
                PerfectLoses += perfect;
                break;
            case GameScore.GameResult.Draw:
                TotalDraws++;
                break;
        }

        TodayKills += score.killCount;
        TotalKills += score.killCount;
        DynamicKills += score.dynamicKillCount;
        DynamicHoleKills += score.dynamicHoleKillCount;
        OneShotTwoKills += score.oneShotTwoKillCount;
        MultipleKills += score.multipleKillCount;
        DriftStats(score);
        // The score supplies the whole new rating, not a difference to add.
        Rating = score.RatingResult;
    }

    public void FromJson(JsonNode node)
    {
        // A missing nickname replaces the generated guest name with an empty one.
        Nickname = node.GetString("nickname", "");
        foreach (var counter in Counters)
            this[counter] = node.GetInt(KeyOf(counter), counter == Counter.Rating ? FirstRating : 0);

        (Attack, Power, Technic) = (Stat("attack"), Stat("power"), Stat("technic"));
        (Luck, Mental, Defence) = (Stat("luck"), Stat("mental"), Stat("defence"));

        // Undoes the offset that ToJson writes: a stored -0.2 becomes 0.3.
        float Stat(string name) => (float)node.GetDouble(name) + Neutral;
    }

    public void ToJson(StringBuilder json)
    {
        // Stats are stored as offsets, so that a missing one reads as neutral.
        json.Open()
            .Key("nickname").PrintString(Nickname)
            .Key("attack").Print(Attack - Neutral)
            .Key("power").Print(Power - Neutral)
            .Key("technic").Print(Technic - Neutral)
            .Key("luck").Print(Luck - Neutral)
            .Key("mental").Print(Mental - Neutral)
            .Key("defence").Print(Defence - Neutral);
        // The enum's order sets the order of the output only; reading goes by key.
        foreach (var counter in Counters)
            json.Key(KeyOf(counter)).Print(this[counter]);
        json.Close();
    }

    /// <summary>
    /// Attack, Technic and Defence close part of the gap to a target that this match sets, while
    /// Luck, Power and Mental take a step from where they stand.
    /// </summary>
    void DriftStats(GameScore score)
    {
        var response = Config.Player;
        var speed = response.statsResponseSpeed;
        var stylishKills = score.dynamicKillCount + score.dynamicHoleKillCount + score.multipleKillCount;
        var blundersAhead = score.enemySelfKillCount - score.selfKillCount;

        // Each kill is worth 0.2 of the target, so at Attack 0.5 a match with 4 kills aims at 0.8
        // and adds 0.3 times both speeds. Beyond 5 kills the target passes 1, which quickens the
        // rise until the setter caps it.
        Attack += (score.killCount * 0.2f - Attack) * response.attackResponseSpeed * speed;
        // Here the target itself is capped, so more than 5 stylish kills pull no harder than 5.
        Technic += (Clamp01(stylishKills * 0.2f) - Technic) * response.technicResponseSpeed * speed;
        // Equal self kills on both sides aim at neutral; two more by the enemy aim at 0.7.
        Defence += (blundersAhead * 0.1f + Neutral - Defence) * response.defenceResponseSpeed * speed;
        // Equal counts leave Luck where it is; nothing draws it back to neutral.
        Luck += (score.closeSafeCount - score.enemyCloseSafeCount) * response.luckResponseSpeed * speed;
        // The order of the arms matters: a match without shots is caught first, which keeps the
        // last arm from dividing by zero. The first two steps are fixed and ignore the configured
        // speeds. From 3 full-power shots on, their share counts: 4 of 8 shots add half the
        // product of the speeds.
        Power += score switch
        {
            { shootCount: <= 0 } => -0.02f,
            { fullPowerShootCount: < 3 } => 0.01f,
            _ => speed * response.powerResponseSpeed * score.fullPowerShootCount / score.shootCount,
        };
        // A draw takes the same step as a loss. Without ReverseGameOver, Mental stays put.
        if (score.ReverseGameOver)
            Mental += (score.Result == GameScore.GameResult.Win ? 1 : -1) * response.mentalResponseSpeed * speed;
    }

    static float Clamp01(float value) => Math.Clamp(value, 0, 1);
}
