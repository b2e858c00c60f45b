namespace Velloro.Lab;

/// <summary>
/// What a player may expect of any screen, even on a machine without a graphics card. Prints each figure and remembers the
/// ones that miss their goal.
/// </summary>
sealed class FrameGoals
{
    static readonly (string Suffix, double Limit)[] Ceilings =
    [
        ("_worst_ms", 50),
        ("_p99_ms", 20),
        ("_cpu_ms", 50),
        ("_scene_change_ms", 600),
        ("start_ratio", 6),
        ("rss_peak_mb", 400),
    ];

    readonly Verdict verdict = new();

    public void Print(string name, double value)
    {
        Figures.Print(name, value);
        foreach (var (suffix, limit) in Ceilings)
            verdict.Check(name.EndsWith(suffix, StringComparison.Ordinal) && !(value < limit), $"{name} is {value:0.#}, not under {limit}");
    }

    public void Fail(string what) => verdict.Fail(what);

    /// <summary>Says what missed its goal, and gives the exit code.</summary>
    public int Report() => verdict.Report();
}
