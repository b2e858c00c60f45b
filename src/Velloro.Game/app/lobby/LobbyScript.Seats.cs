using Velloro.Online.Rooms;
using Velloro.Protocol.Rooms;

namespace Assets.Kestrune.Scripts;

// Handing the seats out, and going to the table.
public sealed partial class LobbyScript
{
    public const byte TeamAssignedEventCode = 21;

    /// <summary>What the master is doing in this room; it ends with the room.</summary>
    Routine? pairing;

    /// <summary>
    /// Once the room is closed its seats are being handed out, so whoever is left behind, master or not, has no match there any
    /// more and looks for another. In an open room the search goes on, led by whoever is master now.
    /// </summary>
    public override void OnPlayerLeft(RoomPlayer player)
    {
        if (Rooms.Room is { Options.IsOpen: false }) SearchAgain();
    }

    /// <summary>The new master waits anew, with a fresh deadline, and may go back as the one who opened the room could.</summary>
    public override void OnMasterChanged(RoomPlayer master)
    {
        if (!master.IsLocal || Rooms.Room is not { Options.IsOpen: true }) return;
        pairing?.Stop();
        ShowSearch();
        UIUtilis.FadeIn();
        pairing = StartRoutine(WaitForGameStart());
    }

    public override void OnRoomLeft() => pairing?.Stop();

    static void ResetSeats()
    {
        foreach (var seat in Player.Players) seat.Reset();
    }

    static IEnumerator<Until?> LoadTable()
    {
        yield return Until.RealSeconds(4);
        UIUtilis.FadeOut();
        yield return Until.RealSeconds(UIUtilis.FadeSeconds);
        Rooms.LoadLevel(SceneNames.GetRandomStageName());
    }

    IEnumerator<Until?> WaitForGameStart()
    {
        var room = Rooms.Room!;
        var deadline = isPrivateRoom ? double.PositiveInfinity : Time.Now + Config.LobbyWaitTime;
        yield return Until.True(() => room.Players.Count >= Config.MinPlayers || Time.Now >= deadline);

        returnButton.Active = false;
        room.SetAccess(isOpen: false, isVisible: false);

        // Until the server has closed the room, somebody may still slip in, and should get a seat.
        yield return Until.True(() => !room.Options.IsOpen);
        AssignSeats(room.Players);

        yield return Until.RealSeconds(0.5f);
        Rooms.Raise(TeamAssignedEventCode, (byte)0, Receivers.AllInOrder);
    }

    void AssignSeats(IReadOnlyList<RoomPlayer> people)
    {
        Player[] seats = [.. Player.Players];
        Rng.Source.Shuffle(seats);
        foreach (var (seat, person) in seats.Zip(people)) seat.SetActor(person);
        foreach (var seat in seats.Skip(people.Count))
        {
            seat.SetAI();
            seat.NickName = $"Guest{Rng.Range(1_000_000, 9_999_999)}";
            ShowOpponentName(seat.NickName);
        }
    }

    void OnEvent(byte eventCode, object? content, int senderID)
    {
        if (eventCode == TeamAssignedEventCode && senderID == Rooms.Room?.Master.Number) OnTeamAssigned();
    }

    void OnTeamAssigned()
    {
        try
        {
            foreach (var seat in Player.Players) seat.Load();
        }
        catch (InvalidDataException fault)
        {
            GiveUp(fault.Message, Config.Script.invalidOpponentTitle, Config.Script.invalidOpponentMessage);
            return;
        }

        if (Player.Other is not { } opponent)
        {
            SearchAgain();
            return;
        }
        ShowOpponent(opponent);
        if (Rooms.IsMaster) pairing = StartRoutine(LoadTable());
    }

    // The old room is of no use: it is closed, or holds the place of the one who went.
    void SearchAgain()
    {
        Rooms.LeaveRoom(keepPlace: true);
        ResetSeats();
        ShowSearch();
        UIUtilis.FadeIn();
        JoinRoom();
    }
}
