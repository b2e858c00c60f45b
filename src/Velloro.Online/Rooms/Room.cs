using Velloro.Protocol.Rooms;

namespace Velloro.Online.Rooms;

/// <summary>This client's copy of the room it is in. A change shows once the server has applied it, also to its author.</summary>
public sealed class Room
{
    readonly RoomClient client;
    readonly List<RoomPlayer> active = [];
    readonly Dictionary<int, RoomPlayer> everyone = [];

    internal Room(RoomClient client, RoomNotice.Joined joined)
    {
        this.client = client;
        Name = joined.Name;
        Options = joined.Options;
        Properties = client.Codec.Decode(joined.Properties);
        ViewOwners = joined.ViewOwners;
        client.LocalPlayer.Number = joined.You;
        everyone[joined.You] = client.LocalPlayer;
        foreach (var card in joined.Players) Add(card);
        Master = everyone[joined.Master];
    }

    public string Name { get; }

    public RoomOptions Options { get; internal set; }

    /// <summary>The active players, in order of arrival.</summary>
    public IReadOnlyList<RoomPlayer> Players => active;

    public RoomPlayer Master { get; internal set; }

    /// <summary>To be read only; the master changes them through <see cref="SetProperties"/>.</summary>
    public PropertyTable Properties { get; }

    internal Dictionary<int, int> ViewOwners { get; }

    /// <summary>The player with this number, active or not.</summary>
    public RoomPlayer? Find(int number) => everyone.GetValueOrDefault(number);

    /// <summary>Master only. With <paramref name="expected"/>, only if the room still holds those values.</summary>
    public void SetProperties(PropertyTable changes, PropertyTable? expected = null) =>
        client.Send(new RoomRequest.SetRoomProperties(client.Codec.Encode(changes), client.Codec.Encode(expected)));

    /// <summary>Master only. A closed room admits nobody; an invisible one is never joined at random.</summary>
    public void SetAccess(bool isOpen, bool isVisible) => client.Send(new RoomRequest.SetAccess(isOpen, isVisible));

    internal RoomPlayer Add(PlayerCard card)
    {
        var player = everyone[card.Number] = Find(card.Number) ?? new(isLocal: false) { Number = card.Number };
        if (!player.IsLocal)
        {
            player.IsActive = true;
            player.Nickname = card.Nickname;
            player.Properties.Merge(client.Codec.Decode(card.Properties));
        }
        active.Add(player);
        return player;
    }

    internal RoomPlayer Remove(int number)
    {
        var player = everyone[number];
        player.IsActive = false;
        active.Remove(player);
        return player;
    }
}
