using MessagePack;

namespace Velloro.Protocol.Rooms;

/// <summary>What the room service tells a client. Players are named by their number in the room, from 1.</summary>
[Union(0, typeof(Welcome))]
[Union(1, typeof(Ended))]
[Union(2, typeof(Pong))]
[Union(3, typeof(LobbyJoined))]
[Union(4, typeof(Joined))]
[Union(5, typeof(JoinFailed))]
[Union(6, typeof(Left))]
[Union(7, typeof(PlayerEntered))]
[Union(8, typeof(PlayerLeft))]
[Union(9, typeof(AccessChanged))]
[Union(10, typeof(RoomPropertiesChanged))]
[Union(11, typeof(PlayerPropertiesChanged))]
[Union(12, typeof(NicknameChanged))]
[Union(13, typeof(OwnerChanged))]
[Union(14, typeof(LevelRequested))]
[Union(15, typeof(Called))]
[Union(16, typeof(Raised))]
[Union(17, typeof(Observed))]
[Union(18, typeof(RoomPropertiesRefused))]
public abstract record RoomNotice
{
    /// <summary>The first notice of a session. The client makes it itself, once it knows the server's clock.</summary>
    public sealed record Welcome : RoomNotice;

    /// <summary>The last notice of a connection that was refused or lost.</summary>
    public sealed record Ended(DisconnectCause Cause) : RoomNotice;

    /// <summary>Answers a ping, behind everything that the earlier requests caused.</summary>
    public sealed record Pong(TimeSpan ServerClock) : RoomNotice;

    public sealed record LobbyJoined : RoomNotice;

    public sealed record Joined(
        string Name,
        RoomOptions Options,
        bool Created,
        int You,
        int Master,
        PlayerCard[] Players,
        Dictionary<string, byte[]> Properties,
        Dictionary<int, int> ViewOwners) : RoomNotice;

    public sealed record JoinFailed(JoinMode Mode, RoomError Error) : RoomNotice;

    /// <summary>Answers every request to leave, in a room or not.</summary>
    public sealed record Left : RoomNotice;

    public sealed record PlayerEntered(PlayerCard Player, bool Returned) : RoomNotice;

    /// <param name="Master">Who is master from now on.</param>
    public sealed record PlayerLeft(int Player, bool PlaceKept, int Master) : RoomNotice;

    public sealed record AccessChanged(bool IsOpen, bool IsVisible) : RoomNotice;

    public sealed record RoomPropertiesChanged(Dictionary<string, byte[]> Changes) : RoomNotice;

    /// <summary>
    /// Tells the master alone that its change was not made: a value it expected was no longer held, or the properties
    /// would have grown too large. Everything that came before it in the room has reached the master already.
    /// </summary>
    public sealed record RoomPropertiesRefused(Dictionary<string, byte[]> Changes) : RoomNotice;

    public sealed record PlayerPropertiesChanged(int Player, Dictionary<string, byte[]> Changes) : RoomNotice;

    public sealed record NicknameChanged(int Player, string Nickname) : RoomNotice;

    public sealed record OwnerChanged(int View, int Owner) : RoomNotice;

    public sealed record LevelRequested(string Level) : RoomNotice;

    public sealed record Called(int Sender, int Time, int View, string Name, byte[] Arguments) : RoomNotice;

    public sealed record Raised(int Sender, byte Code, byte[] Content) : RoomNotice;

    public sealed record Observed(int Sender, int Time, int View, byte[] Values) : RoomNotice;
}
