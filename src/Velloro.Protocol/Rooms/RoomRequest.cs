/*
 * Carries what a client asks as MessagePack unions: the number in each Union attribute tells the
 * reader which record follows, so both ends must agree on it. IsWellFormed judges only the shape
 * of a request that was read. HostedRoom.Handle then judges the in-room requests by the sender's
 * role and the room's state, and drops those the sender may not make.
 */
using MessagePack;

namespace Velloro.Protocol.Rooms;

/// <summary>What a client asks of the room service. Values are encoded by the clients and are only bytes to the server.</summary>
[Union(0, typeof(Ping))]
[Union(1, typeof(JoinLobby))]
[Union(2, typeof(Join))]
[Union(3, typeof(Leave))]
[Union(4, typeof(SetAccess))]
[Union(5, typeof(SetRoomProperties))]
[Union(6, typeof(SetPlayerProperties))]
[Union(7, typeof(SetNickname))]
[Union(8, typeof(SetOwner))]
[Union(9, typeof(LoadLevel))]
[Union(10, typeof(Call))]
[Union(11, typeof(Raise))]
[Union(12, typeof(Observe))]
public abstract record RoomRequest
{
    /// <summary>
    /// Counted in UTF-16 characters, not bytes; it also bounds game versions, level names and
    /// property keys.
    /// </summary>
    const int LongestName = 128;

    public sealed record Ping : RoomRequest;

    public sealed record JoinLobby(string GameVersion) : RoomRequest;

    public sealed record Join(
        JoinMode Mode, string? Name, RoomOptions Options, string Nickname, Dictionary<string, byte[]> Properties) : RoomRequest;

    public sealed record Leave(bool KeepPlace) : RoomRequest;

    public sealed record SetAccess(bool IsOpen, bool IsVisible) : RoomRequest;

    /// <summary>
    /// Compare and set: with Expected a=1 and Changes a=2, nothing changes unless a still holds 1.
    /// An empty Expected matches any state.
    /// </summary>
    public sealed record SetRoomProperties(Dictionary<string, byte[]> Changes, Dictionary<string, byte[]> Expected) : RoomRequest;

    /// <summary>
    /// Checked like the room's properties, but a refusal gets no answer.
    /// </summary>
    public sealed record SetPlayerProperties(
        Dictionary<string, byte[]> Changes, Dictionary<string, byte[]> Expected) : RoomRequest;

    public sealed record SetNickname(string Nickname) : RoomRequest;

    /// <param name="Owner">A player's number, or 0 for nobody.</param>
    public sealed record SetOwner(int View, int Owner) : RoomRequest;

    public sealed record LoadLevel(string Level) : RoomRequest;

    public sealed record Call(int View, string Name, Receivers Receivers, byte[] Arguments) : RoomRequest;

    public sealed record Raise(byte Code, Receivers Receivers, byte[] Content) : RoomRequest;

    /// <summary>
    /// Relayed only if the sender controls the view: its owner, or the master when the owner is 0
    /// or not among the members.
    /// </summary>
    public sealed record Observe(int View, byte[] Values) : RoomRequest;

    /// <summary>Whether a request read from the wire is whole, so that no hole in it is ever passed on to a room.</summary>
    public static bool IsWellFormed(RoomRequest? request) => request switch
    {
        Ping or Leave or SetAccess or SetOwner => true,
        JoinLobby lobby => IsName(lobby.GameVersion),
        Join join => Enum.IsDefined(join.Mode) && IsName(join.Name ?? "") && join.Options is { MaxPlayers: > 0 }
            && IsName(join.Nickname) && IsTable(join.Properties),
        SetRoomProperties set => IsTable(set.Changes) && IsTable(set.Expected),
        SetPlayerProperties set => IsTable(set.Changes) && IsTable(set.Expected),
        SetNickname set => IsName(set.Nickname),
        LoadLevel load => IsName(load.Level),
        Call call => IsName(call.Name) && call.Arguments is not null,
        Raise raise => raise.Content is not null,
        Observe observe => observe.Values is not null,
        _ => false,
    };

    /// <summary>
    /// Null fails the pattern, but an empty string passes, so a Join without a name is checked as
    /// "".
    /// </summary>
    static bool IsName(string? text) => text is { Length: <= LongestName };

    static bool IsTable(Dictionary<string, byte[]>? table) =>
        table is not null && table.All(entry => IsName(entry.Key) && entry.Value is not null);
}
