/*
 * Gives match components empty handlers for the room client's callbacks, so that a subclass
 * overrides just those it needs. Enabling adds the component to RoomMessageRelay and disabling
 * takes it out, which means a disabled component misses what happens meanwhile and gets no replay
 * from here. The relay must have been constructed before the first such component is enabled,
 * since its Instance is null until then.
 */
using Velloro.Online.Rooms;
using Velloro.Protocol.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>A component that hears the room client's callbacks, through the relay, while it is enabled.</summary>
public abstract class RoomBehaviour : BaseComponent, IRoomCallbacks
{
    /// <summary>
    /// Belongs to the relay's registry, which reads and writes it by reference; other code should
    /// leave it alone.
    /// </summary>
    internal int __RoomCallbackIndex;

    /// <summary>
    /// The handlers do nothing by default, so an override need not call the base. A new callback
    /// also needs a forwarding method in the relay.
    /// </summary>
    public virtual void OnServerReady() { }
    public virtual void OnConnected() { }
    public virtual void OnConnectionLost(DisconnectCause cause) { }
    public virtual void OnRoomCreated() { }
    public virtual void OnAuthenticationFailed(string message) { }
    public virtual void OnDisconnected() { }
    public virtual void OnConnectFailed(DisconnectCause cause) { }
    public virtual void OnLobbyJoined() { }
    public virtual void OnRoomJoined() { }
    public virtual void OnLobbyLeft() { }
    public virtual void OnRoomLeft() { }
    public virtual void OnMasterChanged(RoomPlayer master) { }
    public virtual void OnOwnerChanged(NetworkView view, RoomPlayer? owner, RoomPlayer? oldOwner) { }
    public virtual void OnRoomCreationFailed(RoomError error) { }
    public virtual void OnRoomPropertiesChanged(PropertyTable changes) { }
    public virtual void OnRoomPropertiesRefused(PropertyTable changes) { }
    public virtual void OnJoinRoomFailed(RoomError error) { }
    public virtual void OnUserLimitReached() { }
    public virtual void OnPlayerActivityChanged(RoomPlayer player) { }
    public virtual void OnPlayerEntered(RoomPlayer player) { }
    public virtual void OnPlayerLeft(RoomPlayer player) { }
    public virtual void OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes) { }
    public virtual void OnRandomJoinFailed(RoomError error) { }
    public virtual void OnAuthenticationAnswered(PropertyTable data) { }
    public virtual void OnLobbyStatisticsChanged() { }
    public virtual void OnOwnershipRequested(NetworkView view, RoomPlayer requester) { }
    public virtual void OnViewSpawned(MessageInfo info) { }
    public virtual void OnRoomListChanged() { }
    public virtual void OnFriendListChanged() { }
    public virtual void OnWebCallAnswered(PropertyTable response) { }

    /// <summary>
    /// An override must call the base, or the component is never registered and hears nothing.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        RoomMessageRelay.Instance.Add(this);
    }

    /// <summary>
    /// An override that skips the base leaves the component registered, so it would still be called
    /// after it is switched off.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        RoomMessageRelay.Instance.Remove(this);
    }
}
