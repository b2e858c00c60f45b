/*
 * Loads the owned units into cells on the first frame, on each later enabling and on each data
 * change heard while enabled.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The list of owned units. A data change refills it and chooses the same position, which redraws its reactor.</summary>
public sealed class UnitCellArranger : CellArranger
{
    bool afterStart;

    public void ReloadUnits()
    {
        var units = Database.Instance.OwnedUnits.Values;
        // After the last of five units goes, index 4 meets a count of 4, so selection and scroll
        // return to the top.
        if (SelectedIndex >= units.Count)
        {
            SelectedIndex = 0;
            Owner.GetInParent<ScrollView>().ScrollTo(0);
        }
        Refill<UnitCell, Unit>(units, static (cell, unit) => cell.SetUnit(unit));
    }

    public void SayCellsToCheck(Unit? unit)
    {
        foreach (var cell in cells.Cast<UnitCell>()) cell.CheckAndMark(unit);
    }

    protected override void OnEnabled()
    {
        // Before the first frame this is skipped, as OnFirstFrame loads the list itself.
        if (afterStart) ReloadUnits();
        Database.Instance.OnDataChanged += OnDataChanged;
    }

    protected override void OnFirstFrame()
    {
        afterStart = true;
        ReloadUnits();
    }

    protected override void OnDisabled() => Database.Instance.OnDataChanged -= OnDataChanged;

    void OnDataChanged(object? sender, DatabaseEventArgs e) => ReloadUnits();
}
