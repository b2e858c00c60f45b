using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Velloro.Server;

/// <summary>Puts the services together into one web application.</summary>
static class ServerApp
{
    static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(1);

    // The services behind the routes, and the hubs' handlers, which find their methods by reflection.
    static readonly Type[] Mapped =
    [
        typeof(AccountService), typeof(SocialService), typeof(TreeService), typeof(FunctionService), typeof(LinkService),
        typeof(ReportService), typeof(HubConnectionHandler<PushHub>), typeof(HubConnectionHandler<RoomsHub>),
    ];

    // The empty builder reads no files, variables or arguments, which would be the game's when the server runs inside it.
    public static WebApplication Create(ServerOptions options, ServerCertificate? certificate)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().UseUrls(options.Urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = options.Settings.MaxBodyBytes;
            kestrel.ConfigureHttpsDefaults(https => https.ServerCertificate = certificate?.Certificate);
        });

        // Below warnings the framework logs every address it is asked for, and those of the tree hold tokens.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        options.ConfigureLogging?.Invoke(builder.Logging);

        builder.Services
            .AddSingleton(options)
            .AddSingleton(options.Settings)
            .AddSingleton(options.Time)
            .AddSingleton<IHostLifetime, NoSignals>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace)
            .AddRoutingCore()
            .AddResponseCompression(compression => compression.EnableForHttps = true)
            .AddRateLimits(options.Settings)
            .AddIdTokens()
            .AddSingleton<Store>()
            .AddSingleton<AccountService>()
            .AddSingleton<Guesses>()
            .AddSingleton<SocialService>()
            .AddSingleton<TreeService>()
            .AddSingleton<FunctionService>()
            .AddSingleton<PushService>()
            .AddSingleton<LinkService>()
            .AddSingleton<ReportService>()
            .AddSingleton<RoomDirectory>()
            .AddSingleton<IHubProtocol, StrictHubProtocol>()
            .AddHostedService<Janitor>();

        builder.Services.AddSignalR(hubs =>
        {
            hubs.KeepAliveInterval = Wire.KeepAlive;
            hubs.ClientTimeoutInterval = Wire.Silence;
            hubs.MaximumReceiveMessageSize = options.Settings.Rooms.MaxMessageBytes;
            hubs.SupportedProtocols = ["messagepack"];
        });
        return builder.Build();
    }

    public static async Task MapServicesAsync(this WebApplication app)
    {
        // Making these is most of a start, nearly all of it the runtime's first sight of their code, and none of them waits
        // for another: side by side they are made in under half the time.
        await Task.WhenAll(Mapped.Select(type => Task.Run(() => app.Services.GetRequiredService(type))));

        app.Use(Refusal.AnswerAsync);
        app.UseRouting();
        app.UseRateLimiter();
        app.UseAuthentication();
        app.UseAuthorization();
        app.UseWhen(TreeService.IsRead, reads => reads.UseResponseCompression());

        var settings = app.Services.GetRequiredService<ServerSettings>();
        app.MapGet(Routes.Health, http => http.Response.WriteAsync("ok"));
        app.MapGet(Routes.Config, http => http.ReplyAsync(settings.RemoteConfig));
        app.Services.GetRequiredService<AccountService>().Map(app);
        app.Services.GetRequiredService<SocialService>().Map(app);
        app.Services.GetRequiredService<TreeService>().Map(app);
        app.Services.GetRequiredService<FunctionService>().Map(app);
        app.Services.GetRequiredService<LinkService>().Map(app);
        app.Services.GetRequiredService<ReportService>().Map(app);
        PlainPages.Map(app, settings);
        app.MapSignedInHub<PushHub>(Routes.PushHub);
        app.MapSignedInHub<RoomsHub>(Routes.RoomsHub);
    }

    static void MapSignedInHub<THub>(this WebApplication app, string route) where THub : Hub =>
        app.MapHub<THub>(route, hub => hub.Transports = HttpTransportType.WebSockets).RequireAuthorization();

    /// <summary>Leaves Ctrl+C and the like to whoever owns the process.</summary>
    sealed class NoSignals : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
