using System.Text.Json;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

// A write that gets no answer may have been taken all the same, and the next one would then undo or repeat it. So it stays
// in doubt, and nothing else is written, until reading its nodes back has told whether to apply it to the local copy.
public sealed partial class Database
{
    const int TheRun = -1;
    const int TheRunsStart = -2;
    const string StoredClaimKey = "claimInDoubt";
    const float RecheckSeconds = 2;

    Write? inDoubt;
    int lateWrites;

    // Whether a write came to light after the running operation was asked for, perhaps as a second try at the same thing.
    bool askedOnOldData;

    /// <summary>The server may hold a change that the local copy lacks. This clears by itself once the server answers.</summary>
    public bool HasWriteInDoubt => inDoubt is not null;

    /// <summary>Sends a write during the caller's turn, and applies it if the server has taken it.</summary>
    /// <param name="claim">
    /// The quest slot, or <see cref="TheRun"/>, that the write pays out and thereby empties; or <see cref="TheRunsStart"/>
    /// for the run that it pays for.
    /// </param>
    async Task Submit(RequestMethod method, string url, string body, Action? apply, int? claim = null)
    {
        if (HasWriteInDoubt || askedOnOldData)
            throw new SyncException($"{method} {url}", DatabaseErrorType.Failure, "An earlier write went unanswered");

        var write = new Write(NodesOf(method, url, body), apply, claim);
        StoreClaim(write);
        try
        {
            await Exchange(method, url, body);
        }
        catch (RequestException failure) when (failure.IsUnanswered && apply is not null && !dataEmpty)
        {
            inDoubt = write;
            if (await ResolveDoubt()) return;
            KeepResolving(write).Forget();
            throw;
        }
        finally
        {
            if (!HasWriteInDoubt) Preferences.Delete(StoredClaimKey);
        }
        Apply(write);
    }

    /// <summary>True if a write was in doubt and has now been applied. While the server is silent, the doubt stays.</summary>
    async Task<bool> ResolveDoubt()
    {
        if (inDoubt is not { } write) return false;
        var check = WasTaken(write);
        await check.IgnoreFailure();
        if (!check.IsCompletedSuccessfully || inDoubt != write) return false;

        inDoubt = null;
        Preferences.Delete(StoredClaimKey);
        var taken = await check;
        if (taken) Apply(write);
        return taken;
    }

    async Task KeepResolving(Write write)
    {
        while (inDoubt == write)
        {
            await Delay(RecheckSeconds);
            using var turn = await NextTurn();
        }
    }

    async Task<bool> WasTaken(Write write)
    {
        foreach (var (path, value) in write.Nodes)
            if (!JsonNode.DeepEquals(value, await Exchange(RequestMethod.GET, path, null))) return false;
        return true;
    }

    void Apply(Write write)
    {
        write.Effects?.Invoke();
        if (write.Claim == TheRunsStart)
        {
            OweRun();
        }
        else if (write.Claim == TheRun)
        {
            Expedition.Instance.Init();
        }
        else if (write.Claim is { } slot)
        {
            Quests[slot] = Quest.RefreshQuest;
            SaveQuests();
        }
    }

    // Quests and the run are kept on this device alone, so a doubt about their claim, or about a run's start, has to outlive
    // the game.
    static void StoreClaim(Write write)
    {
        if (write.Claim is not { } claim) return;
        Preferences.Set(StoredClaimKey, new JsonObject { ["claim"] = claim, ["nodes"] = write.Nodes.DeepClone() }.ToJsonString());
        Preferences.Save();
    }

    async Task ResolveStoredClaim()
    {
        if (!Preferences.Has(StoredClaimKey)) return;
        if (ReadStoredClaim() is { } write && await WasTaken(write)) Apply(write);
        Preferences.Delete(StoredClaimKey);
    }

    static Write? ReadStoredClaim()
    {
        try
        {
            var stored = JsonNode.Parse(Preferences.GetString(StoredClaimKey));
            return (stored.Child("nodes"), stored.GetInt("claim"))
                is (JsonObject nodes, var claim and >= TheRunsStart and < QuestSlots)
                ? new(nodes, null, claim)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static JsonObject NodesOf(RequestMethod method, string url, string body) => method == RequestMethod.PUT
        ? new() { [url] = JsonNode.Parse(body) }
        : new(JsonNode.Parse(body)!.AsObject().Select(member =>
            KeyValuePair.Create($"{url}/{member.Key}".TrimStart('/'), member.Value?.DeepClone())));

    /// <param name="Nodes">The values written, by their paths from the root.</param>
    sealed record Write(JsonObject Nodes, Action? Effects, int? Claim);
}
