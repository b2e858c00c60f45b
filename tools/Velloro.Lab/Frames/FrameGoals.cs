namespace Velloro.Lab;

/// <summary>
/// What a player may expect of any screen, even on a machine without a graphics card. Prints each figure and remembers the
/// ones that miss their goal.
/// </summary>
sealed class FrameGoals
{
    // The first whose name ends so holds the figure.
    static readonly (string Suffix, double Limit, bool MayReach)[] Ceilings =
    [
        ("_worst_ms", 50, false),
        ("match_p99_ms", 30, false),
        ("_p99_ms", 25, false),
        ("_game_thread_ms", 16, false),
        ("_scene_change_ms", 600, false),
        ("start_ratio", 8, true),
        ("rss_peak_mb", 480, false),
    ];

    readonly Verdict verdict = new();

    public void Print(string name, double value)
    {
        Figures.Print(name, value);
        var (suffix, limit, mayReach) = Array.Find(Ceilings, ceiling => name.EndsWith(ceiling.Suffix, StringComparison.Ordinal));
        verdict.Check(
            suffix is not null && !(mayReach ? value <= limit : value < limit),
            $"{name} is {value:0.#}, {(mayReach ? "over" : "not under")} {limit}");
    }

    public void Fail(string what) => verdict.Fail(what);

    /// <summary>Says what missed its goal, and gives the exit code.</summary>
    public int Report() => verdict.Report();
}
