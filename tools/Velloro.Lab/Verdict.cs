namespace Velloro.Lab;

/// <summary>
/// The one way that a lab command fails: a FAILED line for each check that failed, after its figures, and an exit code of 1.
/// A process that a command starts fails the same way, and the command takes its FAILED lines over as failures of its own.
/// </summary>
sealed class Verdict
{
    const string Mark = "FAILED: ";

    readonly List<string> failures = [];

    public void Check(bool failed, string what)
    {
        if (failed) Fail(what);
    }

    public void Fail(string what) => failures.Add(what);

    /// <summary>Prints a failure at once, for a process that cannot wait for its command's end.</summary>
    public static void Print(string what) => Console.WriteLine($"{Mark}{what}");

    /// <summary>Reads a failure that <see cref="Print"/> wrote, or gives null for any other line.</summary>
    public static string? Parse(string line) => line.StartsWith(Mark, StringComparison.Ordinal) ? line[Mark.Length..] : null;

    /// <summary>Prints the failures and gives the exit code.</summary>
    public int Report()
    {
        foreach (var failure in failures) Print(failure);
        return failures.Count > 0 ? 1 : 0;
    }

    public static int Of(params (bool Failed, string What)[] checks)
    {
        var verdict = new Verdict();
        foreach (var (failed, what) in checks) verdict.Check(failed, what);
        return verdict.Report();
    }
}
