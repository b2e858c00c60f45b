using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using Velloro.Online;

namespace Velloro.Server.Tests;

/// <summary>A way to the server that can be pulled out: nothing passes any more, and neither end is told.</summary>
sealed class Cable : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource disposed = new();
    readonly List<TcpClient> ends = [];
    readonly List<byte> droppedTowardsDevice = [];
    (byte[] Text, TaskCompletionSource Seen)? watch;
    volatile bool toServerPulled, toDevicePulled;

    public Cable(ServerAddress server)
    {
        listener.Start();
        _ = AcceptAsync(server.Origin);
    }

    public ServerAddress Address => ServerAddress.Parse($"http://{listener.LocalEndpoint}");

    public void Pull() => (toServerPulled, toDevicePulled) = (true, true);

    /// <summary>Bytes still reach the device, but none of its own get through.</summary>
    public void PullTowardsServer() => toServerPulled = true;

    /// <summary>Completes once bytes that hold <paramref name="text"/> have been dropped on their way to the device.</summary>
    public Task DroppedTowardsDevice(string text)
    {
        lock (droppedTowardsDevice)
        {
            watch = (Encoding.UTF8.GetBytes(text), new(TaskCreationOptions.RunContinuationsAsynchronously));
            Watch();
            return watch.Value.Seen.Task;
        }
    }

    /// <summary>Drops the connections that are carried, which both ends notice at once, and carries new ones again.</summary>
    public void Cut()
    {
        lock (ends)
        {
            foreach (var end in ends) end.Client.Close(0);
            ends.Clear();
        }
        (toServerPulled, toDevicePulled) = (false, false);
    }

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
            lock (ends) ends.AddRange(near, far);
            disposed.Token.Register(near.Dispose);
            disposed.Token.Register(far.Dispose);
            _ = CarryAsync(near.GetStream(), far.GetStream(), () => toServerPulled, _ => { });
            _ = CarryAsync(far.GetStream(), near.GetStream(), () => toDevicePulled, Drop);
        }
    }

    void Drop(ReadOnlySpan<byte> bytes)
    {
        lock (droppedTowardsDevice)
        {
            droppedTowardsDevice.AddRange(bytes);
            Watch();
        }
    }

    void Watch()
    {
        if (watch is var (text, seen) && CollectionsMarshal.AsSpan(droppedTowardsDevice).IndexOf(text) >= 0) seen.TrySetResult();
    }

    static async Task CarryAsync(Stream from, Stream to, Func<bool> pulled, Action<ReadOnlySpan<byte>> dropped)
    {
        var buffer = new byte[4096];
        try
        {
            while (await from.ReadAsync(buffer) is > 0 and var count)
            {
                if (!pulled()) await to.WriteAsync(buffer.AsMemory(0, count));
                else dropped(buffer.AsSpan(0, count));
            }
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException)
        {
            // Cut, or hung up at the other end.
        }
        finally
        {
            from.Dispose();
            to.Dispose();
        }
    }
}
