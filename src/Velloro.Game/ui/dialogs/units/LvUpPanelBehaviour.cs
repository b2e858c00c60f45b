/*
 * Fills the old and new sides of the dialog from one level-up result and then opens it. The unit
 * in the result already carries its new level and stats, so the old stats must come from the
 * result's own fields.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>A dialog that sets a unit's old level and stats against its new ones.</summary>
public sealed class LvUpPanelBehaviour : Behaviour
{
    public required Label unitNameText, lvBefore, lvNext;
    public required UIUnitView unitView;
    public required Bar speedBar, massBar, miningBar, newSpeedBar, newMassBar, newMiningBar;

    AnimatedElement uiElement => (AnimatedElement)Owner;

    public void SetAndShowPanel(UnitLevelUpResult levelUp)
    {
        // The old level is worked out as one below the present one: a unit now at level 5 shows 4
        // and 5.
        var unit = levelUp.unit;
        (unitNameText.Text, lvBefore.Text, lvNext.Text) = (unit.Name, $"{unit.level - 1}", $"{unit.level}");
        unitView.Set(unit);
        (speedBar.Value, newSpeedBar.Value) = (levelUp.oldRelativeSpeed, unit.RelativeSpeed);
        (massBar.Value, newMassBar.Value) = (levelUp.oldRelativeMass, unit.RelativeMass);
        (miningBar.Value, newMiningBar.Value) = (levelUp.oldRelativeMining, unit.RelativeMining);
        uiElement.Show();
    }

    public void OnCloseButtonClicked() => uiElement.Hide();
}
