/*
 * Checks the records that hold a player's state: fuel, units, teams, profiles, match scores and
 * device settings. Most tests load a record from JSON, through Read or a constructor, change it
 * and compare the values or the JSON it writes. Expected numbers depend on the game clock, which
 * moves on when a test calls game.Skip. A GameScore must be closed with GameOver before a profile
 * adds it.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static Assets.Kestrune.Scripts.GameScore;

namespace Velloro.Game.Tests.Data;

public sealed class RecordTests
{
    [Fact]
    public void Fuel_recharges_with_time() => Driver.Play(_ =>
    {
        (int Used, int Minutes, int Charges, int ToFull, int ToFullAfterUse)[] cases =
        [
            (3, 75, 4, 15, 45), // two charges came back, and the third keeps its progress
            (5, 10, 0, 140, 170),
            (2, 610, 5, 0, 30), // never above capacity, and time spent at full does not count
            (-2, 0, 7, 0, 0), // extra fuel is kept
        ];
        // One charge takes 30 minutes and the capacity is 5. In the first row 5 - 3 + 2 gives 4
        // charges, with 15 of 30 minutes left for the last; using one adds 30 more.
        foreach (var (used, minutes, charges, toFull, toFullAfterUse) in cases)
        {
            // Moves the start of charging into the past instead of waiting. The time is stored as
            // ticks in hexadecimal.
            var since = Time.UtcNow.AddMinutes(-minutes);
            var fuel = Read(new Fuel(), $$"""{"used":{{used}},"chargingStartAt":"{{since.Ticks:X}}"}""");
            Assert.Equal((charges, toFull), (fuel.Current, fuel.LeftTimeToFull.TotalMinutes));
            fuel.UseOne();
            // UseOne does not stop at zero: the second row goes from 0 to -1 and needs 30 minutes
            // more.
            Assert.Equal((charges - 1, toFullAfterUse), (fuel.Current, fuel.LeftTimeToFull.TotalMinutes));
        }
    });

    [Fact]
    public void A_unit_is_named_after_its_type_and_id() => Driver.Play(_ =>
    {
        var unit = new Unit("abc", JsonNode.Parse("""{"type":"DartB","level":0,"speed":4}""")!);
        // Level 0 is raised to 1 and the missing ranks become 0. The name joins the type, without
        // its last letter, and a suffix that depends on the id.
        Assert.Equal("""{"name":"Dart-E834","type":"DartB","level":1,"mass":0,"mining":0,"speed":4}""", unit.ToJson());
        // The second unit shares nothing but the id, so equality and hash code must rest on the id
        // alone.
        Assert.Single(new HashSet<Unit> { unit, new() { id = "abc" } });
        for (var i = 0; i < 200; i++)
            Assert.Matches(@"^Pico-\d{3}$", new Unit { id = Utility.GenerateRandomID() }.Name);
    });

    [Fact]
    public void A_team_keeps_its_order_in_a_new_formation() => Driver.Play(_ =>
    {
        var team = new TeamData();
        team.SetUnits([.. "ab-de".Select(id => id == '-' ? null : new Unit { id = $"{id}" })]);
        // An array of 24 empty slots must leave the team as it was, since all four units are still
        // there below.
        team.SetUnits(new Unit[24]);
        team.Formation = Config.Formations[1];

        // The formation's index comes first, then the ids in order. The gap between b and d is
        // gone.
        Assert.Equal("1;a;b;d;e", team.ToString());
        // The units take the first four enabled cells of the 25, whatever cells they held before.
        Assert.Equal(
            Enumerable.Range(0, 25).Where(cell => team.Formation.enabled[cell]).Take(4),
            Enumerable.Range(0, 25).Where(cell => team.Units[cell] is not null));
    });

    [Fact]
    public void A_profile_is_stored_the_same_under_any_culture() => Driver.Play(_ =>
    {
        var stored = """
            {"nickname":"Işık","attack":-0.25,"power":0.5,"technic":0,"luck":0.125,"mental":0,"defence":-0.5,
            "boxOpeningCount":1,"unitBuildingCount":2,"questCompleteCount":3,"totalExpeditionCount":4,
            "totalExpeditionSuccessCount":5,"dynamicKills":6,"dynamicHoleKills":7,"oneShootTwoKills":8,"multipleKills":9,
            "perfectWins":10,"perfectLoses":11,"totalKills":12,"todayWins":13,"todayKills":14,"dayStamp":15,
            "totalGainedUnitLevels":16,"totalBattleCount":17000,"totalWins":18,"totalDraws":19,"rating":-20}
            """.ReplaceLineEndings("");
        foreach (var culture in new[] { "de-DE", "tr-TR", "sv-SE" })
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // Reading twice into the same profile shows that loading replaces the counters instead
            // of adding to them.
            Assert.Equal(stored, Read(Read(new UserProfile(), stored), stored).ToJson());
        }

        // Stats are stored as offsets from 0.5 and held between 0 and 1: 0.7 gives 1.2 and becomes
        // 1, -0.6 gives -0.1 and becomes 0, and a missing one is 0.5.
        var sparse = Read(new UserProfile(), """{"attack":0.7,"power":-0.6}""");
        Assert.Equal((1, 0, 0.5f), (sparse.Attack, sparse.Power, sparse.Luck));
    });

    [Fact]
    public void A_match_moves_the_counters_the_stats_and_the_rating() => Driver.Play(game =>
    {
        var comeback = new GameScore
        {
            killCount = 5,
            dynamicKillCount = 1,
            shootCount = 4,
            fullPowerShootCount = 3,
            closeSafeCount = 2,
            selfKillCount = 1,
            defeating = true,
            myRating = 1000,
            enemyRating = 1200,
        };
        comeback.GameOver(GameResult.Win);
        var profile = new UserProfile();
        profile.Add(comeback);

        float[] stats = [profile.Attack, profile.Power, profile.Technic, profile.Luck, profile.Mental, profile.Defence];
        Assert.Equal([0.55, 0.575, 0.47, 0.6, 0.55, 0.49], stats.Select(stat => Math.Round(stat, 4)));
        Assert.Equal((1049, 1, 5), (profile.Rating, profile.PerfectWins, profile.TodayKills));

        // The next match falls on a new day, so the day's counters start from zero while the
        // totals stay.
        game.Skip(TimeSpan.FromDays(1));
        var rout = new GameScore { myRating = 1000, enemyRating = 1000 };
        rout.GameOver(GameResult.Lose);
        profile.Add(rout);
        // 975 is 25 below the score's own myRating of 1000; the 1049 from the first match plays no
        // part.
        Assert.Equal((975, 1), (profile.Rating, profile.PerfectLoses));
        Assert.Equal((0, 0, 5), (profile.TodayWins, profile.TodayKills, profile.TotalKills));
    });

    [Fact]
    public void Options_and_quests_are_kept_on_the_device() => Driver.Play(_ =>
    {
        Assert.True(UserPreferences.Music && UserPreferences.UseNotification && !UserPreferences.IsBatterySaveMode);
        (UserPreferences.Music, UserPreferences.IsBatterySaveMode, UserPreferences.DynamicCamera) = (false, true, false);
        // The options share one number, so switching Music off and on again must leave the other
        // bits alone.
        UserPreferences.Music = true;
        Assert.Equal(1 + 8, UserPreferences.Flag);

        Quest[] saved = [Quest.RefreshQuest, new(Config.Quests[0]) { StraightWin = 2 }, Quest.EmptyQuest];
        // Load fills the arrays it is given, so they start out different from what was saved.
        Quest[] loaded = [Quest.EmptyQuest, Quest.EmptyQuest, Quest.EmptyQuest];
        var names = new string?[3];
        UserPreferences.Save(saved, ["a\"b", null, "c"]);
        Assert.True(UserPreferences.Load(loaded, names));
        Assert.Equal(saved.Select(quest => quest.ToJson()), loaded.Select(quest => quest.ToJson()));
        // Join writes null as empty text, so this accepts either for the missing name.
        Assert.Equal("a\"b||c", string.Join('|', names));
    });

    /// <summary>
    /// Returns the record it was given, which lets calls be nested to load the same object twice.
    /// </summary>
    static T Read<T>(T record, string json) where T : IjsonSerializable
    {
        record.FromJson(JsonNode.Parse(json)!);
        return record;
    }
}
