using System.CommandLine;

namespace Velloro.Lab;

/// <summary>Measures what a player feels: the wait at the start, each screen's frames and changes, and the load on the machine.</summary>
sealed class FramesCommand : Command
{
    const int Starts = 5;

    public FramesCommand() : base("frames", "Times the start, the screens and their changes in a real 1280x720 window.")
    {
        var only = new Option<string>("--only") { Description = "Takes this measurement alone." }
            .AcceptOnlyFromAmong("start", "footprint", "screens");
        Add(only);
        SetAction(given =>
        {
            var goals = new FrameGoals();
            if (given.GetValue(only) is null or "start") MeasureStart(goals);
            if (given.GetValue(only) is not "start") Tour(goals, given.GetValue(only));
            return goals.Report();
        });
    }

    // In turns, so that a busy moment of the machine falls on both.
    static void MeasureStart(FrameGoals goals)
    {
        var pairs = Enumerable.Range(0, Starts).Select(_ => (Bare: Time(Errand.BareWindow), Game: Time(Errand.Login))).ToList();
        var (bare, game) = (pairs.Select(pair => pair.Bare).Median(), pairs.Select(pair => pair.Game).Median());
        Figures.Print("bare_window_ms", bare);
        Figures.Print("start_ms", game);
        goals.Print("start_ratio", game / bare);

        static double Time(Errand errand)
        {
            using var game = new GameProcess(errand);
            return game.WaitUntilDone().TotalMilliseconds;
        }
    }

    /// <summary>The screens' figures come from inside the game; the footprint is taken once it has been everywhere.</summary>
    static void Tour(FrameGoals goals, string? only)
    {
        using var game = new GameProcess(Errand.Tour);
        try
        {
            game.WaitUntilDone(only is null or "screens" ? goals.Print : null);
        }
        catch (IOException failure)
        {
            goals.Fail(failure.Message);
            return;
        }
        if (only is "screens") return;

        Figures.Print("rss_mb", game.ResidentMegabytes);
        goals.Print("rss_peak_mb", game.PeakMegabytes);
        if (!OperatingSystem.IsLinux()) return;

        game.Minimise();
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Figures.Print("minimised_cpu_percent", 100 * game.CoresUsedFor(TimeSpan.FromSeconds(10)));
    }
}
