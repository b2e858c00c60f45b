/*
 * Plays a given number of random inputs through a Monkey and reports what came of it. The
 * constructor declares the arguments and hands a new Monkey, built from the seed and the fault
 * switch, to Run. Run plays it once and works from that one report: first text for a reader, then
 * the figures, then the checks. The figures are printed before anything is judged, and the result
 * of the verdict becomes the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using Velloro.Pilot;

namespace Velloro.Lab;

/// <summary>Lets the <see cref="Monkey"/> loose, and prints where it got to and what it found.</summary>
sealed class MonkeyCommand : Command
{
    /// <summary>So many inputs must reach every scene.</summary>
    const int FullRun = 20_000;

    public MonkeyCommand() : base("monkey", "Random inputs over the whole game, from a first start.")
    {
        var count = new Argument<int>("N");
        var seed = new Option<int>("--seed") { HelpName = "S", DefaultValueFactory = _ => 1 };
        var faults = new Option<bool>("--faults") { Description = "Requests fail, connections drop and the server restarts." };
        Add(count);
        Add(seed);
        Add(faults);
        SetAction(given => Run(given.GetValue(count), new(given.GetValue(seed), given.GetValue(faults))));
    }

    static int Run(int count, Monkey monkey)
    {
        var clock = Stopwatch.StartNew();
        var report = monkey.Play(count);

        // Findings count as alike when their first two lines agree, so three errors that differ
        // only from the third line on print once, as "3 x" and the whole text of the first.
        foreach (var alike in report.Findings.GroupBy(finding => string.Concat(finding.Split('\n').Take(2))))
            Console.WriteLine($"{alike.Count()} x {alike.First()}\n");
        Console.WriteLine($"Inputs by scene: {Tally(report.Scenes)}\n\nClicks by panel: {Tally(report.Panels)}\n");
        Console.WriteLine($"Operations: {Tally(report.Operations)}\n");
        Console.WriteLine($"Matches watched: {Tally(report.MatchesWatched)}\n");
        // The ascending order picks the 30 least used buttons, but Tally sorts them again from the
        // most used down, so the rarest stands last.
        Console.WriteLine($"Rarest buttons: {Tally(report.Buttons.OrderBy(entry => entry.Value).Take(30))}\n");
        string[] missed = [.. report.EveryScene.Except(report.ScenesReached).Order()];
        if (missed.Length > 0) Console.WriteLine($"Scenes not reached: {string.Join(", ", missed)}\n");

        Figures.Print("seconds", clock.Elapsed.TotalSeconds);
        Figures.Print("scenes", report.ScenesReached.Count);
        // The panels are counted under scene names too; taking those away leaves the dialogs.
        Figures.Print("dialogs", report.Panels.Keys.Except(report.EveryScene).Count());
        Figures.Print("controls", report.Buttons.Count);
        Figures.Print("panels", report.Panels.Count);
        Figures.Print("buttons", report.Buttons.Count);
        Figures.Print("operations", report.Operations.Values.Sum());
        Figures.Print("restarts_checked", report.Restored.Count);
        // Accounts that two devices played, which the checks of what a game holds leave alone.
        Figures.Print("shared_accounts", report.SharedAccounts);
        Figures.Print("errors", report.Errors.Count);
        Figures.Print("excused_errors", report.Excused.Count);
        Figures.Print("server_errors", report.ServerErrors.Count);
        Figures.Print("stuck", report.Stuck.Count);
        Figures.Print("mismatches", report.Mismatches.Count);
        Figures.Print("dead_controls", report.DeadControls.Count());

        var verdict = new Verdict();
        verdict.Check(report.Errors.Count > 0, $"{report.Errors.Count} errors");
        verdict.Check(report.ServerErrors.Count > 0, $"{report.ServerErrors.Count} server errors");
        verdict.Check(report.Stuck.Count > 0, $"{report.Stuck.Count} screens with no way on");
        verdict.Check(report.Mismatches.Count > 0, $"{report.Mismatches.Count} mismatches");
        verdict.Check(report.DeadControls.Any(), $"{report.DeadControls.Count()} dead controls");
        // Two of the longest lives are sure to end in a kill at least once.
        verdict.Check(count >= 2 * monkey.LongestLife && report.Restored.Count == 0,
            $"{count} inputs checked no restart against what the game held before its kill");
        // A run shorter than FullRun may miss scenes without failing, and then they show only in
        // the text above.
        verdict.Check(count >= FullRun && missed.Length > 0,
            $"{count} inputs did not reach every scene: {string.Join(", ", missed)} missed");
        return verdict.Report();
    }

    /// <summary>
    /// Joins the counts from the largest down: A 3 and B 12 become "B 12, A 3". No counts give an
    /// empty string.
    /// </summary>
    static string Tally(IEnumerable<KeyValuePair<string, int>> counts) =>
        string.Join(", ", counts.OrderByDescending(entry => entry.Value).Select(entry => $"{entry.Key} {entry.Value}"));
}
