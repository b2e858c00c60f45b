using System.Diagnostics;
using Velloro.Protocol;

namespace Velloro.Lab;

/// <summary>
/// Keeps many rooms of two as busy as the game can: each player sends ten times a second, every kind that a match sends by
/// turns, and the <see cref="Deliveries"/> judge who got what. The players share the cores with the server, so the figures err
/// on the slow side.
/// </summary>
static class RoomLoad
{
    const int SendRate = 10, Seats = 2;

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3), Settling = TimeSpan.FromSeconds(1);

    public static async Task<(bool Failed, string What)[]> MeasureAsync(ServerProcess server, int rooms, TimeSpan duration)
    {
        var deliveries = new Deliveries(rooms, Messages(rooms, WarmUp) + Messages(rooms, duration));
        var players = new LoadPlayer[rooms * Seats];
        // In each room one after the other, so that seat 0 is the master.
        await Parallel.ForAsync(0, rooms, async (room, _) =>
        {
            for (int seat = 0; seat < Seats; seat++)
            {
                players[room * Seats + seat] = new LoadPlayer(deliveries, room, seat);
                await players[room * Seats + seat].JoinAsync(server.Address, $"room{room}");
            }
        });

        await PlayAsync(players, deliveries, WarmUp);
        deliveries.Delays.Clear();

        var busyBefore = server.BusyTime;
        await PlayAsync(players, deliveries, duration);
        Figures.Print("rooms", rooms);
        Figures.Print("relayed", deliveries.Delays.Count);
        Figures.Print("server_cores", (server.BusyTime - busyBefore) / duration);
        Figures.Print("relay_p50_ms", deliveries.Delays.Median());
        Figures.Print("relay_p99_ms", deliveries.Delays.Percentile(99));

        // Copies that should not come at all may still be on their way.
        await Task.Delay(Settling);
        foreach (var player in players)
            player.Dispose();
        return deliveries.Judge();
    }

    static int Messages(int rooms, TimeSpan duration) => (int)(duration.TotalSeconds * SendRate) * rooms * Seats;

    /// <summary>Spreads the sends evenly over the time and waits for the stragglers.</summary>
    static async Task PlayAsync(LoadPlayer[] players, Deliveries deliveries, TimeSpan duration)
    {
        int total = Messages(players.Length / Seats, duration);
        var clock = Stopwatch.StartNew();
        using var tick = new PeriodicTimer(TimeSpan.FromMilliseconds(1));
        for (int sent = 0; sent < total; await tick.WaitForNextTickAsync())
        {
            for (double due = Math.Min(total, clock.Elapsed / duration * total); sent < due; sent++)
            {
                // A send that fails shows as a lost message.
                var (round, turn) = Math.DivRem(sent, players.Length);
                var (player, kind) = (players[turn], (round + turn) % RelayKind.Match.Length);
                _ = player.SendAsync(RelayKind.Match[kind], deliveries.Send(kind, player.Room, player.Seat));
            }
        }

        clock.Restart();
        while (deliveries.Arrived < deliveries.Owed && clock.Elapsed < Wire.Silence)
            await tick.WaitForNextTickAsync();
    }
}
