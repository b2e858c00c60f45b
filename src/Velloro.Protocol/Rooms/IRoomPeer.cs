namespace Velloro.Protocol.Rooms;

/// <summary>A connected client, as a room sees it.</summary>
public interface IRoomPeer
{
    string UserId { get; }

    /// <summary>Queues a notice. It must neither wait nor call back into the room.</summary>
    void Post(RoomNotice notice);
}
