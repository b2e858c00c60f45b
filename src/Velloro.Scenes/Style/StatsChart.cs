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

    float Radius => RadiusIn(Size);

    /// <param name="second">Without it, the second graph is not drawn.</param>
    public static StatsChart Build(out RadarChart chart, Color first, Color? second = null, bool animated = true)
    {
        var view = new StatsChart(chart = new() { animated = animated }, second is { } other ? [first, other] : [first]);
        return view.Add(new Web(), new Graphs(view)).Add(view.labels).With(chart);
    }

    static float RadiusIn(Vector2 size) => Math.Min((size.X / 2 - CaptionRoom.X) / Heading(1).X, size.Y / 2 - CaptionRoom.Y);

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

    /// <summary>Clockwise from the top.</summary>
    static Vector2 Heading(int axis) => new(MathF.Sin(axis * AxisAngle), -MathF.Cos(axis * AxisAngle));

    /// <summary>A closed path through the tips of the axes, from the middle of a chart of that size.</summary>
    static SKPath Polygon(ReadOnlySpan<float> values, Vector2 size)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(Tip(0, values[0], size));
        for (var axis = 1; axis < values.Length; axis++) path.LineTo(Tip(axis, values[axis], size));
        path.Close();
        return path.Detach();
    }

    static SKPoint Tip(int axis, float value, Vector2 size)
    {
        var tip = size / 2 + Heading(axis) * RadiusIn(size) * Math.Clamp(value, 0, 1);
        return new(tip.X, tip.Y);
    }

    /// <summary>
    /// The web apart from the graphs, since it stays still while they move and so can be kept as an image: drawn afresh every
    /// frame, its outlines took a software renderer longer than all the rest of the lobby.
    /// </summary>
    sealed class Web : Element
    {
        // A fill and six outlines, each of which a software renderer draws through a mask of its own.
        protected override float Overdraw => 2;

        protected override void Draw(SKCanvas canvas, float opacity)
        {
            Span<float> even = stackalloc float[RadarChart.Axes];
            for (var ring = Rings; ring > 0; ring--)
            {
                even.Fill((float)ring / Rings);
                using var hexagon = Polygon(even, Size);
                if (ring == Rings) canvas.DrawPath(hexagon, Brush.Fill(Theme.Sunken.Faded(0.8f * opacity)));
                canvas.DrawPath(hexagon, Brush.Stroke((ring == Rings ? Theme.BrightLine : Theme.Line).Faded(opacity), 2));
            }
            var spoke = Brush.Stroke(Theme.Line.Faded(0.6f * opacity), 2);
            for (var axis = 0; axis < RadarChart.Axes / 2; axis++)
                canvas.DrawLine(Tip(axis, 1, Size), Tip(axis + RadarChart.Axes / 2, 1, Size), spoke);
        }
    }

    sealed class Graphs(StatsChart view) : Element
    {
        // The dots at the graph's corners, beyond the web.
        protected override float Overhang => 8;

        protected override void AddLook(ref HashCode look)
        {
            foreach (var value in view.chart.Values) look.Add(value);
            for (var graph = 0; graph < view.colors.Length; graph++) look.Add(view.chart.IsBound(graph));
        }

        protected override void Draw(SKCanvas canvas, float opacity)
        {
            for (var graph = 0; graph < view.colors.Length; graph++)
            {
                var values = view.chart.Values.Slice(graph * RadarChart.Axes, RadarChart.Axes);
                if (view.chart.IsBound(graph)) DrawGraph(canvas, values, view.colors[graph].Faded(opacity));
                else DrawScan(canvas, values, opacity);
            }
        }

        void DrawGraph(SKCanvas canvas, ReadOnlySpan<float> values, Color color)
        {
            if (!values.ContainsAnyExcept(0)) return;
            using var shape = Polygon(values, Size);
            canvas.DrawPath(shape, Brush.Fill(color.Faded(0.28f)));
            canvas.DrawPath(shape, Brush.Stroke(color, 3.5f));
            for (var axis = 0; axis < values.Length; axis++) canvas.DrawCircle(Tip(axis, values[axis], Size), 5, Brush.Fill(color));
        }

        /// <summary>The stand-by shape, so faint and plain that it cannot be taken for somebody's stats.</summary>
        void DrawScan(SKCanvas canvas, ReadOnlySpan<float> values, float opacity)
        {
            if (!values.ContainsAnyExcept(0)) return;
            using var shape = Polygon(values, Size);
            var pen = Brush.Stroke(Theme.Muted.Faded(0.55f * opacity), 2.5f);
            pen.PathEffect = Dashes;
            canvas.DrawPath(shape, pen);
        }
    }
}
