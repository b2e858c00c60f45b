/*
 * Keeps the number of connections, in all and per user, and the rooms by game version and name. A
 * peer is counted in by TryConnect, then sends its requests through Handle, which wants a lobby
 * joined before a room, and is counted out by Disconnect. Joining and leaving hold the gate, since
 * they change peer.Room and the table of rooms together; requests for play go to the peer's room
 * without it.
 */
using Velloro.Protocol.Rooms;

namespace Velloro.Server;

/// <summary>Who is connected and which rooms there are. Coming and going takes its lock; play only the room's own.</summary>
sealed class RoomDirectory(ServerSettings serverSettings, TimeProvider time)
{
    readonly RoomSettings settings = serverSettings.Rooms;
    readonly RoomClock clock = new(time);
    readonly Lock gate = new();
    readonly Dictionary<(string GameVersion, string Name), HostedRoom> rooms = [];
    readonly Dictionary<string, int> connectionsByUser = [];
    int connections;

    /// <summary>Counts the peer in, or says why there is no place for it.</summary>
    public DisconnectCause? TryConnect(RoomPeer peer)
    {
        lock (gate)
        {
            var held = connectionsByUser.GetValueOrDefault(peer.UserId);
            if (connections >= settings.MaxConnections) return DisconnectCause.ServerFull;
            if (held >= settings.MaxConnectionsPerUser) return DisconnectCause.UserLimit;

            connections++;
            connectionsByUser[peer.UserId] = held + 1;
            return null;
        }
    }

    public void Disconnect(RoomPeer peer)
    {
        lock (gate)
        {
            Leave(peer, keepPlace: true);
            connections--;
            // The entry goes with the user's last connection, so the table holds only connected
            // users. A peer that TryConnect refused must not come here: it was not counted, and
            // its user may have no entry.
            if (--connectionsByUser[peer.UserId] == 0) connectionsByUser.Remove(peer.UserId);
        }
    }

    public void Handle(RoomPeer peer, RoomRequest request)
    {
        switch (request)
        {
            case RoomRequest.Ping:
                peer.Post(new RoomNotice.Pong(clock.Now));
                break;
            // Inside a room this falls to the default case. Leave finds the room in the table by
            // peer.GameVersion, so a change of version there would leave the room behind.
            case RoomRequest.JoinLobby lobby when peer.Room is null:
                peer.GameVersion = lobby.GameVersion;
                peer.Post(new RoomNotice.LobbyJoined());
                break;
            case RoomRequest.Join join:
                if (TryJoin(peer, join) is { } error) peer.Post(new RoomNotice.JoinFailed(join.Mode, error));
                break;
            case RoomRequest.Leave leave:
                Leave(peer, leave.KeepPlace);
                peer.Post(new RoomNotice.Left());
                break;
            default:
                peer.Room?.Handle(peer, request);
                break;
        }
    }

    /// <summary>A challenge room is named "{challenger}against{challenged}", and is for those two alone.</summary>
    static bool IsInvited(RoomPeer peer, string roomName) =>
        roomName.Split("against", 2) is not [var challenger, var challenged]
        || challenger == peer.UserId
        || challenged == peer.UserId;

    static RoomError? TryEnter(RoomPeer peer, HostedRoom room, RoomRequest.Join join)
    {
        var error = room.TryAdmit(peer, join);
        if (error is null) peer.Room = room;
        return error;
    }

    RoomError? TryJoin(RoomPeer peer, RoomRequest.Join join)
    {
        lock (gate)
        {
            if (peer.GameVersion is not { } version) return RoomError.NotInLobby;
            if (peer.Room is not null) return RoomError.AlreadyInRoom;
            if (join.Mode == JoinMode.Random) return TryJoinAny(peer, join);
            // If no room admits the peer, the request goes on below, to enter the room of the
            // given name or to create one.
            if (join.Mode == JoinMode.RandomOrCreate && TryJoinAny(peer, join) is null) return null;

            // The 32 hex digits cannot contain "against", so IsInvited lets a room made without a
            // name through.
            var name = join.Name ?? Guid.NewGuid().ToString("N");
            if (!IsInvited(peer, name)) return RoomError.NotInvited;
            if (rooms.TryGetValue((version, name), out var room))
                return join.Mode == JoinMode.Create ? RoomError.NameTaken : TryEnter(peer, room, join);
            if (join.Mode == JoinMode.Named) return RoomError.NotFound;

            room = rooms[(version, name)] = new(name, WithinLimits(join.Options), clock, settings.MaxPropertyBytes);
            return TryEnter(peer, room, join);
        }
    }

    RoomError? TryJoinAny(RoomPeer peer, RoomRequest.Join join)
    {
        // Rooms are made with capped options, so the wish is capped too: with a limit of 16, a
        // request for 20 looks for rooms of 16.
        var size = WithinLimits(join.Options).MaxPlayers;
        foreach (var ((version, name), room) in rooms)
        {
            if (room.Options is { IsVisible: true, IsOpen: true } options && options.MaxPlayers == size
                && version == peer.GameVersion && IsInvited(peer, name) && TryEnter(peer, room, join) is null)
                return null;
        }
        return RoomError.NotFound;
    }

    void Leave(RoomPeer peer, bool keepPlace)
    {
        // Disconnect already holds the gate here; a Lock lets the same thread enter again.
        lock (gate)
        {
            if (peer.Room is { } room && !room.Remove(peer, keepPlace)) rooms.Remove((peer.GameVersion!, room.Name));
            peer.Room = null;
        }
    }

    /// <summary>
    /// Lowers what is above the limits and leaves the rest: with five minutes allowed, 600,000 ms
    /// becomes 300,000.
    /// </summary>
    RoomOptions WithinLimits(RoomOptions options) => options with
    {
        MaxPlayers = Math.Min(options.MaxPlayers, settings.MaxPlayersPerRoom),
        PlayerTimeToLive = (int)Math.Min(options.PlayerTimeToLive, settings.MaxPlayerTimeToLive.TotalMilliseconds),
    };
}
