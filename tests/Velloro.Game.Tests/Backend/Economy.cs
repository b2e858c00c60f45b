using System.Text.Json.Nodes;

namespace Velloro.Game.Tests.Backend;

/// <summary>Works a signed-in guest's data without a screen, against the real server.</summary>
static class Economy
{
    public const string ToRoot = "PATCH /db/.json";
    public const string ToDocument = "PATCH /db/users-data/ME.json";

    public static Database Db => Database.Instance;
    public static UserProfile Profile => UserProperties.MyProperties.Profile;
    public static UnitType Pico => Config.UnitTypeGroups[0].types[0];
    public static LockedBox Box => Config.LockedBoxes[1];
    public static string NowHex => Time.UtcNow.Ticks.ToString("X");

    public static void AsGuest(Action<Driver> script, int seed = 1) => Driver.Play(game =>
    {
        game.BecomeGuest();
        script(game);
    }, seed);

    /// <summary>A guest with 100,000 coins, 1,000 gems, 100 of every part and a unit "spare" off the team.</summary>
    public static void AsRichGuest(Action<Driver> script) => AsGuest(game =>
    {
        game.Amend($$"""
            {
                "resources": { "totalEarnedCoins": 100000, "totalEarnedGems": 1000 },
                "ownedParts": { {{string.Join(',', Config.Parts.Select(part => $"\"{part.name}\":100"))}} },
                "ownedUnits/spare": { "type": "PicoA", "level": 6, "name": "Spare" }
            }
            """);
        script(game);
    });

    public static Part PartNamed(string name) => Config.Parts.Single(part => part.name == name);

    public static QuestConfig QuestNamed(string name) => Config.Quests.Single(quest => quest.name == name);

    public static GameScore Score(GameScore.GameResult result, int kills = 0)
    {
        var score = new GameScore { killCount = kills, enemyUnitKilledCount = kills, myRating = 1000, enemyRating = 1000 };
        score.GameOver(result);
        return score;
    }

    /// <summary>Everything that the local copy holds of the server's data, in a form that compares.</summary>
    public static string LocalCopy()
    {
        var document = JsonNode.Parse(Db.ToJson())!;
        document["fuel"] = Db.Fuel.Current;
        foreach (var map in (string[])["ownedUnits", "getFreeTimeTable"])
            document[map] = string.Join(' ', document[map]!.AsObject().Select(m => m.Key + m.Value!.ToJsonString()).Order());
        return document.ToJsonString() + Profile.ToJson();
    }

    public static string BecomeGuest(this Driver game)
    {
        game.SignInQuietly();
        return Db.UserID;
    }

    /// <summary>Changes members of the document on the server, as another device would, and syncs.</summary>
    public static void Amend(this Driver game, string members)
    {
        game.Await(Db.Patch(Db.PathMyData, members));
        game.Await(Db.Sync(forced: true));
    }

    /// <summary>Throws the local copy away, so that nothing in it can hide a gap in the server's, and syncs.</summary>
    public static void SyncAfresh(this Driver game)
    {
        Db.ClearData();
        Db.IsNeedSyncMeta = true;
        game.Await(Db.Sync(forced: true));
    }

    /// <summary>The requests made of the tree and the functions meanwhile, a line each, with "ME" for the player's id.</summary>
    public static string Sent(this Driver game, Func<Task> operation)
    {
        game.Network.Requests.Clear();
        game.Await(operation());
        return string.Join('\n', game.Network.Requests.Where(IsForData).Select(request =>
            $"{request.Method} {request.Path} {request.Body}".TrimEnd().Replace(Db.UserID, "ME")));
    }

    /// <summary>A line of <see cref="Sent"/>, its body given as names and raw values in turn.</summary>
    public static string Request(string target, params object[] members) =>
        $"{target} {{{string.Join(',', members.Chunk(2).Select(member => $"\"{member[0]}\":{member[1]}"))}}}";

    /// <summary>The operation must be refused without a request and without a change.</summary>
    public static TException Refusal<TException>(this Driver game, Func<Task> operation) where TException : Exception
    {
        var before = LocalCopy();
        game.Network.Requests.Clear();
        var refusal = Assert.Throws<TException>(() => game.Await(operation()));
        Assert.DoesNotContain(game.Network.Requests, IsForData);
        Assert.Equal(before, LocalCopy());
        return refusal;
    }

    public static PurchaseExceptionCause RefusalToSell<TItem>(this Driver game, Func<Task> operation) =>
        game.Refusal<PurchaseException<TItem>>(operation).Cause;

    public static void FailRequests(this Driver game, Func<Network.Fault> fault) =>
        game.Network.Faults = request => IsForData(request) ? fault() : Network.Fault.None;

    // The push service stores its token whenever it has one, which is none of these tests' business.
    static bool IsForData(Network.Request request) =>
        request.Path.Split('/') is [_, "db" or "functions", not "message-tokens", ..];
}
