/*
 * Presents the unit that a finished task produced, on the display it inherits from UIUnitDisplay.
 * ShowResults keeps the task's level-up, if any, and UpdateDisplay sets the old bars from it, or
 * to zero after a build.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The dialog for a finished build or upgrade. After an upgrade, the old bars show what was gained.</summary>
public sealed class AssembleUnitResultPanelBehaviour : UIUnitDisplay
{
    public required Label title;
    public Bar? oldSpeedBar, oldMassBar, oldMiningBar;

    UnitLevelUpResult? levelUp;

    AnimatedElement element => (AnimatedElement)Owner;

    public void ShowResults(TaskCompleteResult result)
    {
        element.Show();
        // Stored before Unit is assigned, so that it is in place when UpdateDisplay reads it.
        levelUp = result.levelUp;
        title.Text = levelUp is null ? Config.Script.dialogTitleUnitBuildComplete : Config.Script.dialogTitleUnitUpgradeComplete;
        Unit = levelUp?.unit ?? result.unit;
    }

    public override void UpdateDisplay()
    {
        base.UpdateDisplay();
        oldSpeedBar?.Value = levelUp?.oldRelativeSpeed ?? 0;
        oldMassBar?.Value = levelUp?.oldRelativeMass ?? 0;
        oldMiningBar?.Value = levelUp?.oldRelativeMining ?? 0;
    }

    public void ClaimButtonTapped() => element.Hide();
}
