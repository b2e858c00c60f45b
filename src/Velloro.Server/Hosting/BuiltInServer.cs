using System.Text;

namespace Velloro.Server;

/// <summary>
/// The server of a game that was given none. All windows on one data folder share it: the one that holds the folder's lock
/// runs it and leaves its address there, and when that window closes another takes over at the same address.
/// </summary>
public sealed class BuiltInServer : IAsyncDisposable
{
    /// <summary>Stands for this server in the names of a profile's files, since its port may differ from run to run.</summary>
    public const string Identity = "built-in";

    // In real time whatever the server's clock, because it is other processes that are waited for.
    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan JoinTimeout = TimeSpan.FromSeconds(20);

    readonly ServerOptions options;
    readonly CancellationTokenSource closing = new();
    FileStream? ownership;
    VelloroServer? server;

    BuiltInServer(ServerOptions options) => this.options = options;

    /// <summary>A loopback address, good for as long as this object lives.</summary>
    public string Address { get; private set; } = "";

    /// <summary>Completes when this process runs the server, be it from the start or after taking over.</summary>
    public Task Hosting { get; private set; } = Task.CompletedTask;

    string LockFile => Path.Combine(options.DataFolder, "lock");
    string AddressFile => Path.Combine(options.DataFolder, "address");

    string? LastAddress =>
        File.Exists(AddressFile) && Uri.TryCreate(File.ReadAllText(AddressFile), UriKind.Absolute, out var address)
        && address is { Scheme: "http", Host: "127.0.0.1" }
            ? address.GetLeftPart(UriPartial.Authority)
            : null;

    /// <summary>Finds the server of <see cref="ServerOptions.DataFolder"/>, or starts it. A caller may block on this.</summary>
    /// <exception cref="IOException">Another process holds the folder but does not answer.</exception>
    public static Task<BuiltInServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        var builtIn = new BuiltInServer(options);
        try
        {
            await builtIn.HostOrJoinAsync();
            return builtIn;
        }
        catch
        {
            await builtIn.DisposeAsync();
            throw;
        }
    });

    public async ValueTask DisposeAsync()
    {
        await closing.CancelAsync().ConfigureAwait(false);
        await Hosting.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (server is not null) await server.DisposeAsync().ConfigureAwait(false);
        ownership?.Dispose();
    }

    async Task HostOrJoinAsync()
    {
        VelloroServer.CreateDataFolder(options);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(2) };
        var deadline = Task.Delay(JoinTimeout, closing.Token);
        while (!TryOwn())
        {
            if (LastAddress is { } address && await IsHealthyAsync(http, address))
            {
                Address = address;
                Hosting = StandByAsync();
                return;
            }
            if (deadline.IsCompleted)
                throw new IOException($"Another window of the game is using {options.DataFolder} but does not answer.");
            await Task.Delay(PollInterval);
        }

        // The old port comes first: windows that stand by, and links that were shared, still point there.
        var last = LastAddress;
        if (last is null || !await TryListenAsync(last))
        {
            File.Delete(AddressFile);
            server = await VelloroServer.StartAsync(options with { Urls = ServerOptions.FreeLoopbackPort });
            PrivateFile.Write(AddressFile, Encoding.UTF8.GetBytes(server.Address));
        }
        Address = server!.Address;
        _ = WarmUpAsync();
    }

    /// <summary>
    /// Asks the new server once, while the game opens its first scene. A server's first request runs much code for the first
    /// time on both ends (the connection, the table of routes, the token checks), and the game's own first request would
    /// wait for all of it.
    /// </summary>
    async Task WarmUpAsync()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(2) };
        await IsHealthyAsync(http, Address);
    }

    async Task StandByAsync()
    {
        while (!(TryOwn() && await TryListenAsync(Address)))
        {
            // A port that cannot be had must not keep a newly opened window from hosting on another.
            ownership?.Dispose();
            ownership = null;
            await Task.Delay(PollInterval, closing.Token);
        }
    }

    // The system lets go of the lock when its process ends, however it ends.
    bool TryOwn()
    {
        try
        {
            ownership = File.Open(LockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    async Task<bool> TryListenAsync(string address)
    {
        try
        {
            server = await VelloroServer.StartAsync(options with { Urls = address });
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    static async Task<bool> IsHealthyAsync(HttpClient http, string address)
    {
        try
        {
            return await http.GetStringAsync(address + Routes.Health) == "ok";
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            return false;
        }
    }
}
