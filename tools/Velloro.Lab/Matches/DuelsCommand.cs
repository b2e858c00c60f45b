/*
 * Runs a series of two-device duels and judges whether both sides kept the same table. The
 * callback given to the series starts and plays one duel, prints what is worth reading and returns
 * its report. Once the series has run, the reports are summed into figures and the verdict.
 */
using System.CommandLine;
using Velloro.Pilot;

namespace Velloro.Lab;

/// <summary>
/// Plays whole matches between two devices through the real server, and checks that their own tables agreed at every
/// turn's end.
/// </summary>
sealed class DuelsCommand : Command
{
    public DuelsCommand() : base("duels", "Two devices and the real server, in any weather: both must see the same table.")
    {
        var count = new Argument<int>("N");
        var delay = new Option<int>("--delay") { Description = "Holds each message back for MS/2 to MS, both ways.", HelpName = "MS" };
        var stall = new Option<bool>("--stall") { Description = "Devices freeze for up to 3 s in the middle of turns." };
        Add(count);
        Add(delay);
        Add(stall);
        SetAction(given => Run(given.GetValue(count), given.GetValue(delay), given.GetValue(stall)));
    }

    static int Run(int count, int delayMs, bool stalls)
    {
        var series = new Series<DuelReport>(devices: 2, (devices, number) =>
        {
            // Any four duels in a row cover both tables with both master seats: number 4 gives
            // table 0 and seat 0, 5 gives 1 and 0, 6 gives 0 and 1, 7 gives 1 and 1.
            devices[0].StartDuel(devices[1], table: number % 2, masterSeat: number / 2 % 2, delayMs, delayMs, stalls);
            var report = devices[0].PlayDuel(devices[1]);
            if (report.Disagreement is { } difference)
                Console.WriteLine(string.Join("\n  ", [$"Duel {number}: {difference}", .. report.Warnings]));
            else if (report.Warnings.Length > 0)
                Console.WriteLine(string.Join("\n  ", [$"Duel {number} agreed, with these warnings:", .. report.Warnings]));
            return report;
        });
        series.Run(count);

        var reports = series.Results;
        var agreed = reports.Count(report => report.Disagreement is null);
        Figures.Print("agreed", agreed);
        // Max throws on an empty sequence of doubles, so a series without a single report yields
        // NaN here.
        Figures.Print("max_drift", reports.Select(report => (double)report.MaxDrift).DefaultIfEmpty(double.NaN).Max());
        Figures.Print("turns", reports.Sum(report => report.Turns));
        Figures.Print("dropped", reports.Sum(report => report.Dropped));
        Figures.Print("errors", series.Errors + series.Stuck);
        // Agreement is measured against the count asked for, so a duel that left no report also
        // counts as not agreed: of 10 duels with 8 agreed, 1 differing and 1 stuck, 2 did not
        // agree.
        return Verdict.Of(
            (agreed < count, $"{count - agreed} of {count} duels did not agree"),
            (series.Errors + series.Stuck > 0, $"{series.Errors + series.Stuck} duels failed or stuck"));
    }
}
