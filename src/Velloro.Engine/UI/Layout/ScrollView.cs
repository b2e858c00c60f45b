using SkiaSharp;

namespace Velloro.Engine.UI;

/// <summary>A window on longer content, moved by the wheel or a drag. Cells that are out of sight are not drawn.</summary>
public sealed class ScrollView : Element
{
    const float WheelStep = 150;

    readonly int along;
    float position, target;

    public ScrollView(Element content, Axis axis = Axis.Vertical)
    {
        (Content, along) = (content, (int)axis);
        BlocksPointer = ClipsChildren = true;
        this.Add(content).With(new Glide(this));
    }

    /// <summary>If it has a weight, it is at least as long as the view.</summary>
    public Element Content { get; }

    /// <summary>The thumb is drawn just outside the far edge, in the padding of whatever holds the view.</summary>
    public Color ThumbColor { get; init; } = Color.White.WithAlpha(0.25f);

    public float ThumbThickness { get; init; } = 6;

    /// <summary>How far the content can move.</summary>
    public float Range => Math.Max(0, Content.Size[along] + Content.Margins.Size[along] - Size[along]);

    public void ScrollTo(float distance) => Show(target = Math.Clamp(distance, 0, Range));

    /// <summary>Scrolls just far enough to bring something within the content into sight.</summary>
    public void Reveal(Element item)
    {
        var (window, bounds) = (Bounds, item.Bounds);
        var (before, beyond) = (window.Min[along] - bounds.Min[along], bounds.Max[along] - window.Max[along]);
        ScrollTo(position - Math.Max(0, before) + Math.Max(0, beyond));
    }

    internal void Drag(Vector2 delta) => ScrollTo(position - delta[along]);

    internal void Turn(float notches) => target = Math.Clamp(target - notches * WheelStep, 0, Range);

    protected override Vector2 MeasureContent(float width) => Content.Measure(width);

    protected override void ArrangeChildren(Rect area)
    {
        var size = area.Size;
        size[along] = Content.Measure(along == 0 ? float.MaxValue : area.Width)[along];
        if (Content.Weight > 0) size[along] = Math.Max(size[along], area.Size[along]);
        Content.Arrange(area with { Size = size });
        target = Math.Min(target, Range);
        Show(Math.Min(position, Range));
    }

    protected override void AddLook(ref HashCode look)
    {
        look.Add(position);
        look.Add(Range);
    }

    // The thumb runs just outside the view.
    protected override float Overhang => ThumbThickness * 2 + 2;

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        if (Range <= 0) return;
        var (min, size) = (Size + new Vector2(ThumbThickness), new Vector2(ThumbThickness));
        size[along] = Math.Max(40, Size[along] * Size[along] / (Size[along] + Range));
        min[along] = (Size[along] - size[along]) * position / Range;
        var thumb = new Rect(min, size).ToSkia();
        canvas.DrawRoundRect(thumb, ThumbThickness / 2, ThumbThickness / 2, Brush.Fill(ThumbColor.Faded(opacity)));
    }

    void Show(float distance)
    {
        var offset = Vector2.Zero;
        offset[along] = -(position = distance);
        Content.Offset = offset;
    }

    sealed class Glide(ScrollView view) : Behaviour
    {
        protected override void OnFrame() => view.Show(Math.Abs(view.target - view.position) < 0.5f
            ? view.target
            : float.Lerp(view.position, view.target, Math.Min(1, Time.RealDelta * 16)));
    }
}
