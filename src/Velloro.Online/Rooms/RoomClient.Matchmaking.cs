using Velloro.Protocol.Rooms;

namespace Velloro.Online.Rooms;

// Getting into and out of rooms, and what this player shows there.
public sealed partial class RoomClient
{
    int unansweredLeaves;

    /// <summary>The room this client is in, if any.</summary>
    public Room? Room { get; private set; }

    /// <summary>This client's player: the same object in every room and between rooms.</summary>
    public RoomPlayer LocalPlayer { get; } = new(isLocal: true);

    public bool IsMaster => Room?.Master == LocalPlayer;

    /// <summary>Enters the lobby of this game version. Rooms can be joined from then until the session ends.</summary>
    public void JoinLobby() => Send(new RoomRequest.JoinLobby(gameVersion));

    /// <summary>Joins any visible, open room of this size that has a free place.</summary>
    public void JoinAnyRoom(int maxPlayers) => Join(JoinMode.Random, null, new(maxPlayers));

    /// <summary>Makes a room with these options, unless there is one of that size to join.</summary>
    public void JoinAnyRoomOrCreate(RoomOptions options) => Join(JoinMode.RandomOrCreate, null, options);

    /// <summary>Joins the room of this name. With <paramref name="orCreate"/>, a missing one is made.</summary>
    public void JoinRoom(string name, RoomOptions? orCreate = null) =>
        Join(orCreate is null ? JoinMode.Named : JoinMode.NamedOrCreate, name, orCreate ?? new(MaxPlayers: 1));

    /// <summary>Makes a room and joins it. With no name, the server picks one.</summary>
    public void CreateRoom(string? name, RoomOptions options) => Join(JoinMode.Create, name, options);

    /// <summary>Leaves at once, and gives up a join that is under way. Harmless outside a room.</summary>
    /// <param name="keepPlace">Leave as an inactive player, whose place is held for the room's time-to-live.</param>
    public void LeaveRoom(bool keepPlace = false)
    {
        if (!IsReady) return;

        Send(new RoomRequest.Leave(keepPlace));
        unansweredLeaves++;
        ForgetRoom();
    }

    public void SetNickname(string nickname)
    {
        LocalPlayer.Nickname = nickname;
        Send(new RoomRequest.SetNickname(nickname));
    }

    /// <summary>
    /// Changes this player's properties; those set outside a room are taken into the next one. In a room, with
    /// <paramref name="expected"/>, nothing changes unless the player still has those values.
    /// </summary>
    public void SetPlayerProperties(PropertyTable changes, PropertyTable? expected = null)
    {
        // Sent even outside a room, because a join may be under way.
        Send(new RoomRequest.SetPlayerProperties(Codec.Encode(changes), Codec.Encode(expected)));
        if (Room is null) LocalPlayer.Properties.Merge(changes);
    }

    void Join(JoinMode mode, string? name, RoomOptions options) =>
        Send(new RoomRequest.Join(mode, name, options, LocalPlayer.Nickname, Codec.Encode(LocalPlayer.Properties)));

    void ForgetRoom()
    {
        IsLoadingLevel = false;
        if (Room is null) return;

        Room = null;
        Report(callbacks => callbacks.OnRoomLeft());
    }
}
