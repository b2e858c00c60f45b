using System.Collections.Concurrent;
using System.Diagnostics;
using Velloro.Protocol;

namespace Velloro.Lab;

/// <summary>
/// Keeps many rooms of two as busy as the game can: each player sends ten times a second, a snapshot and a call by turns.
/// The players share the cores with the server, so the figures err on the slow side.
/// </summary>
sealed class RoomLoad
{
    const int SendRate = 10;

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    readonly ConcurrentBag<LoadPlayer> players = [];
    readonly ConcurrentQueue<double> delays = [];

    /// <returns>How many messages were lost.</returns>
    public static async Task<int> MeasureAsync(ServerProcess server, int rooms, TimeSpan duration)
    {
        var load = new RoomLoad();
        await Parallel.ForAsync(0, rooms, async (room, _) =>
        {
            for (int seat = 0; seat < 2; seat++)
            {
                var player = new LoadPlayer(load.Record);
                await player.JoinAsync(server.Address, $"room{room}");
                load.players.Add(player);
            }
        });

        await load.PlayAsync(WarmUp);
        load.delays.Clear();

        var busyBefore = server.BusyTime;
        int sent = await load.PlayAsync(duration);
        Figures.Print("rooms", load.players.Count / 2);
        Figures.Print("relayed", load.delays.Count);
        Figures.Print("server_cores", (server.BusyTime - busyBefore) / duration);
        Figures.Print("relay_p50_ms", load.delays.Median());
        Figures.Print("relay_p99_ms", load.delays.Percentile(99));
        Figures.Print("lost", sent - load.delays.Count);

        foreach (var player in load.players)
            player.Dispose();
        return sent - load.delays.Count;
    }

    void Record(TimeSpan delay) => delays.Enqueue(delay.TotalMilliseconds);

    /// <summary>Spreads the sends evenly over the time, waits for the stragglers and returns how many were sent.</summary>
    async Task<int> PlayAsync(TimeSpan duration)
    {
        LoadPlayer[] turns = [.. players];
        int total = (int)(duration.TotalSeconds * SendRate) * turns.Length;
        var clock = Stopwatch.StartNew();
        using var tick = new PeriodicTimer(TimeSpan.FromMilliseconds(1));
        for (int sent = 0; sent < total; await tick.WaitForNextTickAsync())
        {
            for (double due = Math.Min(total, clock.Elapsed / duration * total); sent < due; sent++)
            {
                // A send that fails shows as a lost message.
                var (round, player) = Math.DivRem(sent, turns.Length);
                _ = (round + player) % 2 == 0 ? turns[player].SendStreamAsync() : turns[player].SendCallAsync();
            }
        }

        clock.Restart();
        while (delays.Count < total && clock.Elapsed < Wire.Silence)
            await tick.WaitForNextTickAsync();
        return total;
    }
}
