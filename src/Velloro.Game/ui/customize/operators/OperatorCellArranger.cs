/*
 * On the first frame, refills the list from the configured operators, handing each to its cell.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The list of all operators.</summary>
public sealed class OperatorCellArranger : CellArranger
{
    protected override void OnFirstFrame() => Refill<OperatorCell, Operator>(Config.Operators, static (cell, op) => cell.Set(op));
}
