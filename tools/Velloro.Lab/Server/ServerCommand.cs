/*
 * Benchmarks a server started for the purpose. RunAsync starts it and a bare counterpart over one
 * temporary folder, compares relay and then writes between the two, and last puts rooms under
 * load, which decides the exit code. Both comparisons go through CompareAsync and only print their
 * figures, so a slow result there does not fail the run, though an exception does. The steps run
 * one after another, so that none competes with the next for the machine.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using Velloro.Online;
using Velloro.Online.Rooms;
using Velloro.Protocol;
using Velloro.Protocol.Rooms;

namespace Velloro.Lab;

/// <summary>Measures a server of its own on loopback: relay, writes and capacity.</summary>
sealed class ServerCommand : Command
{
    public ServerCommand() : base("server", "Relay and writes beside their bare equivalents, then rooms under load.")
    {
        var rooms = new Option<int>("--rooms") { Description = "Rooms of two to keep busy.", DefaultValueFactory = _ => 2000 };
        var seconds = new Option<int>("--seconds") { Description = "How long they play.", DefaultValueFactory = _ => 20 };
        Add(rooms);
        Add(seconds);
        SetAction((given, _) => RunAsync(given.GetValue(rooms), TimeSpan.FromSeconds(given.GetValue(seconds))));
    }

    static async Task<int> RunAsync(int rooms, TimeSpan duration)
    {
        var folder = Directory.CreateTempSubdirectory("velloro-lab-");
        try
        {
            await using var server = await ServerProcess.StartAsync(folder.FullName);
            await using var bare = await BareServer.StartAsync(folder.FullName);
            await MeasureRelayAsync(server.Address, bare);
            await MeasureWritesAsync(server.Address, bare);
            return Verdict.Of(await RoomLoad.MeasureAsync(server, rooms, duration));
        }
        finally
        {
            // Both servers are declared inside the try, so they are already disposed here, and the
            // server's process has exited before its data folder goes.
            folder.Delete(recursive: true);
        }
    }

    static async Task MeasureRelayAsync(ServerAddress address, BareServer bare)
    {
        // Two services, each signed in as its own guest, make two players. Disposal runs in
        // reverse order, so the room clients go before the services they use.
        await using OnlineServices first = new(new() { Address = address }), second = new(new() { Address = address });
        await using RoomClient sender = await JoinAsync(first), receiver = await JoinAsync(second);
        byte[] snapshot = new byte[RelayKind.SnapshotBytes];
        int sent = 0, arrived = 0;
        receiver.EventRaised += (_, _, _) => arrived++;

        var (relay, echo) = await CompareAsync(
            rounds: 20_000,
            () =>
            {
                sender.Raise(code: 1, snapshot, Receivers.Others);
                sender.Update();
                sent++;
                // One event is under way at a time. The test is for equality, so an event that
                // arrived twice would pass the count and end in the timeout.
                UpdateUntil(receiver, () => arrived == sent);
                // The work is done by now: UpdateUntil blocks, and TimeAsync starts its clock
                // before it calls this, so the wait is counted.
                return Task.CompletedTask;
            },
            () => bare.EchoAsync(snapshot.Length));

        Figures.Print("relay_ms", relay);
        Figures.Print("bare_echo_ms", echo);
        Figures.Print("relay_ratio", relay / echo);
    }

    static async Task<RoomClient> JoinAsync(OnlineServices online)
    {
        await online.Auth.SignInAsGuestAsync();
        var client = new RoomClient(online) { SendRate = int.MaxValue };
        client.Connect("lab");
        UpdateUntil(client, () => client.IsReady);
        client.JoinLobby();
        // The clients join in turn under one name, so the first may create the room and the second
        // takes the other of its two places.
        client.JoinRoom("relay", orCreate: new(MaxPlayers: 2));
        UpdateUntil(client, () => client.Room is not null);
        return client;
    }

    /// <summary>Runs frames back to back, so that the wait for the next frame is no part of a figure.</summary>
    static void UpdateUntil(RoomClient client, Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        // Updates at least once before the first test, since the condition can depend on what an
        // update brings in.
        for (client.Update(); !condition(); client.Update())
        {
            if (waited.Elapsed > Wire.Silence)
                throw new TimeoutException("The room service did not answer.");
            Thread.Yield();
        }
    }

    static async Task MeasureWritesAsync(ServerAddress address, BareServer bare)
    {
        await using var online = new OnlineServices(new() { Address = address });
        string uid = (await online.Auth.SignInAsGuestAsync()).Uid;
        string root = $"{Routes.Tree}/.json?auth={await online.Auth.GetIdTokenAsync()}";
        // Raised in the first hole of NextPatch, and holes fill from left to right, so the fields
        // of one patch agree: the first has usedCoins 1 and parts/1. Both sides share the counter,
        // so the server gets odd numbers and the bare one even.
        int count = 0;

        // A purchase: a few fields of the player's document, and one of the profile.
        string NextPatch() => $$"""
            {"users-data/{{uid}}/usedCoins":{{++count}},"users-data/{{uid}}/parts/{{count % 8}}":{{count}},
             "users-data/{{uid}}/tasks/0":{"kind":1,"start":{{count}}},"users-profile/{{uid}}/built":{{count}}}
            """;

        var (write, bareWrite) = await CompareAsync(
            rounds: 1000,
            async () =>
            {
                var patch = new StringContent(NextPatch(), Encoding.UTF8, "application/json");
                using var reply = await online.Http.SendAsync(new(HttpMethod.Patch, root) { Content = patch });
                // A refused write ends the run instead of passing as a quick one.
                reply.EnsureSuccessStatusCode();
            },
            () => bare.RequestAndCommitAsync(NextPatch()));

        Figures.Print("write_ms", write);
        Figures.Print("bare_write_ms", bareWrite);
        Figures.Print("write_ratio", write / bareWrite);
    }

    /// <summary>
    /// The median milliseconds of each. They take turns, so that the machine's other work weighs on both alike,
    /// and the first half of the rounds only warms them up.
    /// </summary>
    static async Task<(double Ours, double Bare)> CompareAsync(int rounds, Func<Task> ours, Func<Task> bare)
    {
        var samples = new List<(double Ours, double Bare)>();
        for (int i = 0; i < rounds; i++)
            samples.Add((await TimeAsync(ours), await TimeAsync(bare)));

        // Of 1000 rounds, samples 500 to 999 stay. Each side then gets its own median, so the two
        // need not come from the same round.
        var warm = samples[(rounds / 2)..];
        return (warm.Select(sample => sample.Ours).Median(), warm.Select(sample => sample.Bare).Median());
    }

    static async Task<double> TimeAsync(Func<Task> work)
    {
        long start = Stopwatch.GetTimestamp();
        await work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
