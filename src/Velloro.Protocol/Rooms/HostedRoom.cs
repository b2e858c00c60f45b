using static Velloro.Protocol.Rooms.RoomNotice;
using static Velloro.Protocol.Rooms.RoomRequest;

namespace Velloro.Protocol.Rooms;

/// <summary>
/// The rules of one room. The server hosts many and an offline client hosts its own, so both behave alike.
/// Requests are handled one at a time, which gives the one order that every member sees.
/// </summary>
public sealed class HostedRoom(string name, RoomOptions options, RoomClock clock, int maxPropertyBytes = int.MaxValue)
{
    const int MostOwnedViews = 256;

    readonly Lock gate = new();
    readonly List<Member> members = [];
    readonly List<HeldPlace> heldPlaces = [];
    readonly PropertyStore properties = new(maxPropertyBytes);
    readonly Dictionary<int, int> viewOwners = [];
    int lastNumber;

    public string Name => name;

    public RoomOptions Options { get; private set; } = options;

    // Members are kept in order of arrival, so the one who has stayed longest is master.
    Member Master => members[0];

    /// <summary>Lets the peer in and tells everyone, or says why not. A returning user gets its old number back.</summary>
    public RoomError? TryAdmit(IRoomPeer peer, Join join)
    {
        lock (gate)
        {
            var created = lastNumber == 0;
            if (members.Exists(member => member.Peer.UserId == peer.UserId)) return RoomError.AlreadyInRoom;

            // A closed room still takes back the player whose place it keeps.
            heldPlaces.RemoveAll(place => place.Until <= clock.Now);
            var held = heldPlaces.Find(place => place.UserId == peer.UserId);
            if (held is null && !Options.IsOpen && !created) return RoomError.Closed;
            if (held is not null)
                heldPlaces.Remove(held);
            else if (members.Count + heldPlaces.Count >= Options.MaxPlayers)
                return RoomError.Full;

            var newcomer = new Member(peer, held?.Number ?? ++lastNumber, new(maxPropertyBytes)) { Nickname = join.Nickname };
            newcomer.Properties.TrySet(join.Properties, []);
            Tell(new PlayerEntered(newcomer.Card, Returned: held is not null));
            members.Add(newcomer);
            peer.Post(new Joined(
                name, Options, created, newcomer.Number, Master.Number,
                [.. members.Select(member => member.Card)], properties.Values, new(viewOwners)));
            return null;
        }
    }

    /// <summary>Takes the peer out and tells the others.</summary>
    /// <returns>Whether anyone is left. A room ends with its last active player.</returns>
    public bool Remove(IRoomPeer peer, bool keepPlace)
    {
        lock (gate)
        {
            var leaver = MemberOf(peer);
            members.Remove(leaver);
            if (members.Count == 0) return false;

            keepPlace &= Options.PlayerTimeToLive > 0;
            if (keepPlace)
                heldPlaces.Add(new(peer.UserId, leaver.Number, clock.Now + TimeSpan.FromMilliseconds(Options.PlayerTimeToLive)));
            Tell(new PlayerLeft(leaver.Number, keepPlace, Master.Number));
            return true;
        }
    }

    /// <summary>
    /// Handles a member's request. One that the member has no right to make is dropped without a word: an honest client
    /// sends it while news is still on its way to it. A change of the room's properties that is refused is answered, so that
    /// the master does not wait for it for ever.
    /// </summary>
    public void Handle(IRoomPeer peer, RoomRequest request)
    {
        lock (gate)
        {
            var sender = MemberOf(peer);
            switch (request)
            {
                case Observe observe when ControllerOf(observe.View) == sender:
                    Tell(new Observed(sender.Number, RoomClock.Stamp(clock.Now), observe.View, observe.Values), except: sender);
                    break;
                case Call call:
                    var called = new Called(sender.Number, RoomClock.Stamp(clock.Now), call.View, call.Name, call.Arguments);
                    Relay(called, sender, call.Receivers);
                    break;
                case Raise raise:
                    Relay(new Raised(sender.Number, raise.Code, raise.Content), sender, raise.Receivers);
                    break;
                case SetPlayerProperties set when sender.Properties.TrySet(set.Changes, set.Expected):
                    Tell(new PlayerPropertiesChanged(sender.Number, set.Changes));
                    break;
                case SetNickname set:
                    sender.Nickname = set.Nickname;
                    Tell(new NicknameChanged(sender.Number, set.Nickname), except: sender);
                    break;
                case var _ when sender == Master:
                    HandleMaster(request);
                    break;
            }
        }
    }

    void HandleMaster(RoomRequest request)
    {
        switch (request)
        {
            case SetRoomProperties set when properties.TrySet(set.Changes, set.Expected):
                Tell(new RoomPropertiesChanged(set.Changes));
                break;
            case SetRoomProperties set:
                Master.Peer.Post(new RoomPropertiesRefused(set.Changes));
                break;
            case SetAccess access:
                Options = Options with { IsOpen = access.IsOpen, IsVisible = access.IsVisible };
                Tell(new AccessChanged(access.IsOpen, access.IsVisible));
                break;
            case SetOwner set when viewOwners.Count < MostOwnedViews || viewOwners.ContainsKey(set.View):
                viewOwners[set.View] = set.Owner;
                Tell(new OwnerChanged(set.View, set.Owner));
                break;
            case LoadLevel load:
                Tell(new LevelRequested(load.Level), except: Master);
                break;
        }
    }

    void Relay(RoomNotice notice, Member sender, Receivers receivers)
    {
        if (receivers == Receivers.Master) Master.Peer.Post(notice);
        else Tell(notice, except: receivers == Receivers.AllInOrder ? null : sender);
    }

    void Tell(RoomNotice notice, Member? except = null)
    {
        foreach (var member in members)
        {
            if (member != except) member.Peer.Post(notice);
        }
    }

    Member MemberOf(IRoomPeer peer) => members.First(member => member.Peer == peer);

    Member ControllerOf(int view)
    {
        var owner = viewOwners.GetValueOrDefault(view);
        return members.Find(member => member.Number == owner) ?? Master;
    }

    sealed record HeldPlace(string UserId, int Number, TimeSpan Until);

    sealed class Member(IRoomPeer peer, int number, PropertyStore properties)
    {
        public IRoomPeer Peer => peer;
        public int Number => number;
        public PropertyStore Properties => properties;
        public required string Nickname { get; set; }
        public PlayerCard Card => new(number, Nickname, properties.Values);
    }
}
