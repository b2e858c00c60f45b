/*
 * Stands between the room client and the match's components. While enabled it is the client's one
 * callback receiver and drives the client's Update each frame; each callback it receives is
 * repeated to the listeners in its registry. RoomBehaviour adds and removes itself through
 * Instance as it is enabled and disabled, so this object has to exist before any of them. The
 * forwarding methods share one pattern and differ only in how they carry their arguments.
 */
using Velloro.Online.Rooms;
using Velloro.Protocol.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>Runs the room client, and passes each of its callbacks on to every enabled <see cref="RoomBehaviour"/>.</summary>
public class RoomMessageRelay : Behaviour, IRoomCallbacks
{
    /// <summary>
    /// Each listener stores its own slot number, which the registry reaches through this reference.
    /// </summary>
    readonly Registry<RoomBehaviour> callbacks = new(128, static listener => ref listener.__RoomCallbackIndex);

    /// <summary>
    /// Set in the constructor, not on enabling, so listeners can register before the relay itself
    /// is enabled. A relay constructed later takes over Instance, but not the listeners already
    /// added to the earlier one.
    /// </summary>
    public RoomMessageRelay() => Instance = this;

    public static RoomMessageRelay Instance { get; private set; } = null!;

    /// <summary>
    /// Called from RoomBehaviour.OnEnabled; pair each call with a Remove on the same relay.
    /// </summary>
    public void Add(RoomBehaviour listener) => callbacks.Add(listener);

    public void Remove(RoomBehaviour listener) => callbacks.Remove(listener);

    /// <summary>
    /// Being virtual, these can be overridden to act before or after the listeners; an override
    /// that does not call the base keeps the callback from them.
    /// </summary>
    public virtual void OnServerReady() => callbacks.ForEach(static to => to.OnServerReady());
    public virtual void OnConnected() => callbacks.ForEach(static to => to.OnConnected());
    public virtual void OnRoomCreated() => callbacks.ForEach(static to => to.OnRoomCreated());
    public virtual void OnDisconnected() => callbacks.ForEach(static to => to.OnDisconnected());
    public virtual void OnLobbyJoined() => callbacks.ForEach(static to => to.OnLobbyJoined());
    public virtual void OnRoomJoined() => callbacks.ForEach(static to => to.OnRoomJoined());
    public virtual void OnLobbyLeft() => callbacks.ForEach(static to => to.OnLobbyLeft());
    public virtual void OnRoomLeft() => callbacks.ForEach(static to => to.OnRoomLeft());
    public virtual void OnUserLimitReached() => callbacks.ForEach(static to => to.OnUserLimitReached());
    public virtual void OnLobbyStatisticsChanged() => callbacks.ForEach(static to => to.OnLobbyStatisticsChanged());
    public virtual void OnRoomListChanged() => callbacks.ForEach(static to => to.OnRoomListChanged());
    public virtual void OnFriendListChanged() => callbacks.ForEach(static to => to.OnFriendListChanged());

    /// <summary>
    /// The argument travels beside the lambda as state. A static lambda cannot capture it, so no
    /// closure is allocated per callback.
    /// </summary>
    public virtual void OnConnectionLost(DisconnectCause cause) =>
        callbacks.ForEach(cause, static (to, cause) => to.OnConnectionLost(cause));

    public virtual void OnAuthenticationFailed(string message) =>
        callbacks.ForEach(message, static (to, message) => to.OnAuthenticationFailed(message));

    public virtual void OnConnectFailed(DisconnectCause cause) =>
        callbacks.ForEach(cause, static (to, cause) => to.OnConnectFailed(cause));

    public virtual void OnMasterChanged(RoomPlayer master) =>
        callbacks.ForEach(master, static (to, master) => to.OnMasterChanged(master));

    /// <summary>
    /// ForEach carries one state value here, so several arguments are packed into a tuple and
    /// unpacked for each listener. Either owner may be null and is passed on as it is.
    /// </summary>
    public virtual void OnOwnerChanged(NetworkView view, RoomPlayer? owner, RoomPlayer? oldOwner) =>
        callbacks.ForEach((view, owner, oldOwner), static (to, it) => to.OnOwnerChanged(it.view, it.owner, it.oldOwner));

    public virtual void OnRoomCreationFailed(RoomError error) =>
        callbacks.ForEach(error, static (to, error) => to.OnRoomCreationFailed(error));

    public virtual void OnRoomPropertiesChanged(PropertyTable changes) =>
        callbacks.ForEach(changes, static (to, changes) => to.OnRoomPropertiesChanged(changes));

    public virtual void OnRoomPropertiesRefused(PropertyTable changes) =>
        callbacks.ForEach(changes, static (to, changes) => to.OnRoomPropertiesRefused(changes));

    public virtual void OnJoinRoomFailed(RoomError error) =>
        callbacks.ForEach(error, static (to, error) => to.OnJoinRoomFailed(error));

    public virtual void OnPlayerActivityChanged(RoomPlayer player) =>
        callbacks.ForEach(player, static (to, player) => to.OnPlayerActivityChanged(player));

    public virtual void OnPlayerEntered(RoomPlayer player) =>
        callbacks.ForEach(player, static (to, player) => to.OnPlayerEntered(player));

    public virtual void OnPlayerLeft(RoomPlayer player) =>
        callbacks.ForEach(player, static (to, player) => to.OnPlayerLeft(player));

    /// <summary>
    /// The tuple's names come from the parameters, so renaming one here means renaming it in the
    /// lambda too.
    /// </summary>
    public virtual void OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes) =>
        callbacks.ForEach((player, changes), static (to, it) => to.OnPlayerPropertiesChanged(it.player, it.changes));

    public virtual void OnRandomJoinFailed(RoomError error) =>
        callbacks.ForEach(error, static (to, error) => to.OnRandomJoinFailed(error));

    public virtual void OnAuthenticationAnswered(PropertyTable data) =>
        callbacks.ForEach(data, static (to, data) => to.OnAuthenticationAnswered(data));

    public virtual void OnOwnershipRequested(NetworkView view, RoomPlayer requester) =>
        callbacks.ForEach((view, requester), static (to, it) => to.OnOwnershipRequested(it.view, it.requester));

    /// <summary>
    /// Follows the one-argument pattern; the message info goes on unchanged.
    /// </summary>
    public virtual void OnViewSpawned(MessageInfo info) =>
        callbacks.ForEach(info, static (to, info) => to.OnViewSpawned(info));

    public virtual void OnWebCallAnswered(PropertyTable response) =>
        callbacks.ForEach(response, static (to, response) => to.OnWebCallAnswered(response));

    /// <summary>
    /// Callbacks reach the listeners only from here on, so enable the relay before starting
    /// anything whose answer they must hear.
    /// </summary>
    protected override void OnEnabled() => Services.Rooms.Callbacks = this;

    /// <summary>
    /// The client is updated from here once a frame, so while the relay is disabled this drive
    /// stops as well.
    /// </summary>
    protected override void OnFrame() => Services.Rooms.Update();

    /// <summary>
    /// Detaches the relay from the client but leaves the registry filled, so the same listeners
    /// hear callbacks again once it is re-enabled.
    /// </summary>
    protected override void OnDisabled() => Services.Rooms.Callbacks = null;
}
