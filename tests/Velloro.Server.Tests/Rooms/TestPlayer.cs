/*
 * Turns what a room client reports into short texts, which tests compare as one string. Callbacks,
 * raised events, level loads and calls of "Say" all end in Note, which appends to a list; Heard
 * joins that list with commas and empties it. The wording and order of the notes are therefore
 * part of what the tests check, and changing a text here breaks their expected strings.
 */
using Velloro.Online;
using Velloro.Online.Rooms;
using Velloro.Protocol.Rooms;

namespace Velloro.Server.Tests.Rooms;

/// <summary>A room client with one view, which notes all that it is told.</summary>
public sealed class TestPlayer : IRoomCallbacks
{
    readonly List<string> heard = [];

    public TestPlayer(OnlineServices online)
    {
        Online = online;
        // The loader only notes the level and does not report it as loaded; a test does that
        // itself through LevelLoaded.
        Client = new(online) { Callbacks = this, LevelLoader = level => Note($"load {level}") };
        Client.EventRaised += (code, content, sender) => Note($"event {code} {content} from {sender}");
        // Each player uses the same id, so that a call made on one member's view finds its
        // counterpart on the others.
        View = Client.CreateView(100);
        View.Handle("Say", (arguments, info) => Note($"{arguments.Read()} from {info.Sender.Number}"));
    }

    public OnlineServices Online { get; }
    public RoomClient Client { get; }
    public NetworkView View { get; }
    /// <summary>
    /// Null until a room has been joined, despite the type.
    /// </summary>
    public Room Room => Client.Room!;
    public string Uid => Online.Auth.CurrentUser!.Uid;

    /// <summary>What it has been told since it was last asked.</summary>
    public string Heard()
    {
        var all = string.Join(", ", heard);
        heard.Clear();
        return all;
    }

    public void Note(string what) => heard.Add(what);

    public void OnConnected() => Note("connected");
    public void OnServerReady() => Note("ready");
    public void OnConnectionLost(DisconnectCause cause) => Note($"lost {cause}");
    public void OnConnectFailed(DisconnectCause cause) => Note($"failed {cause}");
    public void OnAuthenticationFailed(string message) => Note("unknown user");
    public void OnUserLimitReached() => Note("crowded");
    public void OnDisconnected() => Note("disconnected");
    public void OnLobbyJoined() => Note("lobby");
    public void OnRoomCreated() => Note("created");
    public void OnRoomJoined() => Note("joined");
    public void OnRoomLeft() => Note("left");
    public void OnRoomCreationFailed(RoomError error) => Note($"not created {error}");
    public void OnJoinRoomFailed(RoomError error) => Note($"not joined {error}");
    public void OnRandomJoinFailed(RoomError error) => Note($"no match {error}");
    public void OnMasterChanged(RoomPlayer master) => Note($"master {master.Number}");
    public void OnPlayerEntered(RoomPlayer player) => Note($"{player.Number} entered");
    public void OnPlayerLeft(RoomPlayer player) => Note($"{player.Number} left");
    public void OnPlayerActivityChanged(RoomPlayer player) => Note(player.Number + (player.IsActive ? " active" : " inactive"));
    public void OnOwnerChanged(NetworkView view, RoomPlayer? owner, RoomPlayer? oldOwner) => Note($"owner {owner?.Number}");
    /// <summary>
    /// Pairs are joined without a separator, so one change of two properties reads "[Turn,
    /// 3][Extra, 1]", while two separate changes have a comma between them.
    /// </summary>
    public void OnRoomPropertiesChanged(PropertyTable changes) => Note(string.Concat(changes));
    public void OnRoomPropertiesRefused(PropertyTable changes) => Note($"refused {string.Concat(changes)}");
    /// <summary>
    /// Single throws unless exactly one property changed, so tests can let only one player property
    /// through at a time.
    /// </summary>
    public void OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes) =>
        Note($"{player.Number} {changes.Single()}");

    /// <summary>
    /// The callbacks from here on leave no note, so an expected string says nothing about whether
    /// they came.
    /// </summary>
    public void OnLobbyLeft() { }
    public void OnAuthenticationAnswered(PropertyTable data) { }
    public void OnLobbyStatisticsChanged() { }
    public void OnOwnershipRequested(NetworkView view, RoomPlayer requester) { }
    public void OnViewSpawned(MessageInfo info) { }
    public void OnRoomListChanged() { }
    public void OnFriendListChanged() { }
    public void OnWebCallAnswered(PropertyTable response) { }
}
