using System.Net;
using System.Net.Sockets;
using Velloro.Online;

namespace Velloro.Server.Tests;

/// <summary>A way to the server that can be pulled out: nothing passes any more, and neither end is told.</summary>
sealed class Cable : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource disposed = new();
    volatile bool pulled;

    public Cable(ServerAddress server)
    {
        listener.Start();
        _ = AcceptAsync(server.Origin);
    }

    public ServerAddress Address => ServerAddress.Parse($"http://{listener.LocalEndpoint}");

    public void Pull() => pulled = true;

    public void Dispose()
    {
        disposed.Cancel();
        listener.Dispose();
    }

    async Task AcceptAsync(Uri server)
    {
        while (await listener.AcceptTcpClientAsync(disposed.Token) is var near)
        {
            var far = new TcpClient(server.Host, server.Port);
            disposed.Token.Register(near.Dispose);
            disposed.Token.Register(far.Dispose);
            _ = CarryAsync(near.GetStream(), far.GetStream());
            _ = CarryAsync(far.GetStream(), near.GetStream());
        }
    }

    async Task CarryAsync(Stream from, Stream to)
    {
        var buffer = new byte[4096];
        while (await from.ReadAsync(buffer) is > 0 and var count && !pulled) await to.WriteAsync(buffer.AsMemory(0, count));
    }
}
