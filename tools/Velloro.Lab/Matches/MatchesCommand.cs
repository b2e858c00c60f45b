using System.CommandLine;
using System.Diagnostics;
using Assets.Kestrune.Scripts;
using Velloro.Engine;
using Velloro.Pilot;

namespace Velloro.Lab;

/// <summary>
/// Plays whole matches headless against the AI, on both tables and from both seats: a careful scripted player, and as many
/// for a naive one that shows what the careful one is worth.
/// </summary>
sealed class MatchesCommand : Command
{
    /// <summary>
    /// The shares of matches that the careful and the naive player win against the easy AI, as measured over many runs. A
    /// share further from them than chance allows over so many matches means that a player or the AI plays differently:
    /// a naive player that wins far more often is as wrong as a careful one that wins less.
    /// </summary>
    const double CarefulShare = 0.79, NaiveShare = 0.49;

    /// <summary>
    /// How far a band reaches on each side: so many standard deviations of a share over the run's matches, which a fair run
    /// passes all but once in a thousand times, and the uncertainty of the measured shares themselves.
    /// </summary>
    const double BandDeviations = 3, MeasuredWithin = 0.02;

    public MatchesCommand() : base("matches", "Whole matches through the real scenes: scripted players against the AI.")
    {
        var count = new Argument<int>("N");
        var hard = new Option<bool>("--hard") { Description = "Against the AI that a winning streak meets." };
        Add(count);
        Add(hard);
        SetAction(given => Run(given.GetValue(count), given.GetValue(hard)));
    }

    static int Run(int count, bool hard)
    {
        var series = new Series<Played>(devices: 1, (devices, number) =>
            devices[0].Get(game => Play(game, (number - 1) / 2, number % 2 == 0 ? Tactics.Naive : Tactics.Win, hard)));
        series.Run(2 * count);

        var careful = series.Results.Where(match => match.Tactics == Tactics.Win).ToList();
        var naive = series.Results.Where(match => match.Tactics == Tactics.Naive).ToList();
        double[] frameMs = [.. careful.SelectMany(match => match.FrameMs)];
        var wonShare = careful.Count(match => match.Won) / (double)count;
        var naiveShare = naive.Count(match => match.Won) / (double)count;
        var (carefulBand, naiveBand) = (Band(CarefulShare, count), Band(NaiveShare, count));
        string[] astray = [.. series.Results.SelectMany(match => match.AstrayAiShots)];
        foreach (var shot in astray.Take(5)) Console.WriteLine($"ai shot astray: {shot}");
        var shotless = series.Results.Count(match => match.Shots.Contains(0));
        Figures.Print("finished", careful.Count);
        Figures.Print("stuck", series.Stuck);
        Figures.Print("errors", series.Errors);
        Figures.Print("median_minutes", careful.Select(match => match.Minutes).Median());
        Figures.Print("p90_minutes", careful.Select(match => match.Minutes).Percentile(90));
        Figures.Print("longest_minutes", careful.Select(match => match.Minutes).Percentile(100));
        Figures.Print("won", careful.Count(match => match.Won));
        Figures.Print("won_share", wonShare);
        Figures.Print("won_share_least", carefulBand.Least);
        Figures.Print("won_share_most", carefulBand.Most);
        Figures.Print("naive_won_share", naiveShare);
        Figures.Print("naive_won_share_least", naiveBand.Least);
        Figures.Print("naive_won_share_most", naiveBand.Most);
        Figures.Print("ai_shots", series.Results.Sum(match => match.AiShots));
        Figures.Print("ai_shots_astray", astray.Length);
        Figures.Print("shots_per_match", careful.Select(match => (double)match.Shots.Sum()).DefaultIfEmpty(0).Average());
        Figures.Print("rest_seconds_median", careful.SelectMany(match => match.RestSeconds).Median());
        Figures.Print("update_ms_p99", frameMs.Percentile(99));
        Figures.Print("update_bytes_per_frame", careful.Sum(match => (double)match.Bytes) / frameMs.Length);
        return Verdict.Of(
            (series.Stuck > 0, $"{series.Stuck} matches got stuck"),
            (series.Errors > 0, $"{series.Errors} matches logged an error or an exception"),
            (!carefulBand.Holds(wonShare), $"the careful player won {wonShare:P1} of its matches against the AI, "
                + $"outside {carefulBand}"),
            (!naiveBand.Holds(naiveShare), $"the naive player won {naiveShare:P1} of its matches against the AI, "
                + $"outside {naiveBand}"),
            (astray.Length > 0, $"{astray.Length} of the AI's shots headed where none of its aims would"),
            (shotless > 0, $"in {shotless} matches a seat never shot"));
    }

    static Played Play(Driver game, int number, Tactics tactics, bool hard)
    {
        var (table, seat) = (number % 2, number / 2 % 2);
        game.StartMatchAgainstAI(table, seat, hard);
        game.Autoplay(tactics);
        var (match, start, bytes) = (GameScript.Instance!, Time.Now, 0L);
        var tally = match.Owner.Attach(new PlayTally());
        List<double> frameMs = [];
        while (!match.IsGameOver)
        {
            if (Time.Now - start > Driver.LongestMatchSeconds) throw new TimeoutException($"Stuck in turn {GameScript.Turn}.");
            var (before, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            game.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            frameMs.Add(Stopwatch.GetElapsedTime(before).TotalMilliseconds);
        }
        var won = match.gameScore.Result == GameScore.GameResult.Win;
        if (!won && tactics == Tactics.Win) Console.WriteLine(HowItEnded(game, tally, $"lost: table={table} seat={seat}"));
        if (tally.Shots.Contains(0)) Console.WriteLine(HowItEnded(game, tally, $"shotless: {tactics} table={table} seat={seat}"));
        return new(tactics, (Time.Now - start) / 60, won, tally.Shots, tally.RestSeconds, frameMs, bytes, tally.AiShots,
            [.. tally.AstrayAiShots.Select(shot => $"{tactics} table={table} seat={seat} {shot}")]);
    }

    /// <summary>How a match ended, and whether each of the player's shots left its hand as a moving unit.</summary>
    static string HowItEnded(Driver game, PlayTally tally, string what)
    {
        var (me, (aimed, skipped)) = (Player.Me!.ID, game.Autoplayed);
        int Left(int seat) => Player.Players[seat].LivingUnits.Count();
        return $"{what} result={GameScript.Instance!.gameScore.Result} turn={GameScript.Turn} "
            + $"aimed={aimed} skipped={skipped} launched={tally.Shots[me]} ai_launched={tally.Shots[me ^ 1]} "
            + $"units_left={Left(me)} ai_units_left={Left(me ^ 1)}";
    }

    /// <summary>The shares that a coin of this bias gives over so many throws, but for about one time in a thousand.</summary>
    static ShareBand Band(double share, int matches)
    {
        var reach = BandDeviations * Math.Sqrt(share * (1 - share) / Math.Max(1, matches)) + MeasuredWithin;
        return new(Math.Max(0, share - reach), Math.Min(1, share + reach));
    }

    sealed record ShareBand(double Least, double Most)
    {
        public bool Holds(double share) => share >= Least && share <= Most;

        public override string ToString() => $"{Least:P1} to {Most:P1}";
    }

    sealed record Played(
        Tactics Tactics, double Minutes, bool Won, int[] Shots, List<double> RestSeconds, List<double> FrameMs, long Bytes,
        int AiShots, string[] AstrayAiShots);
}
