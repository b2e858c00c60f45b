/*
 * Plays out lobby and room scenes between test players and compares what each one heard, as a
 * single string in order of arrival. InLobby and InRoom supply the players, Do runs a step and
 * Pass lets time go by. Heard also starts the record afresh, so a later call returns only newer
 * events. The order of the steps matters, since each sets up the room state that the next one
 * meets.
 */
namespace Velloro.Server.Tests.Rooms;

public sealed class MatchmakingTests : RoomTest
{
    /// <summary>
    /// The first row matches in everything. Each of the others changes one condition, and the
    /// seeker gets the same answer whichever it is.
    /// </summary>
    [Theory]
    [InlineData(Version, 2, true, true, "joined")]
    [InlineData("2.0", 2, true, true, "no match NotFound")]
    [InlineData(Version, 3, true, true, "no match NotFound")]
    [InlineData(Version, 2, false, true, "no match NotFound")]
    [InlineData(Version, 2, true, false, "no match NotFound")]
    public async Task A_random_join_needs_an_open_visible_room_of_its_size_and_version(
        string version, int size, bool open, bool visible, string outcome)
    {
        var (host, seeker) = (await InLobby(), await InLobby(version));
        await Do(() => host.Client.CreateRoom(null, new(MaxPlayers: 2)));
        await Do(() => host.Room.SetAccess(open, visible));

        await Do(() => seeker.Client.JoinAnyRoom(size));

        Assert.Equal(outcome, seeker.Heard());
    }

    [Fact]
    public async Task A_newcomer_and_the_room_learn_all_about_each_other()
    {
        var (host, guest) = ((await InRoom(1))[0], await InLobby());
        await Do(() =>
        {
            host.Client.SetNickname("Ada");
            host.Client.SetPlayerProperties(new() { ["rating"] = 1200 });
            host.Room.SetProperties(new() { ["Turn"] = 5 });
            host.View.SetOwner(1);
        });
        // Drops the events of the set-up, so that only the guest's arrival is compared below.
        host.Heard();

        // The guest sets these before it is in a room, so they have to travel with the join.
        await Do(() =>
        {
            guest.Client.SetPlayerProperties(new() { ["team"] = new byte[] { 1, 2 } });
            guest.Client.SetNickname("Bo");
            guest.Client.JoinRoom("table");
        });

        Assert.Equal(("2 entered", "joined"), (host.Heard(), guest.Heard()));
        Assert.All([host, guest], player => Assert.Equal(["Ada", "Bo"], player.Room.Players.Select(member => member.Nickname)));
        Assert.Equal(new byte[] { 1, 2 }, host.Room.Players[1].Properties["team"]);
        Assert.Equal(1200, guest.Room.Master.Properties["rating"]);
        Assert.Equal(5, guest.Room.Properties["Turn"]);
        // The owner was set before the guest came, yet it must be the very object in the guest's
        // player list and not a copy.
        Assert.Same(guest.Room.Master, guest.View.Owner);
    }

    [Fact]
    public async Task A_named_room_says_why_it_cannot_be_had()
    {
        // Two members of at most two, so the room is full from the start.
        var (members, late) = (await InRoom(2, new(MaxPlayers: 2)), await InLobby());

        await Do(() => late.Client.JoinRoom("nowhere"));
        await Do(() => late.Client.CreateRoom("table", new(2)));
        await Do(() => late.Client.JoinRoom("table"));
        await Do(() => members[0].Room.SetAccess(isOpen: false, isVisible: false));
        // Frees a place in the closed room, so the last answer must be Closed and not Full. As the
        // room still exists, orCreate makes no new one.
        await Do(() => members[1].Client.LeaveRoom());
        await Do(() => late.Client.JoinRoom("table", orCreate: new(2)));

        Assert.Equal("not joined NotFound, not created NameTaken, not joined Full, not joined Closed", late.Heard());
    }

    [Fact]
    public async Task A_challenge_room_is_for_the_two_it_names()
    {
        var (challenger, friend, stranger) = (await InLobby(), await InLobby(), await InLobby());
        // The name alone carries the two uids that decide who may enter.
        var name = $"{challenger.Uid}against{friend.Uid}";

        await Do(() => stranger.Client.CreateRoom(name, new(2)));
        // Either of the two may come first: the friend creates the room, and the challenger's same
        // call later joins it.
        await Do(() => friend.Client.JoinRoom(name, orCreate: new(2)));
        await Do(() => stranger.Client.JoinRoom(name));
        // One place is still free, but a random join must not find a challenge room.
        await Do(() => stranger.Client.JoinAnyRoom(2));
        await Do(() => challenger.Client.JoinRoom(name, orCreate: new(2)));

        Assert.Equal("not created NotInvited, not joined NotInvited, no match NotFound", stranger.Heard());
        Assert.Equal("created, joined, 2 entered", friend.Heard());
    }

    [Fact]
    public async Task An_inactive_player_has_its_place_held_for_the_time_to_live()
    {
        var members = await InRoom(2, new(MaxPlayers: 2, PlayerTimeToLive: 10_000));
        var (leaver, stayer, other) = (members[0], members[1], await InLobby());

        await Do(() => leaver.Client.LeaveRoom(keepPlace: true));
        await Do(() => leaver.Client.JoinRoom("table"));
        // The stayer becomes master when the first player leaves and remains so after its return.
        Assert.Equal("1 inactive, 1 left, master 2, 1 active, 1 entered", stayer.Heard());
        Assert.Equal((true, false), (stayer.Client.IsMaster, leaver.Client.IsMaster));

        await Do(() => leaver.Client.LeaveRoom(keepPlace: true));
        // The absent player is no longer listed, though its place still counts, as the next join
        // shows.
        Assert.Single(stayer.Room.Players);
        // At 9,999 ms one present and one held place make 2 of 2, so the answer is Full. One more
        // millisecond reaches the time to live and frees the place.
        await Pass(9_999);
        await Do(() => other.Client.JoinRoom("table"));
        await Pass(1);
        await Do(() => other.Client.JoinRoom("table"));
        Assert.Equal("not joined Full, joined", other.Heard());
    }

    [Fact]
    public async Task A_closed_room_takes_back_the_player_whose_place_it_keeps()
    {
        // A third place stays free, so the stranger is refused because the room is closed and not
        // because it is full.
        var members = await InRoom(2, new(MaxPlayers: 3, PlayerTimeToLive: 10_000));
        var (leaver, stayer, other) = (members[0], members[1], await InLobby());

        await Do(() => leaver.Client.LeaveRoom(keepPlace: true));
        await Do(() => stayer.Room.SetAccess(isOpen: false, isVisible: false));
        await Do(() => other.Client.JoinRoom("table"));
        await Do(() => leaver.Client.JoinRoom("table"));

        Assert.Equal("not joined Closed", other.Heard());
        Assert.Equal("1 inactive, 1 left, master 2, 1 active, 1 entered", stayer.Heard());
        Assert.Equal(2, leaver.Room.Players.Count);
    }

    [Fact]
    public async Task Leaving_while_a_join_is_under_way_leaves_no_room_behind()
    {
        var player = await InLobby();

        // All three calls share one step, so the player leaves before the creation has been
        // answered.
        await Do(() =>
        {
            player.Client.CreateRoom("table", new(2, PlayerTimeToLive: 10_000));
            player.Client.LeaveRoom(keepPlace: true);
            player.Client.JoinAnyRoom(2);
        });

        // Neither creation nor joining is reported. A room left behind would have two places, one
        // perhaps held by keepPlace, and the random join would be the one to find it.
        Assert.Equal("no match NotFound", player.Heard());
        Assert.Null(player.Client.Room);
    }
}
