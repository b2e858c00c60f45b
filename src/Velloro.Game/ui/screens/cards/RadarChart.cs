namespace Assets.Kestrune.Scripts.UI;

/// <summary>The numbers behind a six-axis chart of two graphs. An animated graph with no stats wobbles at random.</summary>
public sealed class RadarChart : Behaviour
{
    public const int Axes = 6;

    /// <summary>Eases toward its stats; otherwise the chart shows them at once, and nothing before.</summary>
    public bool animated = true;

    readonly UserStats empty1 = new(), empty2 = new();
    readonly float[] values = new float[2 * Axes];
    UserStats graph1, graph2;

    public RadarChart() => (graph1, graph2) = (empty1, empty2);

    /// <summary>The first graph and then the second, each as attack, technic, luck, defence, mental and power.</summary>
    public ReadOnlySpan<float> Values => values;

    /// <summary>Whether the graph shows stats that were given, rather than the stand-by shapes.</summary>
    public bool IsBound(int graph) => (graph == 0 ? graph1 : graph2) != (graph == 0 ? empty1 : empty2);

    public void Set(Player? player1, Player? player2) => Set(player1?.Stats, player2?.Stats);

    public void Set(UserStats? stats1, UserStats? stats2)
    {
        (graph1, graph2) = (stats1 ?? empty1, stats2 ?? empty2);
        if (animated) return;
        SetValues(graph1, 0);
        SetValues(graph2, Axes);
    }

    protected override void OnEnabled()
    {
        if (animated) StartRoutine(Wobble());
    }

    protected override void OnFrame()
    {
        if (!animated) return;
        Interpolation(graph1, 0);
        Interpolation(graph2, Axes);
    }

    static void Randomize(UserStats stats) =>
        (stats.attack, stats.technic, stats.luck, stats.defence, stats.mental, stats.power) =
        (Rng.Value, Rng.Value, Rng.Value, Rng.Value, Rng.Value, Rng.Value);

    IEnumerator<Until?> Wobble()
    {
        while (true)
        {
            Randomize(empty1);
            Randomize(empty2);
            yield return Wait.for100Milliseconds[5];
        }
    }

    void SetValues(UserStats stats, int offset) => Blend(stats, offset, 1);

    void Interpolation(UserStats stats, int offset) => Blend(stats, offset, Math.Min(Time.Delta * Config.RadarChartLerpSpeed, 1));

    void Blend(UserStats stats, int offset, float share)
    {
        ReadOnlySpan<float> targets = [stats.attack, stats.technic, stats.luck, stats.defence, stats.mental, stats.power];
        for (var axis = 0; axis < Axes; axis++) values[offset + axis] = float.Lerp(values[offset + axis], targets[axis], share);
    }
}
