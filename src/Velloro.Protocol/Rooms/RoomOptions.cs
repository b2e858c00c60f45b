namespace Velloro.Protocol.Rooms;

/// <summary>How a new room is set up.</summary>
/// <param name="IsVisible">Whether a random join can find it.</param>
/// <param name="PlayerTimeToLive">For how many milliseconds the place of an inactive player is held.</param>
public sealed record RoomOptions(int MaxPlayers, bool IsVisible = true, bool IsOpen = true, int PlayerTimeToLive = 0);
