using Velloro.Protocol.Rooms;

namespace Velloro.Lab;

/// <summary>
/// A way in which a match sends something through its room, with the lab's own rule of who must get it, taken from what each
/// kind of receiver means and never from what the server did. Seat 0 joined its room first, so it is the master.
/// </summary>
/// <param name="Request">Makes the request from the sender's number, which is also the view it controls, and the payload.</param>
/// <param name="IsFor">Whether the player in the second seat must get what the first sent.</param>
/// <param name="InOrder">Whether every player must see these in one order, the room's.</param>
sealed record RelayKind(
    string Name, int Bytes, Func<int, byte[], RoomRequest> Request, Func<int, int, bool> IsFor, bool InOrder)
{
    /// <summary>The size of a snapshot of ten units.</summary>
    public const int SnapshotBytes = 300;

    public const int MasterSeat = 0;

    const int CallBytes = 16;

    /// <summary>
    /// Every kind that a match sends, in this order: the robots' places, a fallen robot, the end, the shots, a skipped turn and
    /// the teams.
    /// </summary>
    public static readonly RelayKind[] Match =
    [
        new("snapshot", SnapshotBytes, (view, values) => new RoomRequest.Observe(view, values), Others, InOrder: false),
        new("others", CallBytes, (view, arguments) => Call(view, Receivers.Others, arguments), Others, InOrder: false),
        // The sender runs its own copy at once, so the room owes it none.
        new("all", CallBytes, (view, arguments) => Call(view, Receivers.All, arguments), Others, InOrder: false),
        new("in_order", CallBytes, (view, arguments) => Call(view, Receivers.AllInOrder, arguments), Everyone, InOrder: true),
        new("master", CallBytes, (view, arguments) => Call(view, Receivers.Master, arguments), ToMaster, InOrder: false),
        new("event_in_order", CallBytes, (_, content) => new RoomRequest.Raise(1, Receivers.AllInOrder, content), Everyone,
            InOrder: true),
    ];

    static RoomRequest Call(int view, Receivers receivers, byte[] arguments) =>
        new RoomRequest.Call(view, "Lab", receivers, arguments);

    static bool Others(int sender, int receiver) => receiver != sender;

    static bool Everyone(int sender, int receiver) => true;

    static bool ToMaster(int sender, int receiver) => receiver == MasterSeat;
}
