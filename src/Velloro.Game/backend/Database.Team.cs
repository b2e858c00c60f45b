namespace Assets.Kestrune.Scripts.Data;

// The battle team and the formations that it may stand in.
public sealed partial class Database
{
    const string SaveMyTeamLabel = "SaveMyTeam";

    /// <summary>Buys a formation and moves the battle team into it.</summary>
    public async Task<BitArray> PurchaseFormation(FormationType formation)
    {
        await Sync();
        using var turn = await NextTurn();
        Require(!formation.IsPurchased(), formation, PurchaseExceptionCause.AlreadyOwned);
        Require(formation.isPurchasable, formation, PurchaseExceptionCause.NotAllowed);
        RequireFunds(formation, formation.priceCoins, formation.priceGems);

        var team = new TeamData();
        LoadMyTeam(team);
        team.Formation = formation;
        var owned = new BitArray(OwnedFormationIDs) { [formation.id] = true };
        await Commit(Scope.Document, changes =>
        {
            changes.Money(spendCoins: formation.priceCoins).Money(spendGems: formation.priceGems);
            changes.Write($"{PathMyData}/{KEY_OWNED_FORMATIONS}").PrintString(owned.EncodedString);
            changes.Write(PathMyTeam).PrintString(team);
            changes.Then(() => OwnedFormationIDs[formation.id] = true).Then(() => KeepTeam(team));
        }, PurchaseFailure(formation));
        return OwnedFormationIDs;
    }

    /// <summary>Stores a team that has an owned unit in every cell of its formation and none elsewhere.</summary>
    /// <exception cref="SyncException">Whatever went wrong.</exception>
    public async Task<TeamData> SaveMyTeam(TeamData myTeam)
    {
        // The caller may hand in MyTeam itself, which any read during the waits below would put back.
        var team = new TeamData { formationTypeId = myTeam.formationTypeId };
        team.SetUnits(myTeam.Units);

        await Sync();
        using var turn = await NextTurn();
        foreach (var (unit, enabled) in team.Units.Zip(team.Formation.enabled))
        {
            if (unit is null && enabled) throw Incorrect("Incorrect Data");
            if (unit is not null && (!enabled || Owned(unit) is null))
                throw Incorrect($"Incorrect Data: character {unit.id} not exists");
        }

        try
        {
            await Submit(RequestMethod.PUT, PathMyTeam, Quoted(team.ToString()), () => KeepTeam(team));
        }
        catch (SyncException)
        {
            foreach (var id in OwnedUnits.Keys)
                DBG.Log(id);
            throw;
        }
        catch (Exception failure)
        {
            throw new SyncException(SaveMyTeamLabel, DatabaseErrorType.Failure, failure);
        }
        OnDatabaseSynced();
        return MyTeam;

        static SyncException Incorrect(string message) => new(SaveMyTeamLabel, DatabaseErrorType.Failure, message);
    }

    void KeepTeam(TeamData team)
    {
        encodedTeamData = team.ToString();
        LoadMyTeam(UserProperties.MyProperties.TeamData);
    }
}
