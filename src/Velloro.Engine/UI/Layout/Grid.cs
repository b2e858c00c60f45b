namespace Velloro.Engine.UI;

/// <summary>
/// Equal cells in a fixed number of lanes: columns if the grid grows downward, rows if it grows sideways.
/// The cells stretch to fill the lanes, so their size across the lanes is only what the grid asks for.
/// In a grid that has a weight, they share any spare length as well.
/// </summary>
public class Grid(int lanes, Vector2 cellSize, Vector2 spacing, Axis growth = Axis.Vertical) : Element
{
    int Along => (int)growth;

    /// <summary>The size that holds so many cells, without the padding.</summary>
    public Vector2 SizeFor(int count)
    {
        var cells = new Vector2(lanes);
        cells[Along] = (count + lanes - 1) / lanes;
        return cells * (cellSize + spacing) - spacing;
    }

    /// <summary>Fixes the length along which the grid grows to what holds so many cells.</summary>
    public void Reserve(int count)
    {
        if (Weight > 0) return;
        var size = SizeFor(count) + Padding.Size;
        if (growth == Axis.Vertical) Height = size.Y;
        else Width = size.X;
    }

    protected override Vector2 MeasureContent(float width) => Vector2.Max(SizeFor(CountCells()), Vector2.Zero);

    protected override void ArrangeChildren(Rect area)
    {
        var across = 1 - Along;
        var cell = cellSize;
        cell[across] = (area.Size[across] + spacing[across]) / lanes - spacing[across];
        if (Weight > 0)
        {
            var rows = Math.Max(1, (CountCells() + lanes - 1) / lanes);
            cell[Along] = Math.Max(cell[Along], (area.Size[Along] + spacing[Along]) / rows - spacing[Along]);
        }
        for (int i = 0, count = 0; i < Children.Count; i++)
        {
            if (ShownChild(i) is not { } child) continue;
            var place = new Vector2(count % lanes);
            place[Along] = count++ / lanes;
            child.Arrange(new(area.Min + place * (cell + spacing), cell));
        }
    }

    int CountCells()
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
            if (ShownChild(i) is not null) count++;
        return count;
    }
}
