/*
 * Applies the link's notices one at a time to the client's room, players and views, and queues the
 * callbacks that tell of it. Deliver drives this: it empties the callback queue before it takes
 * the next notice, so callbacks see the state that their own notice left. Notices about the
 * session or about joining are handled first, and the rest reach the second Apply only while there
 * is a room. Stream data, remote calls and raised events skip the queue and run while their notice
 * is applied.
 */
using Velloro.Protocol.Rooms;
using static Velloro.Protocol.Rooms.RoomNotice;

namespace Velloro.Online.Rooms;

// Turning the server's notices into state and callbacks.
public sealed partial class RoomClient
{
    // Callbacks wait here until a notice has been applied whole, so none sees it half done and none is lost if another throws.
    readonly Queue<Action<IRoomCallbacks>> reports = [];

    void Report(Action<IRoomCallbacks> report) => reports.Enqueue(report);

    /// <summary>
    /// While a level loads, callbacks and notices both stay queued for a later call. A report
    /// leaves the queue before it runs, so one that throws is not repeated.
    /// </summary>
    void Deliver()
    {
        while (!IsLoadingLevel)
        {
            if (reports.TryDequeue(out var report))
            {
                if (Callbacks is not null) report(Callbacks);
            }
            else if (link?.Receive() is { } notice)
                Apply(notice);
            else
                return;
        }
    }

    void Apply(RoomNotice notice)
    {
        switch (notice)
        {
            case Welcome:
                IsReady = true;
                Report(callbacks => callbacks.OnConnected());
                Report(callbacks => callbacks.OnServerReady());
                break;
            case Ended ended:
                End(ended.Cause);
                break;
            case LobbyJoined:
                Report(callbacks => callbacks.OnLobbyJoined());
                break;
            // Must stand above the next case, or the count could never fall again. Join A, leave,
            // join B, leave makes it 2: A's Joined is skipped, Left gives 1, B's Joined is
            // skipped, Left gives 0.
            case Left:
                unansweredLeaves--;
                break;
            case var _ when unansweredLeaves > 0:
                // It is about a room that this client has since walked away from.
                break;
            case Joined joined:
                Enter(joined);
                break;
            case JoinFailed { Mode: JoinMode.Random } failed:
                Report(callbacks => callbacks.OnRandomJoinFailed(failed.Error));
                break;
            // A failed RandomOrCreate counts as a failed creation, whereas NamedOrCreate falls
            // through to the last case and counts as a failed join.
            case JoinFailed { Mode: JoinMode.Create or JoinMode.RandomOrCreate } failed:
                Report(callbacks => callbacks.OnRoomCreationFailed(failed.Error));
                break;
            case JoinFailed failed:
                Report(callbacks => callbacks.OnJoinRoomFailed(failed.Error));
                break;
            case var _ when Room is not null:
                Apply(notice, Room);
                break;
        }
    }

    void Apply(RoomNotice notice, Room room)
    {
        switch (notice)
        {
            // Data for an unknown view, or one that observes nothing, matches no case and is
            // dropped. Find also knows inactive players, so a sender who has left is still found.
            case Observed observed when FindView(observed.View) is { Observed: { } stream } view:
                stream.Read(Codec.Reader(observed.Values), new(room.Find(observed.Sender)!, observed.Time, view));
                break;
            case Called called when FindView(called.View) is { } view:
                view.Run(called.Name, called.Arguments, new(room.Find(called.Sender)!, called.Time, view));
                break;
            case Raised raised:
                EventRaised?.Invoke(raised.Code, Codec.Reader(raised.Content).Read(), raised.Sender);
                break;
            case RoomPropertiesChanged changed:
                var roomChanges = Codec.Decode(changed.Changes);
                room.Properties.Merge(roomChanges);
                Report(callbacks => callbacks.OnRoomPropertiesChanged(roomChanges));
                break;
            case RoomPropertiesRefused refused:
                var refusedChanges = Codec.Decode(refused.Changes);
                Report(callbacks => callbacks.OnRoomPropertiesRefused(refusedChanges));
                break;
            // In a room, the local player's own changes take effect here too, not when they are
            // sent.
            case PlayerPropertiesChanged changed when room.Find(changed.Player) is { } player:
                var playerChanges = Codec.Decode(changed.Changes);
                player.Properties.Merge(playerChanges);
                Report(callbacks => callbacks.OnPlayerPropertiesChanged(player, playerChanges));
                break;
            case NicknameChanged changed when room.Find(changed.Player) is { } player:
                player.Nickname = changed.Nickname;
                break;
            case AccessChanged access:
                room.Options = room.Options with { IsOpen = access.IsOpen, IsVisible = access.IsVisible };
                break;
            case OwnerChanged changed:
                ChangeOwner(changed, room);
                break;
            case PlayerEntered entered:
                // A returning player gets the same RoomPlayer object as before, so references to
                // it stay good.
                var newcomer = room.Add(entered.Player);
                if (entered.Returned) Report(callbacks => callbacks.OnPlayerActivityChanged(newcomer));
                Report(callbacks => callbacks.OnPlayerEntered(newcomer));
                break;
            case PlayerLeft left:
                SeeOff(left, room);
                break;
            case LevelRequested requested:
                BeginLoading(requested.Level);
                break;
        }
    }

    void Enter(Joined joined)
    {
        Room = new(this, joined);
        // Views outlast rooms and may still hold an owner from the last one.
        foreach (var view in views) view.Owner = OwnerOf(view.Id);

        Report(callbacks => callbacks.OnLobbyLeft());
        if (joined.Created) Report(callbacks => callbacks.OnRoomCreated());
        Report(callbacks => callbacks.OnRoomJoined());
    }

    void ChangeOwner(OwnerChanged changed, Room room)
    {
        // Recorded before the view is looked up, so the owner is kept even for an id that has no
        // view here.
        room.ViewOwners[changed.View] = changed.Owner;
        if (FindView(changed.View) is not { } view) return;

        var (owner, oldOwner) = (room.Find(changed.Owner), view.Owner);
        view.Owner = owner;
        Report(callbacks => callbacks.OnOwnerChanged(view, owner, oldOwner));
    }

    void SeeOff(PlayerLeft left, Room room)
    {
        var leaver = room.Remove(left.Player);
        if (left.PlaceKept) Report(callbacks => callbacks.OnPlayerActivityChanged(leaver));
        Report(callbacks => callbacks.OnPlayerLeft(leaver));

        // The notice names the master as of after the departure. If master 1 leaves and it says 2,
        // player 2 takes over; if 3 leaves and it says 1, nothing changes. OnPlayerLeft is queued
        // earlier but runs later, so it already sees the new master.
        if (room.Master.Number != left.Master)
        {
            var master = room.Master = room.Find(left.Master)!;
            Report(callbacks => callbacks.OnMasterChanged(master));
        }
    }

    void End(DisconnectCause cause)
    {
        if (cause == DisconnectCause.ServerFull) Report(callbacks => callbacks.OnUserLimitReached());
        if (cause == DisconnectCause.NotSignedIn)
            Report(callbacks => callbacks.OnAuthenticationFailed("The room service admits signed-in users only."));
        // Chosen now, by whether a Welcome had come, and not when the callback runs. A ready
        // client in a room gets OnConnectionLost, OnRoomLeft, OnDisconnected; one refused by a
        // full server gets OnUserLimitReached, OnConnectFailed, OnDisconnected.
        Report(IsReady ? callbacks => callbacks.OnConnectionLost(cause) : callbacks => callbacks.OnConnectFailed(cause));
        ForgetRoom();
        Report(callbacks => callbacks.OnDisconnected());
        DetachLink();
    }
}
