namespace Assets.Kestrune.Scripts.UI;

/// <summary>The detail panel of a list of owned units.</summary>
public class UnitReactor : ScrollViewReactor
{
    public required UIUnitDisplay display;

    UnitCell? selectedCell;

    /// <summary>None before the first choice, and once the chosen unit's cell has left the list.</summary>
    public Unit? SelectedUnit => selectedCell is { IsDestroyed: false } cell ? cell.Unit : null;

    public override void Set(Cell cell)
    {
        selectedCell = (UnitCell)cell;
        display.Unit = selectedCell.Unit;
    }
}
