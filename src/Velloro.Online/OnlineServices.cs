using System.Security.Authentication;
using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>
/// One device's clients for the services of one server. Their events are raised on the
/// <see cref="SynchronizationContext"/> on which this was created; their work needs no help from it.
/// </summary>
public sealed class OnlineServices : IAsyncDisposable
{
    public OnlineServices(OnlineOptions options)
    {
        var events = new EventThread();
        Address = options.Address;
        Time = options.Time;
        Http = new ServerHttp(options, Traffic);
        Auth = new AuthClient(options, Http, Traffic, events);
        Social = new SocialClient(Http, Traffic, Time);
        Hubs = new HubConnector(options, Auth, Traffic);
        Push = new PushClient(options, Hubs, Auth, Traffic, events);
        Links = new LinkClient(options.LinkKey, Http, Traffic, events);
        Config = new ConfigClient(Http, Traffic);
        Reports = new ReportClient(Http);
    }

    public ServerAddress Address { get; }
    public TimeProvider Time { get; }
    public Traffic Traffic { get; } = new();
    public ServerHttp Http { get; }
    public HubConnector Hubs { get; }
    public AuthClient Auth { get; }
    public SocialClient Social { get; }
    public PushClient Push { get; }
    public LinkClient Links { get; }
    public ConfigClient Config { get; }
    public ReportClient Reports { get; }

    /// <summary>Asks the server's health route, which takes nothing of the player's.</summary>
    public Task<ServerStatus> ProbeAsync() => Traffic.Track(async () =>
    {
        try
        {
            using var reply = await Http.SendAsync(new(HttpMethod.Get, Routes.Health));
            return reply.IsSuccessStatusCode ? ServerStatus.Reachable : ServerStatus.Unreachable;
        }
        catch (HttpRequestException failure)
        {
            return failure.InnerException is AuthenticationException ? ServerStatus.Untrusted : ServerStatus.Unreachable;
        }
    });

    public Task<bool> IsReachableAsync() => Traffic.Track(async () => await ProbeAsync() == ServerStatus.Reachable);

    public async ValueTask DisposeAsync()
    {
        await Push.StopAsync().ConfigureAwait(false);
        Hubs.Dispose();
        Http.Dispose();
    }
}
