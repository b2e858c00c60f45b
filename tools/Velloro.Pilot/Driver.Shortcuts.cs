using System.Text.Json.Nodes;
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Configs;
using Assets.Kestrune.Scripts.Data;
using Assets.Kestrune.Scripts.Data.Net;
using Velloro.Protocol;

namespace Velloro.Pilot;

// Short cuts to a state, for scripts that are not about how a player gets there.
public sealed partial class Driver
{
    /// <summary>Signs a new guest in and syncs, behind the login scene's back: no menu opens, and nothing else is sent.</summary>
    public void SignInQuietly()
    {
        WaitForScene(SceneNames.LoginScene);
        GlobalScript.Instance.ShouldCheckInternet = false;
        Await(AccountManager.SigninGuest());
        Await(Database.Instance.Sync());
    }

    /// <summary>Opens the main menu for a new guest who is past both tutorials and has this much of everything.</summary>
    public void EnterMenuAsVeteran(int coins = 5000, int gems = 500, int eachPart = 9)
    {
        SignInQuietly();
        BecomeVeteran(coins, gems, eachPart);
        GlobalScript.Instance.GotoMainMenu();
        WaitForScene(SceneNames.MainMenuScene);
        Wait(1.5);
    }

    /// <summary>Puts whoever is signed in past both tutorials, with this much of everything.</summary>
    public void BecomeVeteran(int coins = 5000, int gems = 500, int eachPart = 9) => Store(Veteran(coins, gems, eachPart));

    /// <summary>The changes for <see cref="Store"/> that put a player past both tutorials, with this much of everything.</summary>
    public static JsonObject Veteran(int coins = 5000, int gems = 500, int eachPart = 9)
    {
        JsonObject changes = new()
        {
            ["users-data/{uid}/resources/totalEarnedCoins"] = coins,
            ["users-data/{uid}/resources/totalEarnedGems"] = gems,
            ["users-profile/{uid}/totalBattleCount"] = 1,
            ["users-profile/{uid}/questCompleteCount"] = 1,
            ["users-profile/{uid}/unitBuildingCount"] = 1,
        };
        foreach (var part in Config.Instance.parts) changes[$"users-data/{{uid}}/ownedParts/{part.name}"] = eachPart;
        return changes;
    }

    /// <summary>Gives the player units outside the team, named "Spare 1" and so on, of every type in turn.</summary>
    public void StoreSpareUnits(int count, int level = 1) => Store(SpareUnits(count, level));

    /// <summary>The changes for <see cref="Store"/> that give the player units outside the team.</summary>
    public static JsonObject SpareUnits(int count, int level = 1) => new(Enumerable.Range(1, count).Select(number =>
        KeyValuePair.Create<string, JsonNode?>($"users-data/{{uid}}/ownedUnits/spare{number:D4}", new JsonObject
        {
            ["name"] = $"Spare {number}",
            ["type"] = UnitType.UnitTypes[number % UnitType.UnitTypes.Length].name,
            ["level"] = level,
        })));

    /// <summary>
    /// Writes to the server's tree as the player, and syncs. Members are paths, in which {uid} is the player's id.
    /// </summary>
    public void Store(JsonObject changes) => Await(StoreAsync(changes));

    /// <summary>What <see cref="Store"/> does, for a script that runs inside a game with no driver to step it.</summary>
    public static async Task StoreAsync(JsonObject changes)
    {
        var body = changes.ToJsonString().Replace("{uid}", AccountManager.CurrentUser!.Uid);
        await new RequestWrapper(Routes.Tree).Patch($".json?auth={await Services.Online.Auth.GetIdTokenAsync()}", body);
        Database.Instance.IsNeedSyncMeta = true;
        await Database.Instance.Sync(forced: true);
    }
}
