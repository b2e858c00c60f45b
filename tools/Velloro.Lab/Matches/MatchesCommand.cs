using System.CommandLine;
using System.Diagnostics;
using Assets.Kestrune.Scripts;
using Velloro.Engine;
using Velloro.Pilot;

namespace Velloro.Lab;

/// <summary>Plays whole matches headless, a scripted player against the AI, on both tables and from both seats.</summary>
sealed class MatchesCommand : Command
{
    public MatchesCommand() : base("matches", "Whole matches through the real scenes: a scripted player against the AI.")
    {
        var count = new Argument<int>("N");
        var hard = new Option<bool>("--hard") { Description = "Against the AI that a winning streak meets." };
        Add(count);
        Add(hard);
        SetAction(given => Run(given.GetValue(count), given.GetValue(hard)));
    }

    static int Run(int count, bool hard)
    {
        var series = new Series<Played>(devices: 1, (devices, number) => devices[0].Get(game => Play(game, number, hard)));
        series.Run(count);

        var matches = series.Results;
        double[] frameMs = [.. matches.SelectMany(match => match.FrameMs)];
        Figures.Print("finished", matches.Count);
        Figures.Print("stuck", series.Stuck);
        Figures.Print("errors", series.Errors);
        Figures.Print("median_minutes", matches.Select(match => match.Minutes).Median());
        Figures.Print("longest_minutes", matches.Select(match => match.Minutes).Percentile(100));
        Figures.Print("won", matches.Count(match => match.Won));
        Figures.Print("update_ms_p99", frameMs.Percentile(99));
        Figures.Print("update_bytes_per_frame", matches.Sum(match => (double)match.Bytes) / frameMs.Length);
        return series.Stuck + series.Errors == 0 ? 0 : 1;
    }

    static Played Play(Driver game, int number, bool hard)
    {
        game.StartMatchAgainstAI(table: number % 2, seat: number / 2 % 2, hard);
        game.Autoplay(Tactics.Win);
        var (match, start, bytes) = (GameScript.Instance!, Time.Now, 0L);
        List<double> frameMs = [];
        while (!match.IsGameOver)
        {
            if (Time.Now - start > Driver.LongestMatchSeconds) throw new TimeoutException($"Stuck in turn {GameScript.Turn}.");
            var (before, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            game.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            frameMs.Add(Stopwatch.GetElapsedTime(before).TotalMilliseconds);
        }
        return new((Time.Now - start) / 60, match.gameScore.Result == GameScore.GameResult.Win, frameMs, bytes);
    }

    sealed record Played(double Minutes, bool Won, List<double> FrameMs, long Bytes);
}
