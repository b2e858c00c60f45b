namespace Velloro.Online.Rooms;

/// <summary>Where a remote call or a stream message came from, as the server stamped it.</summary>
public readonly record struct MessageInfo(RoomPlayer Sender, int ServerTime, NetworkView View);
