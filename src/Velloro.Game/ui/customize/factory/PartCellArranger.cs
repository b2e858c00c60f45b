/*
 * Fills the list with a PartCell for each owned part, on every enabling and again on each database
 * change while enabled.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The list of owned parts, the highest ranks first.</summary>
public sealed class PartCellArranger : CellArranger
{
    /// <summary>
    /// Parts with a count of zero are left out, and Part's own comparison decides the order.
    /// </summary>
    public void ReloadParts() => Refill<PartCell, KeyValuePair<Part, int>>(
        Database.Instance.Parts.Where(item => item.Value > 0).OrderBy(item => item.Key),
        static (cell, item) => cell.Set(item.Key, item.Value),
        selectable: false);

    protected override void OnEnabled()
    {
        ReloadParts();
        Database.Instance.OnDataChanged += OnDataChanged;
    }

    protected override void OnDisabled() => Database.Instance.OnDataChanged -= OnDataChanged;

    void OnDataChanged(object? sender, DatabaseEventArgs e) => ReloadParts();
}
