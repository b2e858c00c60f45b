/*
 * Extends the unit panel with the yield of a disassembly and the button that carries it out. Set
 * stores the cell through the base class before UpdateButton reads SelectedUnit, so that order
 * must stay.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The disassemble panel: what breaking the chosen unit up yields, and the button that does it.</summary>
public sealed class UnitManagementUnitReactor : UnitReactor
{
    public required Button disassembleButton;
    public required Label infoLabel;
    public required SellValueView value;

    public override void Set(Cell cell)
    {
        base.Set(cell);
        UpdateButton();
    }

    public void UpdateButton()
    {
        if (SelectedUnit is not { } unit) return;
        value.Show(unit);
        infoLabel.Text = unit.IsEquipped ? Config.Script.disassembleInfoRejectByUsing : Config.Script.disassembleInfo;
        // An equipped unit or one being upgraded cannot be broken up; the info text explains only
        // the first case.
        disassembleButton.Interactable = !unit.IsEquipped && !unit.IsOnUpgrading;
    }

    public async void OnDisassembleButtonPressed()
    {
        // Repeats the button's conditions on the unit as it is now, and also stops when no unit is
        // selected.
        if (SelectedUnit is not { IsEquipped: false, IsOnUpgrading: false } unit) return;
        try
        {
            var remains = await Database.Instance.Disassemble(unit).BehindWaitIndicator();
            MainMenuScript.Instance.ShowQuestReward(remains);
        }
        catch (SellException<Unit> failure)
        {
            failure.ShowSaleNotice();
        }
    }

    protected override void OnCreated() => disassembleButton.Clicked += OnDisassembleButtonPressed;
}
