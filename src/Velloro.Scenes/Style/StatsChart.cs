using SkiaSharp;

namespace Velloro.Scenes;

/// <summary>Draws a <see cref="RadarChart"/>: a hexagonal web as large as fits, its captions, and the graphs on it.</summary>
public sealed class StatsChart : Element
{
    const int Rings = 3;
    const float AxisAngle = MathF.Tau / RadarChart.Axes;

    static readonly string[] Captions = ["Attack", "Technic", "Luck", "Defence", "Mental", "Power"];

    /// <summary>What the captions take, beside the web and above it.</summary>
    static readonly Vector2 CaptionRoom = new(104, 42);

    static readonly SKPathEffect Dashes = SKPathEffect.CreateDash([10, 12], 0);

    readonly RadarChart chart;
    readonly Color[] colors;
    readonly Label[] labels = [.. Captions.Select(caption => Kit.Label(Theme.Caption, caption).Anchor(Corner.Center))];

    StatsChart(RadarChart chart, Color[] colors) => (this.chart, this.colors) = (chart, colors);

    float Radius => Math.Min((Size.X / 2 - CaptionRoom.X) / Heading(1).X, Size.Y / 2 - CaptionRoom.Y);

    /// <param name="second">Without it, the second graph is not drawn.</param>
    public static StatsChart Build(out RadarChart chart, Color first, Color? second = null, bool animated = true)
    {
        var view = new StatsChart(chart = new() { animated = animated }, second is { } other ? [first, other] : [first]);
        return view.Add(view.labels).With(chart);
    }

    protected override void ArrangeChildren(Rect area)
    {
        base.ArrangeChildren(area);
        foreach (var (axis, label) in labels.Index())
        {
            var heading = Heading(axis);
            var beside = new Vector2(MathF.Sign(heading.X) * (label.Size.X / 2 + 12), heading.Y * 16);
            label.Offset = heading * Radius + (axis % 3 == 0 ? heading * 24 : beside);
        }
    }

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        canvas.Save();
        canvas.Translate(Size.X / 2, Size.Y / 2);
        DrawWeb(canvas, opacity);
        for (var graph = 0; graph < colors.Length; graph++)
        {
            var values = chart.Values.Slice(graph * RadarChart.Axes, RadarChart.Axes);
            if (chart.IsBound(graph)) DrawGraph(canvas, values, colors[graph].Faded(opacity));
            else DrawScan(canvas, values, opacity);
        }
        canvas.Restore();
    }

    protected override void AddLook(ref HashCode look)
    {
        foreach (var value in chart.Values) look.Add(value);
        for (var graph = 0; graph < colors.Length; graph++) look.Add(chart.IsBound(graph));
    }

    // The dots at the graph's corners, beyond the web.
    protected override float Overhang => 8;

    /// <summary>Clockwise from the top.</summary>
    static Vector2 Heading(int axis) => new(MathF.Sin(axis * AxisAngle), -MathF.Cos(axis * AxisAngle));

    void DrawWeb(SKCanvas canvas, float opacity)
    {
        Span<float> even = stackalloc float[RadarChart.Axes];
        for (var ring = Rings; ring > 0; ring--)
        {
            even.Fill((float)ring / Rings);
            using var hexagon = Polygon(even);
            if (ring == Rings) canvas.DrawPath(hexagon, Brush.Fill(Theme.Sunken.Faded(0.8f * opacity)));
            canvas.DrawPath(hexagon, Brush.Stroke((ring == Rings ? Theme.BrightLine : Theme.Line).Faded(opacity), 2));
        }
        for (var axis = 0; axis < RadarChart.Axes / 2; axis++)
            canvas.DrawLine(Tip(axis, 1), Tip(axis + RadarChart.Axes / 2, 1), Brush.Stroke(Theme.Line.Faded(0.6f * opacity), 2));
    }

    void DrawGraph(SKCanvas canvas, ReadOnlySpan<float> values, Color color)
    {
        if (!values.ContainsAnyExcept(0)) return;
        using var shape = Polygon(values);
        canvas.DrawPath(shape, Brush.Fill(color.Faded(0.28f)));
        canvas.DrawPath(shape, Brush.Stroke(color, 3.5f));
        for (var axis = 0; axis < values.Length; axis++) canvas.DrawCircle(Tip(axis, values[axis]), 5, Brush.Fill(color));
    }

    /// <summary>The stand-by shape, so faint and plain that it cannot be taken for somebody's stats.</summary>
    void DrawScan(SKCanvas canvas, ReadOnlySpan<float> values, float opacity)
    {
        if (!values.ContainsAnyExcept(0)) return;
        using var shape = Polygon(values);
        var pen = Brush.Stroke(Theme.Muted.Faded(0.55f * opacity), 2.5f);
        pen.PathEffect = Dashes;
        canvas.DrawPath(shape, pen);
    }

    SKPath Polygon(ReadOnlySpan<float> values)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(Tip(0, values[0]));
        for (var axis = 1; axis < values.Length; axis++) path.LineTo(Tip(axis, values[axis]));
        path.Close();
        return path.Detach();
    }

    SKPoint Tip(int axis, float value)
    {
        var tip = Heading(axis) * Radius * Math.Clamp(value, 0, 1);
        return new(tip.X, tip.Y);
    }
}
