namespace Velloro.Engine.UI;

// Sizes are measured upward and places handed downward; both are kept until something they depend on changes.
public partial class Element
{
    bool needsArranging = true;
    float measuredForWidth = float.NaN;
    Vector2 measured;

    public float? Width { get; set => Relayout(ref field, value); }
    public float? Height { get; set => Relayout(ref field, value); }

    /// <summary>The point of the container that this element is held to, from (0, 0) top left to (1, 1) bottom right.</summary>
    public Vector2? AnchorPoint { get; set => Relayout(ref field, value); }

    /// <summary>An anchored element still spans its container's width.</summary>
    public bool SpansWidth { get; set => Relayout(ref field, value); }

    public bool SpansHeight { get; set => Relayout(ref field, value); }

    /// <summary>In a <see cref="Stack"/>, this element's share of the length that the others leave.</summary>
    public float Weight { get; set => Relayout(ref field, value); }

    public Insets Margins { get; set => Relayout(ref field, value); }
    public Insets Padding { get; set => Relayout(ref field, value); }

    /// <summary>Where the last layout put the element within its container.</summary>
    public Rect Frame { get; private set; }

    public Vector2 Size => Frame.Size;

    /// <summary>The room the element asks for, margins included, when offered that much width.</summary>
    internal Vector2 Measure(float offeredWidth)
    {
        if (offeredWidth == measuredForWidth) return measured;
        var content = Width is null || Height is null
            ? MeasureContent((Width ?? offeredWidth - Margins.Size.X) - Padding.Size.X) + Padding.Size
            : default;
        measuredForWidth = offeredWidth;
        var width = Width ?? Math.Min(content.X, offeredWidth - Margins.Size.X);
        return measured = new Vector2(width, Height ?? content.Y) + Margins.Size;
    }

    /// <summary>Places the element within the slot that its container gives it.</summary>
    internal void Arrange(Rect slot)
    {
        var room = Margins.Shrink(slot);
        var width = Width ?? (AnchorPoint is null || SpansWidth ? room.Width : Measure(slot.Width).X - Margins.Size.X);
        var height = Height ?? (AnchorPoint is null || SpansHeight ? room.Height : Measure(slot.Width).Y - Margins.Size.Y);
        var size = Vector2.Max(new(width, height), Vector2.Zero);

        var changed = needsArranging || size != Size;
        Frame = new(room.Min + (room.Size - size) * (AnchorPoint ?? new(0.5f)), size);
        needsArranging = false;
        if (changed) ArrangeChildren(Padding.Shrink(new(Vector2.Zero, size)));
    }

    protected virtual Vector2 MeasureContent(float width)
    {
        var size = Vector2.Zero;
        for (var i = 0; i < Children.Count; i++)
            if (ShownChild(i) is { } child) size = Vector2.Max(size, child.Measure(width));
        return size;
    }

    protected virtual void ArrangeChildren(Rect area)
    {
        for (var i = 0; i < Children.Count; i++) ShownChild(i)?.Arrange(area);
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    /// <summary>Sets a property that the layout depends on; true if it changed.</summary>
    protected bool Relayout<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value)) return false;
        property = value;
        InvalidateLayout();
        return true;
    }

    void InvalidateLayout()
    {
        for (var element = this; element is not null; element = element.Container)
            (element.needsArranging, element.measuredForWidth) = (true, float.NaN);
    }
}
