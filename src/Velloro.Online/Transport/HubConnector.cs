using System.Net;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Connections.Client;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>Connects to the server's hubs as the signed-in user, pinned to the server's certificate.</summary>
public sealed class HubConnector
{
    readonly OnlineOptions options;
    readonly AuthClient auth;
    readonly Traffic traffic;
    readonly HttpMessageInvoker invoker;

    internal HubConnector(OnlineOptions options, AuthClient auth, Traffic traffic)
    {
        (this.options, this.auth, this.traffic) = (options, auth, traffic);
        invoker = new HttpMessageInvoker(options.Address.CreateHandler());
    }

    /// <summary>A connection that is not yet started, so that its handlers can be added first.</summary>
    public HubConnection Create(string route) => new HubConnectionBuilder()
        .WithUrl(options.Address.Url(route), HttpTransportType.WebSockets, connection =>
        {
            connection.SkipNegotiation = true;
            connection.WebSocketFactory = OpenSocketAsync;
        })
        .WithKeepAliveInterval(Wire.KeepAlive)
        .WithServerTimeout(Wire.Silence)
        .AddMessagePackProtocol()
        .Build();

    /// <summary>Starts the connection, within the time allowed to a request.</summary>
    /// <exception cref="AuthException">There is no ID token to be had, or the server does not accept it.</exception>
    public Task StartAsync(HubConnection connection) => traffic.Track(async () =>
    {
        using var timeout = new CancellationTokenSource(options.Timeout);
        await connection.StartAsync(timeout.Token);
    });

    internal void Dispose() => invoker.Dispose();

    async ValueTask<WebSocket> OpenSocketAsync(WebSocketConnectionContext context, CancellationToken cancellation)
    {
        var socket = new ClientWebSocket { Options = { CollectHttpResponseDetails = true } };
        try
        {
            socket.Options.SetRequestHeader("Authorization", $"Bearer {await auth.GetIdTokenAsync()}");
            await socket.ConnectAsync(context.Uri, invoker, cancellation);
            return socket;
        }
        catch (Exception failure)
        {
            socket.Dispose();
            if (socket.HttpStatusCode != HttpStatusCode.Unauthorized) throw;
            auth.DistrustIdToken();
            throw new AuthException(AuthError.Failure, "The server did not accept the ID token.", failure);
        }
    }
}
