namespace Assets.Kestrune.Scripts.UI;

/// <summary>Sits above the customise scene's pages, and makes and stores the changes to the battle team.</summary>
public sealed class CustomizeSceneViewController : UIViewController
{
    public static new CustomizeSceneViewController Instance { get; private set; } = null!;

    /// <summary>
    /// The team in its order: slot k is the unit on the formation's k-th cell. Each read is a new copy of what is stored, so
    /// a change that was refused leaves no trace.
    /// </summary>
    public Unit?[] teamUnits
    {
        get
        {
            var team = Database.Instance.MyTeam;
            return [.. team.Units.Where((_, cell) => team.Formation.enabled[cell])];
        }
    }

    /// <summary>Buys a formation, which also makes it the team's, or tells the player why not.</summary>
    public async Task FormationPurchaseButtonPressed(int index)
    {
        var formation = Config.Formations[index];
        if (formation.IsPurchased()) return;
        try
        {
            await Database.Instance.PurchaseFormation(formation).BehindWaitIndicator();
        }
        catch (PurchaseException<FormationType> failure)
        {
            var title = Config.Script.PurchaseErrorTitle(formation);
            failure.ShowNotice(
                (PurchaseExceptionCause.NotEnoughCoins, title, Config.Script.notEnoughCoins),
                (PurchaseExceptionCause.NotEnoughGems, title, Config.Script.notEnoughGems));
        }
        catch (SyncException)
        {
            UIUtilis.ShowServerError();
        }
    }

    /// <exception cref="SyncException">The team was not stored.</exception>
    public Task FormationSetButtonPressed(FormationCell formationCell) => Save(formationCell.FormationType, teamUnits);

    /// <exception cref="SyncException">The team was not stored.</exception>
    public Task Formation_ChangeFormationUnits(Unit?[] units) => Save(Database.Instance.MyTeam.Formation, units);

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    // A new object, because the player's own is the one that the lobby publishes.
    static Task Save(FormationType formation, Unit?[] units)
    {
        var team = new TeamData { Formation = formation };
        team.SetUnits(units);
        return Database.Instance.SaveMyTeam(team).BehindWaitIndicator();
    }
}
