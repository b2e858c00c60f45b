using Velloro.Sandbox;
using Velloro.Server;

namespace Velloro.Pilot;

/// <summary>
/// Plays the whole game at random from a first start, and reports what goes wrong. Now and then it kills the game and starts it
/// again; in every third such life a second device plays too, so that the two can meet.
/// </summary>
/// <param name="faults">Requests fail or crawl, connections drop and the server is restarted.</param>
public sealed class Monkey(int seed, bool faults)
{
    const int BurstInputs = 40, BurstInputsInCompany = 8;

    const string MinimumVersion = "minimumVersion", OutdatedScene = "OutdatedScene";

    readonly Random random = new(seed);
    readonly MonkeyReport report = new();
    readonly ServerSettings settings = new();
    int releaseAt = -1;

    /// <summary>The most inputs that a game lives for. Each start costs as much as some thousands of them.</summary>
    public int LongestLife { get; init; } = 25_000;

    public MonkeyReport Play(int inputs)
    {
        using var world = new World(seed, settings) { FrameTime = TimeSpan.FromSeconds(0.1) };
        releaseAt = inputs / 10 + random.Next(inputs / 10 + 1);
        for (var life = 0; report.Inputs < inputs; life++)
        {
            string[] profiles = life % 3 == 1 ? ["a", "b"] : ["a"];
            Device[] devices = [.. profiles.Select(profile => world.Start(profile))];
            Live(world, devices, Math.Min(inputs, report.Inputs + 1 + random.Next(LongestLife)));
            foreach (var device in devices)
            {
                device.Run(game => MonkeyPlayer.Of(game, random, report, faults).BeforeKill());
                device.Kill();
            }
            TakeServerErrors(world, report.ServerErrors);
            report.Searching.Clear();
            report.Outdated.Clear();
        }
        return report;
    }

    void Live(World world, Device[] devices, int end)
    {
        var length = devices.Length > 1 ? BurstInputsInCompany : BurstInputs;
        for (var burst = 0; report.Inputs < end; burst++)
        {
            var (count, stuck) = (Math.Min(length, end - report.Inputs), report.Stuck.Count);
            devices[burst % devices.Length].Run(game => MonkeyPlayer.Of(game, random, report, faults).Play(report.Inputs, count));
            report.Inputs += count;
            TakeServerErrors(world, report.ServerErrors);
            if (report.Stuck.Count > stuck) return;
            if (report.Outdated.Count > 0)
            {
                // The player goes to fetch the new version, which the monkey's world stands in for by lowering the bar again. The
                // game takes its last known bar for one more start.
                settings.RemoteConfig[MinimumVersion] = 0;
                // A game that is killed before it shows the notice learns of the release only at its next start.
                if (!report.ScenesReached.Contains(OutdatedScene)) releaseAt = report.Inputs + 500 + random.Next(2000);
                return;
            }
            if (releaseAt >= 0 && report.Inputs >= releaseAt)
            {
                // A release that this version is too old for: the game should say so at its next chance, and play no more.
                settings.RemoteConfig[MinimumVersion] = 1000;
                releaseAt = -1;
            }
            if (faults && random.Next(20_000) < count) RestartServer(world);
        }
    }

    void RestartServer(World world)
    {
        report.ServerRestarts.Add(report.Inputs);
        world.StopServer();
        for (var frames = random.Next(200); frames > 0; frames--) world.Step();
        world.StartServer(settings);
        TakeServerErrors(world, report.Excused);
    }

    void TakeServerErrors(World world, List<string> into)
    {
        while (world.ServerErrors.TryDequeue(out var error)) into.Add($"{error}\nAt input {report.Inputs}.");
    }
}
