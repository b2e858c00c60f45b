/*
 * Takes the player from the workshop to a first build by asking NextStep again on each check
 * instead of walking a fixed list. Closing the factory or selecting another unit therefore moves
 * the pointer back to the step that is now due. Once the build counter rises, the congratulation
 * follows.
 */
using Assets.Kestrune.Scripts.UI;

namespace Assets.Kestrune.Scripts.Tutorial;

/// <summary>The workshop's guide: through the factory to a first build, and on to its task.</summary>
public sealed class UnitBuildTutorial : UITutorialBase
{
    public required UnitType targetUnitType;
    public required AnimatedElement unitBuildPanel;
    public required UnitTypeCellArranger unitTypeList;
    public required UnitBuilder unitBuilder;
    public required Element openUnitBuildPanelButton, upRank, downRank, buildButton;
    public required TaskCellArranger taskCells;

    protected override bool IsLearnt => HasBuiltUnit;

    static bool IsOnBuildingUnit => Database.Instance.Tasks.Any(task => task is AssembleUnitTask);

    protected override IEnumerator<Until?> Pass()
    {
        yield return Lead(NextStep, () => HasBuiltUnit);
        yield return OnTutorialComplete();
    }

    /// <summary>
    /// The first unmet condition wins, so the order matters: a build already under way, of
    /// whichever unit, comes before all panel steps.
    /// </summary>
    Step NextStep()
    {
        var (texts, selected) = (Config.Script, unitBuilder.UnitType);
        if (IsOnBuildingUnit) return new(BuildTile(taskCells, _ => true), texts.tutorialClickTask);
        if (!unitBuildPanel.IsVisible) return new(openUnitBuildPanelButton, texts.tutorialOpenUnitBuildPanel);
        if (selected?.Group != targetUnitType.Group) return new(TargetGroupCell(), texts.tutorialSelectBuildTargetUnit);
        // The group matches by now: with target rank 1 and rank 3 selected, 1 < 3 points at
        // downRank.
        if (selected != targetUnitType) return new(targetUnitType.rank < selected!.rank ? downRank : upRank);
        return new(buildButton, texts.tutorialStartBuildUnit, RightMessage: true);
    }

    Element? TargetGroupCell() =>
        unitTypeList.Owner.FindAll<UnitTypeCell>().Find(cell => cell.UnitType == targetUnitType.Group)?.Owner as Element;
}
