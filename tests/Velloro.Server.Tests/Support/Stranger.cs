/*
 * Posts JSON to the server from a chosen local address, by binding each connection's socket to
 * that address before it connects.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velloro.Online;

namespace Velloro.Server.Tests;

/// <summary>A caller on another address of the loopback network, as a second machine would be to the server.</summary>
public sealed class Stranger(ServerAddress server, string address) : IDisposable
{
    readonly HttpClient http = new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                // Binding must come before connecting, or the system would choose the source
                // address itself. Port 0 lets it pick a free port.
                socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // Until the stream exists nothing else owns the socket, so a failed bind or
                // connect has to release it here.
                socket.Dispose();
                throw;
            }
        },
    });

    public async Task<(HttpStatusCode Status, string Text)> PostAsync(string route, string body)
    {
        using var reply = await http.PostAsync(server.Url(route), new StringContent(body, Encoding.UTF8, "application/json"));
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    public void Dispose() => http.Dispose();
}
