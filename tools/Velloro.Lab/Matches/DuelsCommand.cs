using System.CommandLine;
using Velloro.Pilot;

namespace Velloro.Lab;

/// <summary>Plays whole matches between two devices through the real server, and checks that both saw the same end.</summary>
sealed class DuelsCommand : Command
{
    public DuelsCommand() : base("duels", "Two devices and the real server, with a slow network if asked.")
    {
        var count = new Argument<int>("N");
        var delay = new Option<int>("--delay") { Description = "Holds each message back for MS/2 to MS.", HelpName = "MS" };
        Add(count);
        Add(delay);
        SetAction(given => Run(given.GetValue(count), given.GetValue(delay)));
    }

    static int Run(int count, int delayMs)
    {
        var series = new Series<bool>(devices: 2, (devices, number) =>
        {
            devices[0].StartDuel(devices[1], table: number % 2, masterSeat: number / 2 % 2, delayMs);
            var (master, guest) = devices[0].PlayDuel(devices[1]);
            if (master != guest) Console.WriteLine($"Duel {number}: the master saw that {master}; the guest, that {guest}.");
            return master == guest;
        });
        series.Run(count);

        var agreed = series.Results.Count(same => same);
        Figures.Print("agreed", agreed);
        Figures.Print("errors", series.Errors + series.Stuck);
        return agreed == count && series.Errors + series.Stuck == 0 ? 0 : 1;
    }
}
