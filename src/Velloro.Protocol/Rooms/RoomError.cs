namespace Velloro.Protocol.Rooms;

/// <summary>Why a room could not be joined or created.</summary>
public enum RoomError
{
    NotInLobby,
    AlreadyInRoom,
    NotFound,
    NameTaken,
    Closed,
    Full,
    NotInvited,
}
