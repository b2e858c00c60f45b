namespace Velloro.Lab;

/// <summary>The exit code of a command that checks something, and a line for each check that failed.</summary>
static class Verdict
{
    public static int Of(params (bool Failed, string What)[] checks)
    {
        foreach (var (_, what) in checks.Where(check => check.Failed)) Console.WriteLine($"FAILED: {what}");
        return checks.Any(check => check.Failed) ? 1 : 0;
    }
}
