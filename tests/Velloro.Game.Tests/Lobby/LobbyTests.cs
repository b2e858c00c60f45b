/*
 * Tests how the lobby pairs players, and how it lets go of them when someone leaves, the network
 * fails or a peer sends bad data. Veteran starts a device with a signed-in player, OpenLobby asks
 * for a match against anyone, and EnterRoom also waits until a room is entered. Where two devices
 * share a room, the first to enter is its master, and most tests then remove or stall one side and
 * watch the other. A null room name means any opponent; a challenge room's name is made from two
 * user ids.
 */
using Assets.Kestrune.Scripts.UI;
using Velloro.Online.Rooms;
using Velloro.Protocol.Rooms;

namespace Velloro.Game.Tests.Lobby;

public sealed class LobbyTests
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void Alone_the_player_meets_an_AI_that_grows_with_the_streak(int streak, int robotRank) => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        Expedition.Instance.StraightWinCount = streak;
        var lobby = OpenLobby(game);
        game.WaitUntil(() => game.Rooms.IsMaster);
        // Half a second short of the deadline no opponent may have come; the AI then has two
        // seconds to appear.
        game.Wait(Config.LobbyWaitTime - 0.5);
        Assert.True(game.Sees("Searching..") && game.CanClick("Return"));
        Assert.Equal(("1,000", "-"), (lobby.myRatingLabel.Text, lobby.enemyRatingLabel.Text));

        game.WaitUntil(() => Player.Other is not null, 2);
        // Escape comes after the pairing and must not leave the lobby, as the match still has to
        // start.
        game.Press(Key.Escape);
        game.Wait(3.5);
        var opponent = Player.Other!;
        Assert.Matches(@"^Guest\d{7}$", lobby.enemyNickname.Text);
        Assert.Equal($"{opponent.Rating:N0}", lobby.enemyRatingLabel.Text);
        Assert.Equal(opponent.Stats.power, lobby.enemyStatsChart.Values[RadarChart.Axes - 1], 0.01);
        Assert.Equal(1, lobby.enemyImage.Scale.X, 0.01);
        Assert.All(opponent.TeamData.Units.OfType<Unit>(), unit => Assert.Equal(robotRank, unit.unitType.rank));
        game.WaitUntil(() => GameScript.IsRunningMatch, 2);
    });

    [Theory]
    [InlineData("syncing")]
    [InlineData("reconnecting")]
    [InlineData("waiting")]
    public void Return_leads_home_and_no_match_follows(string state) => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        // Held requests keep the lobby in its sync; they are let go only after Return, to show
        // that late answers do not pull the player back into a search.
        if (state == "syncing")
        {
            Database.Instance.IsNeedSync = true;
            game.Network.Hold(request => request.Path.StartsWith("/db/"));
        }
        if (state == "reconnecting") game.Rooms.Connect(Application.Version);
        OpenLobby(game);
        // The two shorter cases must be caught before the player is master of a room, the third
        // once that has happened.
        game.Wait(state == "waiting" ? 4.5 : 2);
        Assert.Equal(state == "waiting", game.Rooms.IsMaster);

        game.Click("Return");
        game.Network.Release();
        game.WaitForScene(SceneNames.MainMenuScene, 3);
        game.Wait(15);
        Assert.Null(game.Rooms.Room);
        Assert.True(game.CanClick("VERSUS"));
    });

    [Theory]
    [InlineData("sync", "Connection Error")]
    [InlineData("connection", "Connection Error")]
    [InlineData("drop", "Connection Error")]
    [InlineData("room", "Connection Error")]
    [InlineData("crowd", "Server is crowded")]
    public void A_failure_shows_one_notice_and_leads_a_newcomer_home(string failing, string notice)
    {
        using var world = new World(settings: new() { Rooms = new() { MaxConnections = failing == "crowd" ? 0 : 9 } });
        world.Start().Run(game =>
        {
            game.SignInQuietly();
            Preferences.Set(TutorialExtension.FinishedBattleTutorialKey, 1);
            Database.Instance.IsNeedSync = failing == "sync";
            if (failing == "sync") game.Network.Faults = _ => Network.Fault.ServerError;
            if (failing == "connection") game.World.StopServer();

            // Other people's challenge room can be neither joined nor made. Only the wait for a friend may be given up.
            if (failing == "room") GlobalScript.Instance.privateRoomName = LobbyScript.ChallengeRoomName("ada", "bob");
            Assert.Equal(failing == "room", OpenLobby(game).returnButton.Active);
            // Dropped only after the room is entered, which sets this case apart from a server
            // that is down from the start.
            if (failing == "drop")
            {
                game.WaitUntil(() => game.Rooms.IsMaster);
                game.Rooms.DropConnection();
            }

            game.WaitFor(notice);
            // The cause is lifted before OK, so the way home is tested on a working network; a
            // second notice would show as another OK at the end.
            game.Network.Faults = null;
            if (failing == "connection") game.World.StartServer();
            game.Click("OK");
            game.WaitForScene(SceneNames.MainMenuScene, 3);
            game.Wait(1);
            Assert.False(game.CanClick("OK"));
        });
    }

    [Theory]
    [InlineData(true, 0.3)]  // the seats are being handed out
    [InlineData(false, 0.3)]
    [InlineData(true, 4.1)]  // the master has faded out already
    [InlineData(false, 4.1)]
    public void Whoever_is_left_behind_in_a_closed_room_searches_again(bool masterLeaves, double afterSeconds)
    {
        using var world = new World();
        var (master, guest) = (Veteran(world, "a"), Veteran(world, "b"));
        // The order gives the roles: the first to enter makes the room and is its master, the
        // second joins it.
        master.Run(EnterRoom);
        guest.Run(game =>
        {
            EnterRoom(game);
            game.Wait(afterSeconds);
        });
        var (leaver, stayer) = masterLeaves ? (master, guest) : (guest, master);
        leaver.Close();

        stayer.Run(game =>
        {
            // The one left behind must be searching again, with Return on offer, and as nobody
            // else is in this world the match that follows is against an AI.
            game.WaitUntil(() => game.Sees("Searching..") && game.CanClick("Return"), 2);
            game.WaitUntil(() => GameScript.IsRunningMatch);
            Assert.True(Player.Other is { IsAI: true, IsMe: false });
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a challenge has no deadline
    public void A_new_master_waits_anew_in_the_same_room(bool challenge)
    {
        using var world = new World();
        var (master, guest) = (Veteran(world, "a"), Veteran(world, "b"));
        // null takes the ordinary search, with its deadline; the name built from both ids makes
        // the same steps a challenge.
        var room = challenge ? LobbyScript.ChallengeRoomName(UserOf(master), UserOf(guest)) : null;
        master.Run(game =>
        {
            GlobalScript.Instance.JoinGame(room);
            game.WaitUntil(() => game.Rooms.IsMaster);
        });

        // It never sees the guest come in, and so never closes the room.
        master.IsStalled = true;
        var joined = guest.Get(game =>
        {
            GlobalScript.Instance.JoinGame(room);
            game.WaitUntil(() => game.Rooms.Room is not null);
            game.Wait(1);
            // Return is for the waiting master; the guest is not offered it until the master is
            // gone.
            Assert.False(game.Rooms.IsMaster || game.CanClick("Return"));
            return game.Rooms.Room!;
        });
        master.Close();

        // The very room: a challenge room left and joined again would have the same name.
        guest.Run(game =>
        {
            game.WaitUntil(() => game.Rooms.IsMaster, 2);
            // The wait starts over: counting on from the old master's start would bring the AI
            // before this point. A challenge gets a full minute and still no AI.
            game.Wait(challenge ? 60 : Config.LobbyWaitTime - 0.5);
            Assert.True(game.Sees("Searching..") && game.CanClick("Return"));
            Assert.Same(joined, game.Rooms.Room);
            if (challenge) return;

            game.WaitUntil(() => Player.Other is { IsAI: true }, 2);
            game.WaitUntil(() => GameScript.IsRunningMatch, 10);
            Assert.Same(joined, game.Rooms.Room);
        });
    }

    [Fact]
    public void A_challenge_waits_for_the_friend_however_long_takes_no_stranger_and_spares_the_run()
    {
        using var world = new World();
        var (challenger, friend, stranger) = (Veteran(world, "a"), Veteran(world, "b"), Veteran(world, "c"));
        var room = LobbyScript.ChallengeRoomName(UserOf(challenger), UserOf(friend));
        challenger.Run(game =>
        {
            GlobalScript.Instance.JoinGame(room);
            game.WaitUntil(() => game.Rooms.IsMaster);
        });
        // A room with a free seat exists, yet the stranger must be given an AI and not the
        // challenger.
        stranger.Run(game =>
        {
            OpenLobby(game);
            game.WaitUntil(() => Player.Other is { IsAI: true });
        });
        friend.Run(game =>
        {
            game.Skip(TimeSpan.FromMinutes(1));
            // Set to Success by hand so that a change would show; a private match must leave it
            // alone, while the stranger's ordinary match turns it to Failed.
            Expedition.Instance.CompletedExpedition = ExpeditionCompleteState.Success;
            GlobalScript.Instance.JoinGame(room);
            game.WaitUntil(() => GameScript.IsRunningMatch);
            Assert.Equal((room, false), (game.Rooms.Room!.Name, Player.Other!.IsAI));
            Assert.Equal(ExpeditionCompleteState.Success, Expedition.Instance.CompletedExpedition);
        });
        stranger.Run(_ => Assert.Equal(ExpeditionCompleteState.Failed, Expedition.Instance.CompletedExpedition));
    }

    [Theory]
    [InlineData("TeamData", new byte[] { 0, 1, 2 })]
    [InlineData("operator", 99)]
    public void A_peer_with_a_malformed_record_ends_the_pairing_with_a_notice(string key, object value)
    {
        using var world = new World();
        var (honest, peer) = (Veteran(world, "a"), Veteran(world, "b"));
        honest.Run(EnterRoom);
        // Takes the steps into a room by hand, to send one bad value. The good record goes first,
        // since set last it could replace the bad one; joining comes after both, so the master
        // meets the bad value from the start.
        peer.Run(game =>
        {
            game.Rooms.Connect(Application.Version);
            game.WaitUntil(() => game.Rooms.IsReady);
            game.Rooms.JoinLobby();
            game.Rooms.SetUserProperties(UserProperties.MyProperties);
            game.Rooms.SetPlayerProperties(new PropertyTable { [key] = value });
            game.Rooms.JoinAnyRoom(Config.MaxPlayers);
            game.WaitUntil(() => game.Rooms.Room is not null);

            // Only the master may say that the seats are assigned; if this counted, the other would leave the room early.
            game.Rooms.Raise(LobbyScript.TeamAssignedEventCode, (byte)0, Receivers.Others);
            // Both still being there shows that the event raised by a guest did not send the other
            // away.
            game.Wait(0.3);
            Assert.Equal(2, game.Rooms.Room!.Players.Count);
        });
        honest.Run(game =>
        {
            game.WaitFor(Config.Script.invalidOpponentMessage, 2);
            Assert.Null(game.Rooms.Room);
            game.Click("OK");
            game.WaitForScene(SceneNames.MainMenuScene);
        });
    }

    [Fact]
    public void A_resume_just_before_the_room_is_entered_leaves_no_master_behind_for_others_to_wait_on() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        OpenLobby(game);
        // The resume falls between opening the lobby and entering the room. The room is still
        // entered, so the player must leave it again on the way to the menu, or it would wait
        // there for others.
        Application.SetPaused(false);
        game.WaitUntil(() => game.Rooms.IsMaster);
        game.WaitForScene(SceneNames.MainMenuScene);
        Assert.Null(game.Rooms.Room);
    });

    /// <summary>
    /// Asked on the device itself, as CurrentUser is that device's own.
    /// </summary>
    static string UserOf(Device device) => device.Get(_ => AccountManager.CurrentUser!.Uid);

    static Device Veteran(World world, string profile)
    {
        var device = world.Start(profile);
        device.Run(game => game.EnterMenuAsVeteran());
        return device;
    }

    /// <summary>
    /// Does not wait for a connection or a room; tests that need one wait for it themselves.
    /// </summary>
    static LobbyScript OpenLobby(Driver game)
    {
        GlobalScript.Instance.JoinGame(null);
        return game.Find<LobbyScript>();
    }

    static void EnterRoom(Driver game)
    {
        OpenLobby(game);
        game.WaitUntil(() => game.Rooms.Room is not null);
    }
}
