using System.Collections.Concurrent;
using Velloro.Pilot;
using Velloro.Sandbox;

namespace Velloro.Lab;

/// <summary>Plays many matches on a few worlds side by side. A world in which one goes wrong is replaced.</summary>
sealed class Series<TResult>(int devices, Func<Device[], int, TResult> play)
{
    int started, stuck, errors;

    public ConcurrentBag<TResult> Results { get; } = [];

    /// <summary>Matches in which something that was waited for never came.</summary>
    public int Stuck => stuck;

    /// <summary>Matches in which a device logged an error or an exception.</summary>
    public int Errors => errors;

    public void Run(int count) => Parallel.For(0, Math.Min(count, Math.Max(1, Environment.ProcessorCount / 2)), _ =>
    {
        while (started < count) PlayInOneWorld(count);
    });

    void PlayInOneWorld(int count)
    {
        var number = Interlocked.Increment(ref started);
        using var world = new World(seed: number * devices);
        try
        {
            Device[] players = [.. Enumerable.Range(0, devices).Select(i => world.Start($"player{i}"))];
            foreach (var device in players) device.EnterMenu();
            for (; number <= count; number = Interlocked.Increment(ref started))
            {
                Results.Add(play(players, number));
                foreach (var device in players) device.LeaveFinishedMatch();
            }
        }
        catch (Exception failure)
        {
            Interlocked.Increment(ref failure is TimeoutException ? ref stuck : ref errors);
            Console.WriteLine($"Match {number}: {failure}");
        }
    }
}
