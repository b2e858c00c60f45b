using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Velloro.Server;

namespace Velloro.Sandbox;

/// <summary>The real server, any number of devices and the one clock that they share, in a folder of their own.</summary>
public sealed class World : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly List<Device> devices = [];
    VelloroServer? server;

    // Each world blocks a thread while it waits for work that needs the pool.
    static World() => ThreadPool.SetMinThreads(64, 64);

    /// <param name="seed">Of the devices' random numbers.</param>
    public World(int seed = 1, ServerSettings? settings = null, bool https = false)
    {
        (Seed, Address) = (seed, $"{(https ? "https" : "http")}://127.0.0.1:0");
        StartServer(settings);
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 3, 1, 9, 0, 0, TimeSpan.Zero));
    public string Folder { get; } = Directory.CreateTempSubdirectory("velloro-").FullName;
    public TimeSpan FrameTime { get; set; } = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>What the server has logged as an error or worse, unhandled exceptions among them, until taken.</summary>
    public ConcurrentQueue<string> ServerErrors { get; } = [];

    /// <summary>The server's; it stays the same when the server is started again.</summary>
    public string Address { get; private set; }

    int Seed { get; set; }

    /// <summary>A device with no game running on it yet. A profile that was used before finds its files again.</summary>
    public Device AddDevice(string profile)
    {
        var device = new Device(this, profile, Seed++);
        devices.Add(device);
        return device;
    }

    /// <summary>One frame on every device; then the network is left to deliver all that the frame has sent.</summary>
    public void Step()
    {
        Clock.Advance(FrameTime);
        for (var i = 0; i < devices.Count; i++)
            if (!devices[i].IsStalled) devices[i].Game?.Frame();
        Settle();
    }

    public void StartServer(ServerSettings? settings = null)
    {
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(Folder, "server"),
            Time = Clock,
            Settings = settings ?? new(),
            Urls = Address.Split('#')[0],
            ConfigureLogging = logging => logging.AddProvider(new ServerLog(ServerErrors)),
        };
        Block(async () => server = await VelloroServer.StartAsync(options));
        Address = server!.Address;
    }

    public void StopServer()
    {
        if (server is { } running) Block(async () => await running.DisposeAsync());
        server = null;
    }

    /// <summary>
    /// What the server holds for a path such as <c>users-data/{uid}</c>, read behind the devices' backs.
    /// </summary>
    public JsonNode? ReadNode(string path)
    {
        var row = path.Split('/');
        JsonNode? node = null;
        Block(async () =>
            node = await server!.Services.GetRequiredService<Store>().RunAsync(all => all.ReadNode(row[0], row[1])));
        return JsonTree.RestoreArrays(node);
    }

    public void Dispose()
    {
        foreach (var device in devices.ToArray()) device.Close();
        StopServer();
        Directory.Delete(Folder, recursive: true);
    }

    internal static void Block(Func<Task> work) => Task.Run(work).WaitAsync(Patience).GetAwaiter().GetResult();

    internal void Remove(Device device) => devices.Remove(device);

    void Settle()
    {
        bool requested = false, sent = false;
        foreach (var device in devices)
        {
            device.AwaitTraffic();
            requested |= device.Network.TakeNews();
            sent |= device.Game?.Rooms.HasUnflushedSends == true;
        }

        // A request to a function may have pushed a message to another device.
        if (requested && devices.Count > 1) OnAll(game => game.Online.Push.FlushAsync());
        if (!sent) return;

        // The first round trip sees the senders' messages handled; the second, their echoes delivered to everybody.
        OnAll(game => game.Rooms.HasUnflushedSends ? game.Rooms.Flush() : Task.CompletedTask);
        if (devices.Count > 1) OnAll(game => game.Rooms.Flush());
    }

    void OnAll(Func<IRunningGame, Task> work) =>
        Block(() => Task.WhenAll(devices.Select(device => device.Game).OfType<IRunningGame>().Select(work)));
}
