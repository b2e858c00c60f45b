using System.CommandLine;

namespace Velloro.Lab;

/// <summary>Measures what a player feels: the wait at the start, the frame rate, and the load on the machine.</summary>
sealed class FramesCommand : Command
{
    const int Starts = 5;

    public FramesCommand() : base("frames", "Times the start, a match and the heavy menus in a real 1280x720 window.")
    {
        var only = new Option<string>("--only") { Description = "Takes this measurement alone." }
            .AcceptOnlyFromAmong("start", "footprint", "screens");
        Add(only);
        SetAction(given =>
        {
            if (given.GetValue(only) is null or "start") MeasureStart();
            if (given.GetValue(only) is null or "footprint") MeasureFootprint();
            if (given.GetValue(only) is null or "screens") HeavyScreens.Measure();
        });
    }

    // In turns, so that a busy moment of the machine falls on both.
    static void MeasureStart()
    {
        var pairs = Enumerable.Range(0, Starts).Select(_ => (Bare: Time(Errand.BareWindow), Game: Time(Errand.Login))).ToList();
        var (bare, game) = (pairs.Select(pair => pair.Bare).Median(), pairs.Select(pair => pair.Game).Median());
        Figures.Print("bare_window_ms", bare);
        Figures.Print("start_ms", game);
        Figures.Print("start_ratio", game / bare);

        static double Time(Errand errand)
        {
            using var game = new GameProcess(errand);
            return game.WaitUntilDone().TotalMilliseconds;
        }
    }

    static void MeasureFootprint()
    {
        using var game = new GameProcess(Errand.Evening);
        game.WaitUntilDone();
        Figures.Print("rss_mb", game.ResidentMegabytes);
        Figures.Print("rss_peak_mb", game.PeakMegabytes);
        if (!OperatingSystem.IsLinux()) return;

        game.Minimise();
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Figures.Print("minimised_cpu_percent", 100 * game.CoresUsedFor(TimeSpan.FromSeconds(10)));
    }
}
