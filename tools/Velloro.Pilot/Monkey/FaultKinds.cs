using Velloro.Protocol.Rooms;
using Velloro.Sandbox;

namespace Velloro.Pilot;

/// <summary>The kinds of error that the faults a <see cref="Monkey"/> injects can cause, told by what the error says.</summary>
static class FaultKinds
{
    public enum Kind
    {
        /// <summary>An error that no injected fault causes.</summary>
        None,

        /// <summary>A request that the <see cref="Network"/> failed, in its own words.</summary>
        FailedRequest,

        /// <summary>A write refused while an earlier one went unanswered, as one does whose answer a fault lost.</summary>
        UnansweredWrite,

        /// <summary>A request held for so long that the token it carries ran out on the way.</summary>
        OutlivedToken,

        /// <summary>A request that found the server gone.</summary>
        RefusedConnection,

        /// <summary>The game's connection to the rooms, or its room, was lost.</summary>
        LostRoom,
    }

    const string Refused = "Connection refused", Unanswered = "An earlier write went unanswered",
        Unauthorized = "HTTP 401 ",
        RejoinedPrivateRoom = "LobbyScript.OnJoinRoomFailed: Try to join private room";

    public static Kind Of(string error) =>
        error.Contains(Network.Failure, StringComparison.Ordinal) || error.Contains(Network.ServerFailure, StringComparison.Ordinal)
            ? Kind.FailedRequest
            : error.Contains(Unanswered, StringComparison.Ordinal) ? Kind.UnansweredWrite
            : error.Contains(Unauthorized, StringComparison.Ordinal) ? Kind.OutlivedToken
            : error.Contains(Refused, StringComparison.Ordinal) ? Kind.RefusedConnection
            : error == RejoinedPrivateRoom || Enum.GetNames<DisconnectCause>().Contains(error) ? Kind.LostRoom
            : Kind.None;
}
