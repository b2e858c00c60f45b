using Velloro.Protocol.Rooms;

namespace Velloro.Online.Rooms;

/// <summary>What <see cref="RoomClient.Update"/> reports, on the game's thread. The client's state has already changed.</summary>
public interface IRoomCallbacks
{
    /// <summary>The server takes requests. Follows <see cref="OnConnected"/>.</summary>
    void OnServerReady();

    void OnConnected();

    /// <summary>A working connection ended without the game asking. <see cref="OnDisconnected"/> follows.</summary>
    void OnConnectionLost(DisconnectCause cause);

    /// <summary>The room this client asked for was made. <see cref="OnRoomJoined"/> follows.</summary>
    void OnRoomCreated();

    /// <summary>The server did not accept the user. <see cref="OnConnectFailed"/> follows.</summary>
    void OnAuthenticationFailed(string message);

    /// <summary>The connection is gone, whatever the reason.</summary>
    void OnDisconnected();

    void OnConnectFailed(DisconnectCause cause);

    void OnLobbyJoined();

    void OnRoomJoined();

    /// <summary>This client went from the lobby into a room.</summary>
    void OnLobbyLeft();

    void OnRoomLeft();

    void OnMasterChanged(RoomPlayer master);

    void OnOwnerChanged(NetworkView view, RoomPlayer? owner, RoomPlayer? oldOwner);

    void OnRoomCreationFailed(RoomError error);

    void OnRoomPropertiesChanged(PropertyTable changes);

    /// <summary>
    /// The master's change of the room's properties was not made, most often because a value it expected had changed.
    /// The room's properties here are as the server held them when it refused.
    /// </summary>
    void OnRoomPropertiesRefused(PropertyTable changes);

    void OnJoinRoomFailed(RoomError error);

    /// <summary>The server is full. <see cref="OnConnectFailed"/> follows.</summary>
    void OnUserLimitReached();

    /// <summary>A player left and has its place held, or came back to it.</summary>
    void OnPlayerActivityChanged(RoomPlayer player);

    void OnPlayerEntered(RoomPlayer player);

    /// <summary>A player left or vanished, whether or not its place is held.</summary>
    void OnPlayerLeft(RoomPlayer player);

    void OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes);

    void OnRandomJoinFailed(RoomError error);

    // Our server has no service behind the callbacks below, so nothing reports them yet.

    void OnAuthenticationAnswered(PropertyTable data);

    void OnLobbyStatisticsChanged();

    void OnOwnershipRequested(NetworkView view, RoomPlayer requester);

    void OnViewSpawned(MessageInfo info);

    void OnRoomListChanged();

    void OnFriendListChanged();

    void OnWebCallAnswered(PropertyTable response);
}
