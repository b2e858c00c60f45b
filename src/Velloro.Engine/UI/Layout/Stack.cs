namespace Velloro.Engine.UI;

/// <summary>A row or a column. Children take their own length, or a share of the rest if they have a weight.</summary>
public class Stack(Axis axis, float gap) : Element
{
    int Along => (int)axis;

    protected override Vector2 MeasureContent(float width)
    {
        var (taken, weights) = Tally(width);
        var size = Vector2.Zero;
        size[Along] = taken;
        for (var i = 0; i < Children.Count; i++)
        {
            if (ShownChild(i) is not { } child) continue;
            var shares = axis == Axis.Horizontal && child.Weight > 0;
            var wanted = child.Measure(shares ? Math.Max(0, width - taken) * child.Weight / weights : width);
            if (child.Weight > 0) size[Along] += wanted[Along];
            size[1 - Along] = Math.Max(size[1 - Along], wanted[1 - Along]);
        }
        return size;
    }

    protected override void ArrangeChildren(Rect area)
    {
        var (taken, weights) = Tally(area.Width);
        var spare = Math.Max(0, area.Size[Along] - taken);
        var (position, size) = (area.Min, area.Size);
        for (var i = 0; i < Children.Count; i++)
        {
            if (ShownChild(i) is not { } child) continue;
            size[Along] = child.Weight > 0 ? spare * child.Weight / weights : child.Measure(area.Width)[Along];
            child.Arrange(new(position, size));
            position[Along] += size[Along] + gap;
        }
    }

    /// <summary>The length of the gaps and the unweighted children, and the sum of the weights.</summary>
    (float Taken, float Weights) Tally(float width)
    {
        float taken = 0, weights = 0, count = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (ShownChild(i) is not { } child) continue;
            if (count++ > 0) taken += gap;
            if (child.Weight > 0) weights += child.Weight;
            else taken += child.Measure(width)[Along];
        }
        return (taken, weights);
    }
}
