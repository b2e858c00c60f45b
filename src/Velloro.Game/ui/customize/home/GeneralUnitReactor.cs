namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows the unit that is chosen in the home page's list.</summary>
public sealed class GeneralUnitReactor : ScrollViewReactor
{
    public required Label unitNameLabel;
    public required UIUnitView unitView;
    public required Image[] rankStars;

    public override void Set(Cell cell)
    {
        var unit = ((UnitCell)cell).Unit;
        unitNameLabel.Text = unit.Name;
        unitView.Set(unit);
        rankStars.ShowUnitRank(unit.unitType.rank);
    }
}
