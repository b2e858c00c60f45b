using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Entities;
using Velloro.Sandbox;

namespace Velloro.Pilot;

/// <summary>Matches between two signed-in devices through the real server, without the lobby.</summary>
public static class Duels
{
    /// <summary>Connects both devices, seats them and opens the table. The first is the master.</summary>
    /// <param name="delayMs">Each message to a device is held back for between half of this and all of it.</param>
    public static void StartDuel(this Device master, Device guest, int table = 0, int masterSeat = 0, int delayMs = 0)
    {
        var room = Guid.NewGuid().ToString("N");
        foreach (var device in new[] { master, guest }) device.Run(game => Connect(game, room, delayMs));

        master.Run(game =>
        {
            game.WaitUntil(() => game.Rooms.Room!.Players.Count == 2);
            foreach (var (place, actor) in game.Rooms.Room!.Players.Index()) Player.Players[place ^ masterSeat].SetActor(actor);
            game.LoadSeats();
        });
        guest.Run(game => game.LoadSeats());
        master.Run(game => game.OpenTable(table));
        guest.Run(game => game.WaitUntil(() => GameScript.IsRunningMatch));
    }

    /// <summary>Lets scripted players finish the running match.</summary>
    /// <returns>How each device saw it end, in words that are equal if the two agree.</returns>
    public static (string Master, string Guest) PlayDuel(this Device master, Device guest)
    {
        guest.Run(game => game.Autoplay(Tactics.Win));
        master.Run(game => game.PlayMatch());
        guest.Run(game =>
        {
            game.WaitUntil(() => GameScript.Instance!.IsGameOver);
            game.Autoplay(null);
        });
        return (master.Get(_ => Outcome()), guest.Get(_ => Outcome()));
    }

    static void Connect(Driver game, string room, int delayMs)
    {
        var jitter = new Random(Rng.Range(0, int.MaxValue));
        game.Rooms.IsOffline = false;
        game.Rooms.IncomingDelay = delayMs > 0 ? () => TimeSpan.FromMilliseconds(jitter.Next(delayMs / 2, delayMs + 1)) : null;
        game.Rooms.Connect(Application.Version);
        game.EnterRoom(room);
    }

    static string Outcome()
    {
        var winner = GameScript.Instance!.gameScore.Result switch
        {
            GameScore.GameResult.Win => $"seat {Player.Me!.ID}",
            GameScore.GameResult.Lose => $"seat {Player.Other!.ID}",
            _ => "nobody",
        };
        var survivors = UnitEntity.UnitEntities.Where(unit => unit is { IsDead: false }).Select(unit => unit!.index);
        return $"{winner} won, and units [{string.Join(", ", survivors)}] survived";
    }
}
