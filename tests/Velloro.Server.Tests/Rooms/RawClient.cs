/*
 * Speaks the hub's MessagePack protocol by hand, so that a test can send what a real client would
 * not. JoinAsync connects, shakes hands and asks for the room, and later requests, calls and raw
 * bytes go out as whole binary messages through one SendAsync.
 */
using System.Net.WebSockets;
using Microsoft.AspNetCore.SignalR.Protocol;
using Velloro.Protocol;
using Velloro.Protocol.Rooms;

namespace Velloro.Server.Tests.Rooms;

/// <summary>A bare socket to the rooms hub, free to misbehave. It never reads, and sends only what it is told to.</summary>
sealed class RawClient : IDisposable
{
    readonly ClientWebSocket socket = new();
    readonly MessagePackHubProtocol protocol = new();

    public static async Task<RawClient> JoinAsync(TestPlayer user, string version, string room)
    {
        var client = new RawClient();
        var address = new UriBuilder(user.Online.Address.Url(Routes.RoomsHub)) { Scheme = "ws" };
        client.socket.Options.Proxy = null;
        client.socket.Options.SetRequestHeader("Authorization", $"Bearer {await user.Online.Auth.GetIdTokenAsync()}");
        await client.socket.ConnectAsync(address.Uri, default);
        // The handshake has to come first, and is JSON closed by the separator 0x1E although
        // MessagePack follows.
        await client.SendAsync("{\"protocol\":\"messagepack\",\"version\":1}\u001e"u8.ToArray());
        await client.KeepAliveAsync();
        // Nothing waits for an answer, so a caller must watch another member to learn that the
        // join took effect.
        await client.SendAsync(new RoomRequest.JoinLobby(version), new RoomRequest.Join(JoinMode.Named, room, new(2), "", []));
        return client;
    }

    public Task KeepAliveAsync() => SendAsync(protocol.GetMessageBytes(PingMessage.Instance));

    public Task SendAsync(params RoomRequest?[] batch) => CallAsync(RoomCalls.Request, batch);

    public Task CallAsync(string method, object argument) =>
        SendAsync(protocol.GetMessageBytes(new InvocationMessage(method, [argument])));

    public async Task SendAsync(ReadOnlyMemory<byte> bytes) =>
        await socket.SendAsync(bytes, WebSocketMessageType.Binary, endOfMessage: true, default);

    public void Dispose() => socket.Dispose();
}
