using Velloro.Protocol.Rooms;

namespace Velloro.Online.Rooms;

/// <summary>One session with a room service, real or offline.</summary>
interface IRoomLink
{
    TimeSpan ServerClock { get; }

    bool HasUnflushedSends { get; }

    /// <summary>Queues a request for the next <see cref="Transmit"/>.</summary>
    void Send(RoomRequest request);

    /// <returns>Whether there was anything to send.</returns>
    bool Transmit();

    RoomNotice? Receive();

    Task Flush();

    /// <summary>Ends the session after what was queued has been handled.</summary>
    Task Close();

    /// <summary>Ends the session as a failing network would.</summary>
    void Drop();
}
