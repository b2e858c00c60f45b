/*
 * Runs a server inside the test process, on a temporary folder and a fake clock, and collects what
 * it logs. StartAsync builds the object and then starts the server through RestartAsync, the same
 * path that a later restart takes. Device and GuestAsync make clients that share the clock and are
 * kept in a list, so that DisposeAsync can close them before the server and its folder go.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Velloro.Online;

namespace Velloro.Server.Tests;

/// <summary>A real server on loopback with its own folder and clock, and the devices that talk to it.</summary>
public sealed class TestServer : IAsyncDisposable, ILoggerProvider, ILogger
{
    readonly List<OnlineServices> devices = [];
    /// <summary>
    /// The server may log from several threads while a test reads, hence a concurrent queue.
    /// </summary>
    readonly ConcurrentQueue<string> log = [];
    ServerOptions options;
    VelloroServer running = null!;

    TestServer(ServerSettings settings, string urls, string? dataFolder)
    {
        // Folder and Time are set by their initialisers, which run before this body, so both can
        // be used here.
        File.WriteAllText(Path.Combine(Folder, "default-user-data.json"), """{"ownedUnits":{"{UID0}":{"level":1}}}""");
        options = new()
        {
            DataFolder = dataFolder ?? Path.Combine(Folder, "data"),
            ContentFolder = Folder,
            Urls = urls,
            Time = Time,
            Settings = settings,
            ConfigureLogging = logging => logging.AddProvider(this),
        };
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("velloro-").FullName;
    public string DataFolder => options.DataFolder;

    /// <summary>Shared by the server and its devices, and far from the real date so that a slip to that shows.</summary>
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2040, 1, 1, 0, 0, 0, TimeSpan.Zero));

    public ServerAddress Address => ServerAddress.Parse(running.Address);
    public IServiceProvider Services => running.Services;
    public IEnumerable<string> Log => log;

    public static async Task<TestServer> StartAsync(
        ServerSettings? settings = null, string urls = ServerOptions.FreeLoopbackPort, string? dataFolder = null)
    {
        var server = new TestServer(settings ?? new(), urls, dataFolder);
        await server.RestartAsync();
        return server;
    }

    /// <summary>
    /// Before the first start there is no server, and this completes at once; RestartAsync relies
    /// on that.
    /// </summary>
    public ValueTask StopAsync() => running?.DisposeAsync() ?? default;

    /// <summary>Starts again on the same port and data.</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        running = await VelloroServer.StartAsync(options);
        // The first start may ask for any free port. Keeping the address that was actually bound
        // lets devices made earlier reach the server after a restart.
        options = options with { Urls = running.Urls };
    }

    /// <summary>A device whose events are raised on <paramref name="context"/>, or in place if there is none.</summary>
    public OnlineServices Device(Func<OnlineOptions, OnlineOptions>? adjust = null, SynchronizationContext? context = null)
    {
        var usual = new OnlineOptions { Address = Address, Time = Time };
        var previous = SynchronizationContext.Current;
        // The context is in place just while the constructor runs, and the test's own is put back
        // straight after. There must be no await in between, or the rest could run on another
        // thread.
        SynchronizationContext.SetSynchronizationContext(context);
        devices.Add(new OnlineServices(adjust?.Invoke(usual) ?? usual));
        SynchronizationContext.SetSynchronizationContext(previous);
        return devices[^1];
    }

    public async Task<OnlineServices> GuestAsync(Func<OnlineOptions, OnlineOptions>? adjust = null)
    {
        var device = Device(adjust);
        await device.Auth.SignInAsGuestAsync();
        return device;
    }

    public async ValueTask DisposeAsync()
    {
        // Devices close while the server can still answer them, and the folder goes last because
        // the server's data lies in it by default. A data folder given by the caller is left
        // alone.
        foreach (var device in devices) await device.DisposeAsync();
        await StopAsync();
        Directory.Delete(Folder, recursive: true);
    }

    ILogger ILoggerProvider.CreateLogger(string categoryName) => this;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        log.Enqueue($"{logLevel}: {formatter(state, exception)} {exception}");

    /// <summary>
    /// Nothing is released, because this same object goes on as the log of the next server after a
    /// restart.
    /// </summary>
    void IDisposable.Dispose()
    {
    }
}
