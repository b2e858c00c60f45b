using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;
using SkiaSharp;

namespace Velloro.Pilot;

// What counts as an error, as stuck and as a mismatch.
sealed partial class MonkeyPlayer
{
    const double LongestBlockedSeconds = 60;
    const int LongestStayInputs = 8000;

    /// <summary>How many inputs after a fault a button may still do nothing for it. Errors came within 9 in runs.</summary>
    const int FaultEchoInputs = 30;

    // What a match changes is kept when its request fails, and goes out with the next match.
    static readonly string[] AcknowledgedProfileMembers =
    [
        "nickname", "boxOpeningCount", "unitBuildingCount", "questCompleteCount", "totalExpeditionCount",
        "totalExpeditionSuccessCount", "totalGainedUnitLevels",
    ];

    (Scene? Scene, int Turn) place;
    int arrivedAtInput;
    double lastWayOn;
    string lastMismatch = "";

    static (Scene, int) Place => (Stage.Scenes[^1], GameScript.IsRunningMatch ? GameScript.Turn : 0);

    // Small, for speed. Whether a part shown from its kept image looks as it would drawn anew is for the screens tour to say:
    // it draws in the real window, at the game's own scale, and for longer than a part takes to be kept.
    static void Draw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width / 8, Screen.Height / 8));
        surface.Canvas.Scale(1f / 8);
        Canvas.DrawAll(surface.Canvas);
    }

    void CheckStart()
    {
        var (before, now) = (report.Accounts.GetValueOrDefault(game.Device.Folder), game.Online.Auth.CurrentUser?.Uid);
        if (before != now) Report(report.Mismatches, $"The game was killed as '{before}' and has started as '{now}'.");
        if (before is null || before != now || !report.AtKill.Remove(game.Device.Folder, out var killed)) return;
        if (IsShared(now)) return;

        // Whatever the device had been told was stored must come back, and nothing else: its document as it held it, and its
        // profile as the server took it.
        try
        {
            game.WaitUntil(
                () => AccountManager.IsLoggedIn && Database.Instance is { IsNeedSync: false } && game.Online.Traffic.IsIdle, 30);
        }
        catch (TimeoutException)
        {
            return;
        }
        var expected = WithoutEndedContract(JsonNode.Parse(killed.Document)!);
        var mismatch = string.Join("\n", Differences(expected, Document(Database.Instance))
            .Concat(Differences(JsonNode.Parse(killed.Profile)!, JsonNode.Parse(UserProperties.MyProperties.Profile.ToJson())!)));
        if (mismatch != "")
            Report(report.Mismatches, $"After a restart, member, as held before the kill, as held now:\n{mismatch}");
        report.Restored.Add(game.Device.Folder);
    }

    /// <summary>
    /// A contract that ran out while the game lay dead names no operator once it is back, as a second device's game does that
    /// sat out lives of the first. Its end is the one held at the kill, which the economy referee held to the hire's time and
    /// the operator's term when it changed.
    /// </summary>
    static JsonNode WithoutEndedContract(JsonNode document)
    {
        if (document["operatorExpiredAt"]?.GetValue<string>() is { } end
            && new DateTime(long.Parse(end, NumberStyles.HexNumber, CultureInfo.InvariantCulture), DateTimeKind.Utc) <= Time.UtcNow)
        {
            document.AsObject().Remove("operator");
            document.AsObject().Remove("operatorExpiredAt");
        }
        return document;
    }

    /// <summary>Notes what the device holds, if it knows the fate of every write, for the next start to bring back.</summary>
    public void BeforeKill()
    {
        report.AtKill.Remove(game.Device.Folder);
        game.Step();
        game.Step();
        if (!AccountManager.IsLoggedIn || !game.Online.Traffic.IsIdle || IsOnSharedAccount) return;
        if (Database.Instance is not { IsNeedSync: false, HasWriteInDoubt: false } data) return;
        // A match that the server has not taken is kept in the profile until the next one, and a kill rightly loses it.
        if (game.World.ReadNode(data.PathMyProfile) is not { } stored) return;
        var profile = new UserProfile();
        profile.FromJson(stored);
        report.AtKill[game.Device.Folder] = (game.Online.Auth.CurrentUser!.Uid, Document(data).ToJsonString(), profile.ToJson());
    }

    // A full tank counts from whenever it is read.
    static JsonNode Document(Database data)
    {
        var document = JsonNode.Parse(data.ToJson())!;
        if (document["fuel"] is JsonObject { } fuel && (int)fuel["used"]! == 0) fuel.Remove("chargingStartAt");
        return document;
    }

    // On a faulty network the game rightly logs errors, but only those that a fault it met explains, and it has to handle them.
    void CollectErrors()
    {
        foreach (var (level, message) in game.Logged)
            if (level == LogLevel.Exception || (level == LogLevel.Error && !IsExplained(message)))
                Report(report.Errors, message);
            else if (level == LogLevel.Error) report.Excused.Add(message);
        game.Logged.RemoveRange(0, game.Logged.Count);
        game.Exceptions.Clear();
    }

    /// <summary>
    /// Whether a fault that this game has met causes errors of this kind. A request that the network failed leaves its own
    /// words in the error; a lost or held answer, or a restart, leaves a write unanswered; a request held while the clock ran
    /// on may carry a token that ran out on the way; a restart of the server refuses connections; a restart, a dropped
    /// connection or a failed request for the token that joining takes costs the game its room. How near the error came to
    /// the fault explains nothing.
    /// </summary>
    bool IsExplained(string error)
    {
        var restarted = report.ServerRestarts.Any(restart => restart >= bornAt);
        return FaultKinds.Of(error) switch
        {
            FaultKinds.Kind.FailedRequest => weather?.HasFailedRequests == true,
            FaultKinds.Kind.UnansweredWrite => restarted || weather?.HasLostAnswers == true,
            FaultKinds.Kind.OutlivedToken => weather?.HasHeldRequests == true,
            FaultKinds.Kind.RefusedConnection => restarted,
            FaultKinds.Kind.LostRoom => restarted || weather is { HasDroppedConnection: true } or { HasFailedRequests: true },
            _ => false,
        };
    }

    int SinceFault => Math.Min(
        weather?.SinceFault ?? int.MaxValue,
        report.ServerRestarts.Select(restart => input - restart).DefaultIfEmpty(int.MaxValue).Min());

    bool IsSoonAfterFault => SinceFault <= FaultEchoInputs;

    // Buttons that do nothing are no way on either, and show as a scene, or a turn, that never ends.
    void CheckWayOn()
    {
        if (Place != place) (place, arrivedAtInput, lastWayOn, patience) = (Place, input, Time.RealNow, random.Next(400));
        if (input - arrivedAtInput > LongestStayInputs) ReportStuck($"Nothing led out in {LongestStayInputs} inputs.");
        if (HasWayOn()) lastWayOn = Time.RealNow;
        if (Time.RealNow - lastWayOn < LongestBlockedSeconds) return;

        // The looks so far were far apart, and the monkey or its network may have kept the game busy.
        weather?.Calm();
        try
        {
            game.WaitUntil(HasWayOn, LongestBlockedSeconds);
            lastWayOn = Time.RealNow;
        }
        catch (TimeoutException)
        {
            ReportStuck($"Nothing could be clicked in {SceneName} for {LongestBlockedSeconds} s on end.");
        }
    }

    bool HasWayOn() => Place != place || game.Buttons.Any(button => !button.IsQuiet);

    void ReportStuck(string what) => Report(report.Stuck, $"{what}\n{game.Describe()}");

    void NotePlayer(string? uid)
    {
        if (uid is null) return;
        if (!report.Players.TryGetValue(uid, out var devices)) report.Players[uid] = devices = [];
        devices.Add(game.Device.Folder);
    }

    /// <summary>
    /// Whether another device has been signed in to the account too. Its game changes what is stored behind this one's back,
    /// and this one learns of it only when it next reads the document, as it rightly does: neither game's copy, nor what
    /// either held at its kill, is then the server's.
    /// </summary>
    bool IsShared(string? uid) => uid is not null && report.Players.TryGetValue(uid, out var devices) && devices.Count > 1;

    bool IsOnSharedAccount => IsShared(game.Online.Auth.CurrentUser?.Uid);

    /// <returns>False if there was nothing to compare, something was in flight, or another game shares the account.</returns>
    bool CheckData()
    {
        game.Network.Requests.Clear();
        game.Step();
        game.Step();
        if (!game.Network.Requests.IsEmpty || !AccountManager.IsLoggedIn || IsOnSharedAccount) return false;
        if (Database.Instance is not { IsNeedSync: false, HasWriteInDoubt: false } data) return false;

        var profile = Differences(UserProperties.MyProperties.Profile, new UserProfile(), data.PathMyProfile)
            .Where(difference => !faults || AcknowledgedProfileMembers.Contains(difference.Member));
        var document = Differences(data, new Database(), data.PathMyData);
        var mismatch = string.Join("\n", document.Concat(profile).Concat(UnsavedQuests(data)));
        if (mismatch != "" && mismatch != lastMismatch) Report(report.Mismatches, $"Member, as held, as stored:\n{mismatch}");
        lastMismatch = mismatch;
        return true;
    }

    /// <summary>Holds a record against what the next start would make of the server's node.</summary>
    List<(string Member, string? Here, string? There)> Differences(IjsonSerializable held, IjsonSerializable fresh, string path)
    {
        if (game.World.ReadNode(path) is not { } stored) return [(path, "held", "absent")];
        // Every document keeps its operator in the player's properties, so reading the stored one would hire its operator in
        // the game's place: the held one is taken first, and the game's own is put back.
        var (here, hired) = (JsonNode.Parse(held.ToJson())!, UserProperties.MyProperties.operatorID);
        fresh.FromJson(stored);
        // A tank that was never drawn on is not stored, and counts from whenever it is read.
        if (fresh is Database next && stored["fuel"] is null) next.Fuel.ChargingStartAt = Database.Instance.Fuel.ChargingStartAt;
        var there = JsonNode.Parse(fresh.ToJson())!;
        UserProperties.MyProperties.operatorID = hired;
        return Differences(here, there);
    }

    static List<(string Member, string? Here, string? There)> Differences(JsonNode here, JsonNode there) =>
    [
        .. from member in here.AsObject().Concat(there.AsObject()).Select(pair => pair.Key).Distinct()
           where !AreAlike(here[member], there[member])
           select (member, here[member]?.ToJsonString(), there[member]?.ToJsonString()),
    ];

    // The quests are the device's own, so they are held against its preferences.
    static IEnumerable<(string Member, string? Here, string? There)> UnsavedQuests(Database data)
    {
        var stored = Array.ConvertAll(data.Quests, _ => Quest.EmptyQuest);
        UserPreferences.Load(stored, new string?[stored.Length]);
        return data.Quests.Zip(stored, (here, there) => ("quest", Here: here.ToJson(), There: there.ToJson()))
            .Where(quest => quest.Here != quest.There)!;
    }

    // A stat is stored as an offset, which costs it its last digit.
    static bool AreAlike(JsonNode? one, JsonNode? other) => one?.GetValueKind() == JsonValueKind.Number && other is JsonValue
        ? Math.Abs((double)one - (double)other) < 1e-6
        : JsonNode.DeepEquals(one, other);

    void Report(List<string> findings, string what) =>
        findings.Add($"{what}\nAt input {input}, in {SceneName}, after: {string.Join("; ", trail)}");
}
