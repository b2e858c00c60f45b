using System.Net;

namespace Velloro.Server;

/// <summary>A running server, alone in its process or inside the game's. Disposing it frees its port and its data.</summary>
public sealed class VelloroServer : IAsyncDisposable
{
    readonly WebApplication app;
    Task? stopping;

    VelloroServer(WebApplication app, ServerCertificate? certificate)
    {
        this.app = app;
        Urls = string.Join(';', app.Urls);

        var url = new UriBuilder(app.Urls.OrderByDescending(ServerCertificate.IsNeededFor).First());
        if (url.Host is "0.0.0.0" or "[::]") url.Host = Dns.GetHostName();
        Address = url.Uri.GetLeftPart(UriPartial.Authority) + (certificate?.Fingerprint is { } pin ? $"#{pin}" : "");
    }

    /// <summary>What a player passes as <c>--server</c>, with a fingerprint if the server made its certificate.</summary>
    public string Address { get; }

    /// <summary>Where it listens, free ports filled in. A server started with these takes its place.</summary>
    public string Urls { get; }

    public IServiceProvider Services => app.Services;

    /// <summary>Completes once the server is listening. It runs on the thread pool, so a caller may block on it.</summary>
    /// <exception cref="IOException">The port is taken.</exception>
    public static Task<VelloroServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        CreateDataFolder(options);
        var certificate = ServerCertificate.IsNeededFor(options.Urls) ? ServerCertificate.LoadOrCreate(options) : null;
        var app = ServerApp.Create(options, certificate);
        try
        {
            await app.MapServicesAsync();
            await app.StartAsync();
            return new VelloroServer(app, certificate);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    });

    public ValueTask DisposeAsync() => new(stopping ??= Task.Run(async () =>
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }));

    internal static void CreateDataFolder(ServerOptions options)
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(options.DataFolder);
        else Directory.CreateDirectory(options.DataFolder, OwnerOnly);
    }
}
