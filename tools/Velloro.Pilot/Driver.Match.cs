using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Entities;
using Velloro.Protocol.Rooms;

namespace Velloro.Pilot;

// Playing matches, and short cuts to the table for scripts that are not about the lobby.
public sealed partial class Driver
{
    /// <summary>Longer than any match: the last hole takes the whole table in turn 61.</summary>
    public const double LongestMatchSeconds = 30 * 60;

    ScriptedPlayer? player;

    /// <summary>What the scripted player has played since <see cref="Autoplay"/> last sent one.</summary>
    public (int Shots, int Skips) Autoplayed => player?.Played ?? default;

    /// <summary>From now on a scripted player takes this device's turns in every match; null sends it away.</summary>
    public void Autoplay(Tactics? tactics)
    {
        player?.Destroy();
        player = tactics is { } chosen ? Stage.Persistent.Attach(new ScriptedPlayer(chosen, Rng.Range(0, int.MaxValue))) : null;
    }

    /// <summary>Plays the match that is running, or about to, until it is over.</summary>
    public GameScore PlayMatch(Tactics tactics = Tactics.Win)
    {
        WaitUntil(() => GameScript.IsRunningMatch, 60, "a match");
        var match = GameScript.Instance!;
        Autoplay(tactics);
        WaitUntil(() => match.IsGameOver, LongestMatchSeconds);
        Autoplay(null);
        return match.gameScore;
    }

    /// <summary>Ends the running match as asked, by sinking the losers' units: for scripts about what comes after.</summary>
    public GameScore RigMatch(GameScore.GameResult result)
    {
        WaitForMyTurn();
        SinkLosers(result);
        WaitUntil(() => !GameScript.IsRunningMatch);
        return GameScore.lastGameScore!;
    }

    /// <summary>Waits until the local player may aim, and the camera has come to rest.</summary>
    public void WaitForMyTurn()
    {
        WaitUntil(() => GameScript.IsRunningMatch && Player.Me!.IsMyControlTurn, 60, "the player's turn");
        Wait(1);
    }

    public void Shoot(Shot shot)
    {
        foreach (var _ in ScriptedPlayer.Gesture(shot)) Step();
    }

    /// <summary>Seats the signed-in player against the AI in an offline room, and opens the table.</summary>
    public void StartMatchAgainstAI(int table = 0, int seat = 0, bool hard = false)
    {
        Rooms.IsOffline = true;
        EnterRoom("offline");
        Player.GenerateAICharacterTypes(hard);
        Player.Players[seat].SetActor(Rooms.LocalPlayer);
        Player.Players[seat ^ 1].SetAI();
        Player.Players[seat ^ 1].NickName = "Guest1234567";
        LoadSeats();
        OpenTable(table);
    }

    /// <summary>Sinks every unit of the seats that lose by this result into the first hole, and ends the local player's turn.</summary>
    /// <returns>The units sunk, and the hole.</returns>
    public static (UnitEntity[] Units, HoleEntity Hole) SinkLosers(GameScore.GameResult result)
    {
        var losers = Player.Players.Where(seat => result != (seat.IsMe ? GameScore.GameResult.Win : GameScore.GameResult.Lose));
        var (units, hole) = (losers.SelectMany(seat => seat.LivingUnits).ToArray(), HoleEntity.Instances[0]!);
        foreach (var unit in units) RPCManager.CharacterDead(unit, hole);
        Player.Me!.SkipCurrentTurn();
        return (units, hole);
    }

    internal void EnterRoom(string name)
    {
        WaitUntil(() => Rooms.IsReady);
        Rooms.LeaveRoom();
        foreach (var seat in Player.Players) seat.Reset();
        Rooms.JoinLobby();
        Rooms.SetUserProperties(UserProperties.MyProperties);
        Rooms.JoinRoom(name, new RoomOptions(Config.MaxPlayers));
        WaitUntil(() => Rooms.Room is not null);
    }

    internal void LoadSeats()
    {
        WaitUntil(() => Player.Players.All(seat => seat.IsAI || seat.Actor is not null));
        foreach (var seat in Player.Players) seat.Load();
    }

    internal void OpenTable(int table)
    {
        Rooms.LoadLevel(SceneNames.GameScenes[table]);
        Step();
    }
}
