/*
 * Serves room requests inside the process. Send handles each one at once, either itself or through
 * the HostedRoom it holds, and notices given to Post wait in an inbox until Receive takes them,
 * oldest first. Since nothing is ever left to transmit, Transmit, Flush and Close have no work.
 */
using Velloro.Protocol.Rooms;

namespace Velloro.Online.Rooms;

/// <summary>A room service for one, inside the client. Every way into a room makes a new one.</summary>
sealed class OfflineLink(TimeProvider time) : IRoomLink, IRoomPeer
{
    readonly RoomClock clock = new(time);
    readonly Queue<RoomNotice> inbox = [];
    HostedRoom? room;

    public string UserId => "";

    public TimeSpan ServerClock => clock.Now;

    public bool HasUnflushedSends => false;

    public void Send(RoomRequest request)
    {
        switch (request)
        {
            case RoomRequest.JoinLobby:
                Post(new RoomNotice.LobbyJoined());
                break;
            case RoomRequest.Join join when room is not null:
                Post(new RoomNotice.JoinFailed(join.Mode, RoomError.AlreadyInRoom));
                break;
            case RoomRequest.Join join:
                room = new(join.Name ?? "offline", join.Options, clock);
                room.TryAdmit(this, join);
                break;
            // Answered even with no room, because RoomClient counts its leaves and ignores room
            // notices until a Left has come for each.
            case RoomRequest.Leave:
                room = null;
                Post(new RoomNotice.Left());
                break;
            default:
                // Without a room, such a request is dropped unanswered.
                room?.Handle(this, request);
                break;
        }
    }

    public void Post(RoomNotice notice) => inbox.Enqueue(notice);

    public RoomNotice? Receive() => inbox.TryDequeue(out var notice) ? notice : null;

    public bool Transmit() => false;

    public Task Flush() => Task.CompletedTask;

    public Task Close() => Task.CompletedTask;

    public void Drop()
    {
    }
}
