using System.CommandLine;
using System.Diagnostics;
using Velloro.Pilot;

namespace Velloro.Lab;

/// <summary>Lets the <see cref="Monkey"/> loose, and prints where it got to and what it found.</summary>
sealed class MonkeyCommand : Command
{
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

        foreach (var alike in report.Findings.GroupBy(finding => string.Concat(finding.Split('\n').Take(2))))
            Console.WriteLine($"{alike.Count()} x {alike.First()}\n");
        Console.WriteLine($"Inputs by scene: {Tally(report.Scenes)}\n\nClicks by panel: {Tally(report.Panels)}\n");
        Console.WriteLine($"Rarest buttons: {Tally(report.Buttons.OrderBy(entry => entry.Value).Take(30))}\n");
        Figures.Print("seconds", clock.Elapsed.TotalSeconds);
        Figures.Print("scenes", report.Scenes.Count);
        Figures.Print("panels", report.Panels.Count);
        Figures.Print("buttons", report.Buttons.Count);
        Figures.Print("errors", report.Errors.Count);
        Figures.Print("stuck", report.Stuck.Count);
        Figures.Print("mismatches", report.Mismatches.Count);
        return report.Findings.Any() ? 1 : 0;
    }

    static string Tally(IEnumerable<KeyValuePair<string, int>> counts) =>
        string.Join(", ", counts.OrderByDescending(entry => entry.Value).Select(entry => $"{entry.Key} {entry.Value}"));
}
