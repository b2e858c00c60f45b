/*
 * Shows a unit with its sale value and disassembles it once the player agrees. Show must come
 * first, as it sets the unit that OnSellButtonTapped sells.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The dialog that asks before a unit is sold.</summary>
public sealed class UnitSellPanel : Behaviour
{
    public required UIUnitDisplay display;
    public required SellValueView value;

    Unit sellingUnit = null!;

    AnimatedElement element => (AnimatedElement)Owner;

    public void Show(Unit unit)
    {
        element.Show();
        display.Unit = sellingUnit = unit;
        value.Show(unit);
    }

    public void OnCancelButtonTapped()
    {
        element.Hide();
        SoundManager.Instance.PlayFx(Cues.Cancel);
    }

    public async void OnSellButtonTapped()
    {
        SoundManager.Instance.PlayFx(Cues.Choose);
        try
        {
            await Database.Instance.Disassemble(sellingUnit).BehindWaitIndicator();
            SoundManager.Instance.PlayFx(Cues.Sell);
        }
        catch (SellException<Unit> failure)
        {
            failure.ShowSaleNotice();
        }
        // Reached after a sale and after a reported SellException alike, so the dialog does not
        // stay open for another try.
        element.Hide();
    }
}
