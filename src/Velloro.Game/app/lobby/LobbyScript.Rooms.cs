/*
 * Carries the search from the connection to a place in a room. ConnectToRoomService connects,
 * OnConnected waits and joins the lobby, and OnLobbyJoined enters a room through JoinRoom. A
 * failed random join falls back to joining or creating, other failed joins are retried after a
 * pause, and connection or creation failures end in GiveUp. In the room, the master's
 * WaitForGameStart runs as the pairing routine, which the seat code stops or replaces.
 */
using Velloro.Online.Rooms;
using Velloro.Protocol.Rooms;

namespace Assets.Kestrune.Scripts;

// Connecting, and getting into a room.
public sealed partial class LobbyScript
{
    const int SeedMask = 0x41239F3;
    const int EasyWins = 2;

    static readonly Until RetryPause = Until.RealSeconds(4);

    static RoomClient Rooms => Services.Rooms;
    static bool isPrivateRoom => GlobalScript.Instance.privateRoomName is not null;
    static RoomOptions PublicRoom => new(Config.MaxPlayers, PlayerTimeToLive: Config.TimeToLive);

    /// <summary>The name under which both sides of a challenge look for their room.</summary>
    public static string ChallengeRoomName(string challengerId, string challengedId) => $"{challengerId}against{challengedId}";

    public override void OnConnected() => StartRoutine(JoinToLobby());

    public override void OnLobbyJoined()
    {
        // With EasyWins at 2, a StraightWinCount of 2 still gives hardmode false; 3 is the first
        // to give true.
        Player.GenerateAICharacterTypes(hardmode: Expedition.Instance.StraightWinCount > EasyWins);
        Rooms.SetUserProperties(UserProperties.MyProperties);
        JoinRoom();
    }

    public override void OnRandomJoinFailed(RoomError error) => Rooms.JoinAnyRoomOrCreate(PublicRoom);

    public override void OnJoinRoomFailed(RoomError error) => StartRoutine(JoinAgain());

    public override void OnRoomJoined()
    {
        // Seeded before WaitForGameStart runs, since AssignSeats draws the seat order and the
        // guest names from Rng.
        Rng.Seed(Rooms.ServerTime ^ SeedMask);
        // The master alone hands out seats and keeps the return button while waiting; everybody
        // else waits for the master's team event.
        if (Rooms.IsMaster) pairing = StartRoutine(WaitForGameStart());
        else returnButton.Active = false;
    }

    public override void OnRoomCreationFailed(RoomError error) => GiveUp($"The room could not be made: {error}");

    public override void OnConnectFailed(DisconnectCause cause) => GiveUp($"Could not connect: {cause}");

    public override void OnConnectionLost(DisconnectCause cause) => GiveUp($"Lost the connection: {cause}");

    public override void OnUserLimitReached() =>
        GiveUp("The server is full.", Config.Script.serverMaxCcuReachedTitle, Config.Script.serverMaxCcuReachedMessage);

    static IEnumerator<Until?> ConnectToRoomService()
    {
        Rooms.IsOffline = false;
        // A connection left from before is dropped first, and the pause lets that settle before
        // Connect is called.
        if (Rooms.IsConnected)
        {
            Rooms.Disconnect();
            yield return RetryPause;
        }
        Rooms.Connect(Application.Version);
    }

    static IEnumerator<Until?> JoinToLobby()
    {
        yield return Until.True(() => Rooms.IsReady);
        Rooms.JoinLobby();
    }

    static void JoinRoom()
    {
        var challenge = GlobalScript.Instance.privateRoomName;
        if (challenge is null) Rooms.JoinAnyRoom(Config.MaxPlayers);
        else Rooms.JoinRoom(challenge, orCreate: new(Config.MaxPlayers, IsVisible: false));
    }

    static IEnumerator<Until?> JoinAgain()
    {
        yield return RetryPause;
        // A private room that could not be joined is created here under the same name, hidden, so
        // the friend can still find it. If that fails too, OnRoomCreationFailed gives up, whereas
        // a public search starts over.
        if (isPrivateRoom)
        {
            DBG.LogError("LobbyScript.OnJoinRoomFailed: Try to join private room");
            Rooms.CreateRoom(GlobalScript.Instance.privateRoomName, PublicRoom with { IsVisible = false });
        }
        else
        {
            JoinRoom();
        }
    }
}
