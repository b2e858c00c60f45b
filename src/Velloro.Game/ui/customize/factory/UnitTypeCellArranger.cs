namespace Assets.Kestrune.Scripts.UI;

/// <summary>The list of the models that the factory builds.</summary>
public sealed class UnitTypeCellArranger : CellArranger
{
    protected override void OnFirstFrame() =>
        Refill<UnitTypeCell, UnitTypeGroup>(Config.UnitTypeGroups, static (cell, group) => cell.Set(group), selectable: false);

    // The build panel forgets its type whenever the factory opens.
    protected override void OnEnabled()
    {
        foreach (var cell in cells) cell.DeHighlightCell();
    }
}
