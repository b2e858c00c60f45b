/*
 * Fills the formation list once, on the first frame, and passes purchases and equips of the
 * selected cell to the scene's controller. After success it announces the same cell again through
 * NewCellSelected.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The list of all formations; it buys and equips the selected one.</summary>
public sealed class FormationCellArranger : CellArranger
{
    static CustomizeSceneViewController Controller => CustomizeSceneViewController.Instance;

    FormationCell Selected => (FormationCell)cells[SelectedIndex];

    public async void PurchaseFormation()
    {
        SoundManager.Instance.PlayFx(Cues.Choose);
        await Controller.FormationPurchaseButtonPressed(SelectedIndex);
        // The unlock state is read again after the await, so an unsuccessful purchase announces
        // nothing.
        if (Selected.FormationUnlocked) NewCellSelected(Selected);
    }

    public async void EquipFormation()
    {
        if (!Selected.FormationUnlocked) return;
        SoundManager.Instance.PlayFx(Cues.Choose);
        try
        {
            await Controller.FormationSetButtonPressed(Selected);
            SoundManager.Instance.PlayFx(Cues.Place(whole: true));
            NewCellSelected(Selected);
        }
        catch (SyncException)
        {
            UIUtilis.ShowServerError();
        }
    }

    protected override void OnFirstFrame()
    {
        // The team's formation id serves as a cell index, so ids must match the order of
        // Config.Formations.
        SelectedIndex = Database.Instance.MyTeam.formationTypeId;
        Refill<FormationCell, FormationType>(Config.Formations, static (cell, formation) => cell.Set(formation));
    }
}
