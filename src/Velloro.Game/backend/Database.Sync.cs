using System.Text;

namespace Assets.Kestrune.Scripts.Data;

// Filling the local copy from the server, and emptying it when the account changes.
public sealed partial class Database
{
    const string SyncLabel = "Database.Sync";

    bool dataEmpty;

    /// <summary>The local copy of the document is stale.</summary>
    public bool IsNeedSync { get; set; } = true;

    /// <summary>The local copy of the profile is stale.</summary>
    public bool IsNeedSyncMeta { get; set; } = true;

    /// <summary>Fetches the player's document if it is stale or this is forced. A new player's is created.</summary>
    /// <exception cref="SyncException">The copy stays stale, so that the next call tries again.</exception>
    public async Task<Database> Sync(bool forced = false)
    {
        IsNeedSync |= forced;
        DBG.Log($"Start Database.Sync(): {IsNeedSync}");
        if (!IsNeedSync) return this;

        using var turn = await NextTurn();
        try
        {
            // A sync that was ahead in the queue may have done the work.
            if (IsNeedSync) await Fetch();
            return this;
        }
        catch (Exception failure) when (failure is not SyncException)
        {
            throw new SyncException(SyncLabel, DatabaseErrorType.Failure, failure);
        }
    }

    /// <summary>Fetches the player's profile if it is stale or this is forced. An absent one is created.</summary>
    public async Task<UserProfile> SyncUserProfile(bool forced = false)
    {
        var profile = Profile;
        IsNeedSyncMeta |= forced;
        if (!IsNeedSyncMeta) return profile;

        if (await GetJSON(PathMyProfile) is { } stored)
            profile.FromJson(stored);
        else
            await Put(PathMyProfile, profile.ToJson());
        return profile;
    }

    /// <summary>Forgets the account and everything that this device keeps for it; once between two syncs.</summary>
    public void ClearData()
    {
        if (dataEmpty) return;
        (dataEmpty, inDoubt) = (true, null);

        OwnedFormationIDs.SetAll(false);
        OwnedUnits.Clear();
        parts.Clear();
        friendList.Clear();
        getFreeTimeTable.Clear();
        Array.Clear(Tasks);
        Array.Clear(usedQuests);
        (encodedTeamData, operatorExpiredAt) = ("", 0);
        UserProperties.MyProperties = new();

        UserPreferences.Reset();
        Expedition.Instance.Init();
        for (var slot = 0; slot < Quests.Length; slot++)
            Quests[slot] = Quest.EmptyQuest;
        SaveQuests();
        SoundManager.Instance.LoadPreference();
    }

    /// <summary>Asks the server to delete this account in time. Its next sign-in takes the request back.</summary>
    public async Task MarkAsDelete()
    {
        DBG.Assert(AccountManager.IsLoggedIn, "Database.MarkAsDelete() : required logged-in state");
        await Put(PathMarkDelete, new StringBuilder().PrintLong(Utility.Timestamp).ToString());
    }

    async Task Fetch()
    {
        dataEmpty = false;
        var text = await GetText(PathMyData);
        if (text == "null")
            text = await CreateDocument();
        else
            await SyncUserProfile();

        FromJson(ParseReply(RequestMethod.GET, PathMyData, text) ?? throw new FormatException("The document is empty."));
        if (!DecodeTeam(UserProperties.MyProperties.TeamData)) await RepairTeam(UserProperties.MyProperties.TeamData);

        // Fresh quests take snapshots of the profile and the totals, so those are read first.
        UserPreferences.Load(Quests, usedQuests);
        if (!HasWriteInDoubt) await ResolveStoredClaim();
        IsNeedSync = IsNeedSyncMeta = false;
        OnDatabaseSynced();
    }

    async Task<string> CreateDocument()
    {
        DBG.Log("Load initial dataset");
        var text = await GetText(PathDefaultUserData);
        if (ParseReply(RequestMethod.GET, PathDefaultUserData, text) is null)
            throw new SyncException(SyncLabel, DatabaseErrorType.Failure, "Can't retrive default value");

        for (var n = 0; text.Contains($"{{UID{n}}}"); n++)
            text = text.Replace($"{{UID{n}}}", "_n-" + Utility.GenerateRandomID());

        var body = new StringBuilder().Open().Key(PathMyData).Append(text).Key(PathMyProfile).Print(Profile).Close();
        await Patch(PathRoot, body.ToString());
        return text;
    }

    async Task OnSignIn()
    {
        ClearData();
        var body = new StringBuilder().Open()
            .Key(PathMyLatestLoggedIn).PrintLong(Utility.Timestamp)
            .Key(PathMarkDelete).Append("null")
            .Close();
        await Patch(PathRoot, body.ToString()).IgnoreFailure();
    }
}
