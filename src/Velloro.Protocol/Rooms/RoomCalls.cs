namespace Velloro.Protocol.Rooms;

/// <summary>The two calls of the rooms hub. Both carry batches, which are handled in order.</summary>
public static class RoomCalls
{
    /// <summary>Client to server, with an array of <see cref="RoomRequest"/>.</summary>
    public const string Request = nameof(Request);

    /// <summary>Server to client, with an array of <see cref="RoomNotice"/>.</summary>
    public const string Notify = nameof(Notify);
}
