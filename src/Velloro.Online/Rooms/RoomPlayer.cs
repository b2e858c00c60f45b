namespace Velloro.Online.Rooms;

/// <summary>A player in a room. It keeps its name and properties after it has gone.</summary>
public sealed class RoomPlayer
{
    internal RoomPlayer(bool isLocal) => IsLocal = isLocal;

    /// <summary>Its number in the room, from 1 in order of arrival.</summary>
    public int Number { get; internal set; }

    public bool IsLocal { get; }

    /// <summary>False once another player has left or vanished.</summary>
    public bool IsActive { get; internal set; } = true;

    public string Nickname { get; internal set; } = "";

    /// <summary>To be read only; a player changes its own through <see cref="RoomClient.SetPlayerProperties"/>.</summary>
    public PropertyTable Properties { get; } = [];
}
