namespace Assets.Kestrune.Scripts.UI;

/// <summary>The list of all formations; it buys and equips the selected one.</summary>
public sealed class FormationCellArranger : CellArranger
{
    static CustomizeSceneViewController Controller => CustomizeSceneViewController.Instance;

    FormationCell Selected => (FormationCell)cells[SelectedIndex];

    public async void PurchaseFormation()
    {
        SoundManager.Instance.PlayFx(Config.AudioClips.beep_long, 0.5f, false);
        await Controller.FormationPurchaseButtonPressed(SelectedIndex);
        if (Selected.FormationUnlocked) NewCellSelected(Selected);
    }

    public async void EquipFormation()
    {
        if (!Selected.FormationUnlocked) return;
        SoundManager.Instance.PlayFx(Config.AudioClips.beep_long, 0.5f, false);
        try
        {
            await Controller.FormationSetButtonPressed(Selected);
            SoundManager.Instance.PlayFx(Config.AudioClips.unitSet, 1, false);
            NewCellSelected(Selected);
        }
        catch (SyncException)
        {
            UIUtilis.ShowServerError();
        }
    }

    protected override void OnFirstFrame()
    {
        SelectedIndex = Database.Instance.MyTeam.formationTypeId;
        Refill<FormationCell, FormationType>(Config.Formations, static (cell, formation) => cell.Set(formation));
    }
}
