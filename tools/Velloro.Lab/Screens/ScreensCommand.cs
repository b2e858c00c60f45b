/*
 * Runs in two roles, told apart by the --tour option. Without it, the command starts itself once
 * for each tour, reads the lines that each child prints, and adds them up into figures and a
 * verdict. With it, the process is such a child and takes just that tour. The two sides talk only
 * through standard output and the exit code, so the marks that begin a line must be the same for
 * both.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Velloro.Lab;

/// <summary>Takes every <see cref="Tour"/>, each in a process of its own so that it starts from a fresh game.</summary>
sealed class ScreensCommand : Command
{
    /// <summary>
    /// Begins a line about a saved picture; TakeApart counts these lines to get the number of
    /// screens.
    /// </summary>
    public const string SavedMark = "saved ";

    /// <summary>Begins a line about a part of the screen shown from an image that no longer looks as the part does.</summary>
    public const string StaleMark = "stale picture: ";

    /// <summary>
    /// Found by reflection, so a new tour joins by deriving from Tour. It needs a public
    /// constructor without parameters, or creating it throws.
    /// </summary>
    static readonly Tour[] Tours =
    [
        .. typeof(Tour).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
            .Select(type => (Tour)Activator.CreateInstance(type)!),
    ];

    public ScreensCommand() : base("screens", "Walks the real game through every screen and dialog, and saves a PNG of each.")
    {
        var folder = new Argument<string>("DIR");
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var only = new Option<string>("--tour") { Description = "Takes this tour alone." }
            .AcceptOnlyFromAmong([.. Tours.Select(tour => tour.Name)]);
        Add(folder);
        Add(size);
        Add(only);
        SetAction(given =>
            Run(Directory.CreateDirectory(given.GetValue(folder)!).FullName, given.GetValue(size)!, given.GetValue(only)));
    }

    static int Run(string folder, string size, string? only)
    {
        if (only is not null)
        {
            var sides = size.Split('x');
            // The size is taken apart only here: "1280x720" gives 1280 and 720, and text that is
            // not a number throws. An exception ends the child with a failure that its parent
            // reads.
            Tours.Single(tour => tour.Name == only).Take(folder, int.Parse(sides[0]), int.Parse(sides[1]));
            return 0;
        }

        // At most three tours run at once. The list makes them all finish before anything is
        // judged, and its order need not be that of Tours.
        var results = Tours.AsParallel().WithDegreeOfParallelism(3).Select(tour => TakeApart(tour, folder, size)).ToList();
        var verdict = new Verdict();
        foreach (var (tour, failures, _, _) in results)
            foreach (var failure in failures) verdict.Fail($"the {tour} tour: {failure}");
        var stale = results.Sum(result => result.Stale);
        // Counts tours, not failures: one tour with three failures adds 1 here but three lines to
        // the verdict.
        Figures.Print("failed", results.Count(result => result.Failures.Length > 0));
        Figures.Print("screens", results.Sum(result => result.Screens));
        Figures.Print("stale_pictures", stale);
        verdict.Check(stale > 0, $"{stale} parts were shown from images that no longer look as they do");
        return verdict.Report();
    }

    static (string Tour, string[] Failures, int Screens, int Stale) TakeApart(Tour tour, string folder, string size)
    {
        string[] arguments = [typeof(Tour).Assembly.Location, "screens", folder, "--size", size, "--tour", tour.Name];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Reads to the end before waiting, since a child that filled the pipe would block and
        // never exit. The error stream is not redirected and goes straight to the console.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Written in one go once the child is done, so that the lines of tours running side by
        // side stay together.
        Console.Write(output);
        var lines = output.Split('\n');
        string[] failures = [.. lines.Select(Verdict.Parse).OfType<string>()];
        // A process that the runtime itself brought down had no chance to say why.
        if (failures.Length == 0 && process.ExitCode != 0) failures = [$"it ended with code {process.ExitCode}, saying nothing"];
        return (tour.Name, failures, lines.Count(line => line.StartsWith(SavedMark, StringComparison.Ordinal)),
            lines.Count(line => line.StartsWith(StaleMark, StringComparison.Ordinal)));
    }
}
