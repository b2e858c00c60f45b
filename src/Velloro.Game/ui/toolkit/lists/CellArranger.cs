namespace Assets.Kestrune.Scripts.UI;

/// <summary>A list of selectable cells. It sits on their grid, inside a scroll view that skips the unseen ones.</summary>
public class CellArranger : Behaviour
{
    /// <summary>Builds a cell's object and gives its behaviour.</summary>
    public required Func<Cell> childCell;

    public ScrollViewReactor? reactor;

    /// <summary>Shown while the list is empty.</summary>
    public Element? emptyNote;

    public readonly List<Cell> cells = [];

    /// <summary>Survives a refill, so that the same position is selected again.</summary>
    public int SelectedIndex { get; set; }

    protected Grid tableView => (Grid)Owner;

    public void NewCellSelected(Cell cell)
    {
        SelectedIndex = cell.index;
        foreach (var other in cells) other.DeHighlightCell();
        cell.HighlightCell();
        reactor?.Set(cell);
    }

    public virtual void ResizeTable(int elementCount)
    {
        tableView.Reserve(elementCount);
        emptyNote?.Active = elementCount == 0;
    }

    public virtual void ClearCells()
    {
        Owner.DestroyChildren();
        cells.Clear();
    }

    /// <summary>Makes a cell for each item anew; if they are selectable, the one at the selected index is selected.</summary>
    protected void Refill<TCell, TItem>(IEnumerable<TItem> items, Action<TCell, TItem> show, bool selectable = true)
        where TCell : Cell
    {
        ClearCells();
        foreach (var item in items)
        {
            var cell = (TCell)childCell();
            cell.index = cells.Count;
            cells.Add(cell);
            tableView.Add(cell.Owner);
            show(cell, item);
            if (selectable) cell.InitCell(cell.index, this);
        }
        ResizeTable(cells.Count);
    }
}
