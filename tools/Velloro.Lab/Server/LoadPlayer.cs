/*
 * Acts as one player's client under load, speaking SignalR's MessagePack protocol over a plain
 * WebSocket. JoinAsync signs in, connects, starts the receiving loop and waits for the notice that
 * gives the player's number. It must finish before any kind of message is sent, since those
 * requests carry that number. The loop then reports each stamped payload that arrives to the
 * shared Deliveries.
 */
using System.Buffers;
using System.Diagnostics;
using System.Net.WebSockets;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Velloro.Online;
using Velloro.Protocol;
using Velloro.Protocol.Rooms;

namespace Velloro.Lab;

/// <summary>
/// A guest in a seat of a room of two whose messages carry the time they left and their number in the
/// <see cref="Deliveries"/>. It speaks the protocol on a bare socket: with thousands of whole clients in one process, the
/// figures would show that process's collector and not the server.
/// </summary>
sealed class LoadPlayer(Deliveries deliveries, int room, int seat) : IInvocationBinder, IDisposable
{
    static readonly MessagePackHubProtocol Protocol = new();
    static readonly Type[] NotifyParameters = [typeof(RoomNotice[])];

    readonly ClientWebSocket socket = new() { Options = { Proxy = null } };
    /// <summary>
    /// SetResult is called from the receiving loop; without this option the rest of JoinAsync could
    /// run inside that loop and hold it up.
    /// </summary>
    readonly TaskCompletionSource<RoomNotice.Joined> joined = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int number;

    public async Task JoinAsync(ServerAddress address, string room)
    {
        await using var online = new OnlineServices(new() { Address = address });
        await online.Auth.SignInAsGuestAsync();
        // The header must be set before connecting, because the options cannot change afterwards.
        socket.Options.SetRequestHeader("Authorization", $"Bearer {await online.Auth.GetIdTokenAsync()}");
        await socket.ConnectAsync(new UriBuilder(address.Url(Routes.RoomsHub)) { Scheme = "ws" }.Uri, default);

        var handshake = new ArrayBufferWriter<byte>();
        // SignalR expects this handshake before anything else; it names the protocol that all
        // later messages use.
        HandshakeProtocol.WriteRequestMessage(new(Protocol.Name, Protocol.Version), handshake);
        await SendAsync(handshake.WrittenMemory);
        // Not awaited, because it runs beside the sends until the socket closes. The wait for the
        // join below depends on it.
        _ = ReceiveAsync();

        // Whoever comes first is master, and gives each player the view with that player's number.
        await SendAsync(
            new RoomRequest.JoinLobby("lab"),
            new RoomRequest.Join(JoinMode.NamedOrCreate, room, new(MaxPlayers: 2), "", []),
            new RoomRequest.SetOwner(View: 2, Owner: 2));
        number = (await joined.Task.WaitAsync(Wire.Silence)).You;
    }

    public int Room => room;

    public int Seat => seat;

    /// <summary>Sends a message of this kind, which the <see cref="Deliveries"/> know by this number.</summary>
    public Task SendAsync(RelayKind kind, int message) => SendAsync(kind.Request(number, Stamped(kind.Bytes, message)));

    public void Dispose() => socket.Dispose();

    /// <summary>
    /// The parser asks here how to read arguments, and every call from the server is read as one
    /// array of notices.
    /// </summary>
    IReadOnlyList<Type> IInvocationBinder.GetParameterTypes(string methodName) => NotifyParameters;

    /// <summary>
    /// Needed only for replies to calls that carry an id, and the requests here carry none.
    /// </summary>
    Type IInvocationBinder.GetReturnType(string invocationId) => throw new NotSupportedException();

    Type IInvocationBinder.GetStreamItemType(string streamId) => throw new NotSupportedException();

    /// <summary>
    /// Bytes 0 to 7 hold the time and 8 to 11 the number, so the size must be at least 12. The
    /// timestamp means something only within this machine's clock.
    /// </summary>
    static byte[] Stamped(int size, int message)
    {
        byte[] payload = new byte[size];
        BitConverter.TryWriteBytes(payload, Stopwatch.GetTimestamp());
        BitConverter.TryWriteBytes(payload.AsSpan(sizeof(long)), message);
        return payload;
    }

    Task SendAsync(params RoomRequest[] batch) =>
        SendAsync(Protocol.GetMessageBytes(new InvocationMessage(RoomCalls.Request, [batch])));

    async Task SendAsync(ReadOnlyMemory<byte> bytes) =>
        await socket.SendAsync(bytes, WebSocketMessageType.Binary, endOfMessage: true, default);

    async Task ReceiveAsync()
    {
        byte[] buffer = new byte[16 * 1024];
        bool greeted = false;
        // A read may end inside a message, so held counts the bytes kept for the next one. If 100
        // bytes arrive and the first message takes 80, the other 20 move to the front and the next
        // read starts at index 20. A single message has to fit in the buffer.
        for (int held = 0; await socket.ReceiveAsync(buffer.AsMemory(held), default) is { Count: > 0 } received;)
        {
            var unread = new ReadOnlySequence<byte>(buffer, 0, held + received.Count);
            // The handshake reply is parsed only once; messages that came in the same read stay in
            // unread for the loop below.
            greeted = greeted || HandshakeProtocol.TryParseResponseMessage(ref unread, out _);
            while (greeted && Protocol.TryParseMessage(ref unread, this, out var message))
            {
                if (message is InvocationMessage { Arguments: [RoomNotice[] notices] })
                    Array.ForEach(notices, Accept);
            }
            unread.CopyTo(buffer);
            held = (int)unread.Length;
        }
    }

    void Accept(RoomNotice notice)
    {
        if (notice is RoomNotice.Joined admitted)
            joined.SetResult(admitted);
        else if (notice switch
        {
            RoomNotice.Observed observed => observed.Values,
            RoomNotice.Called called => called.Arguments,
            RoomNotice.Raised raised => raised.Content,
            _ => null,
        } is { } payload)
        {
            // Taken before the bookkeeping in Receive, so that its cost stays out of the delay.
            var delay = Stopwatch.GetElapsedTime(BitConverter.ToInt64(payload));
            deliveries.Receive(BitConverter.ToInt32(payload, sizeof(long)), room, seat, delay);
        }
    }
}
