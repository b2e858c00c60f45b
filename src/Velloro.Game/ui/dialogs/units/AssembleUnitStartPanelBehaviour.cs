/*
 * Fills and opens one dialog for two kinds of task. Each public Show picks the heading, the line,
 * the unit type and the part list for its task, and hands them to the private Show, which fills
 * the views.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The dialog for a build or an upgrade that has just started, with the parts that went into it.</summary>
public sealed class AssembleUnitStartPanelBehaviour : Behaviour
{
    public required Label title, modelLabel;
    public required UIUnitView unitView;
    public required Image[] rankStars;
    public required UIPartView[] partViews;

    AnimatedElement element => (AnimatedElement)Owner;

    public void Show(AssembleUnitTask task) => Show(
        Config.Script.dialogTitleUnitBuildStart, Config.Script.AssembleUnitStartTitle(task), task.unitType, task.secondaryParts);

    public void Show(UpgradeUnitTask task)
    {
        var type = task.Unit.unitType;
        // An upgrade lists the type's primary parts, where a build lists the task's own secondary
        // parts.
        Show(Config.Script.dialogTitleUnitUpgradeStart, Config.Script.UpgradeUnitStartTitle(task), type, type.primaryParts);
    }

    public void ClaimButtonTapped() => element.Hide();

    void Show(string heading, string line, UnitType type, Part?[] parts)
    {
        element.Show();
        (title.Text, modelLabel.Text) = (heading, line);
        unitView.Set(type);
        rankStars.ShowUnitRank(type.rank);
        // Runs over the views, not the parts: with four views and two parts, views 2 and 3 get
        // null and are hidden. A null inside the array hides its view too, and parts beyond the
        // last view are not shown.
        for (var i = 0; i < partViews.Length; i++)
        {
            var part = parts.ElementAtOrDefault(i);
            partViews[i].Set(part);
            partViews[i].Owner.Active = part is not null;
        }
    }
}
