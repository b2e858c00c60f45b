using Assets.Kestrune.Scripts;
using Velloro.Sandbox;

namespace Velloro.Pilot;

/// <summary>Matches between two signed-in devices through the real server, without the lobby.</summary>
public static class Duels
{
    /// <summary>Connects both devices, seats them and opens the table. The first is the master.</summary>
    /// <param name="delayMs">Each message to a device is held back for between half of this and all of it.</param>
    /// <param name="outgoingDelayMs">The same for each message from a device.</param>
    /// <param name="stalls">Now and then a device freezes in the middle of a turn, for up to three seconds.</param>
    public static void StartDuel(
        this Device master, Device guest, int table = 0, int masterSeat = 0, int delayMs = 0, int outgoingDelayMs = 0,
        bool stalls = false)
    {
        var room = Guid.NewGuid().ToString("N");
        foreach (var device in new[] { master, guest }) device.Run(game => Connect(game, room, delayMs, outgoingDelayMs));

        master.Run(game =>
        {
            game.WaitUntil(() => game.Rooms.Room!.Players.Count == 2);
            foreach (var (place, actor) in game.Rooms.Room!.Players.Index()) Player.Players[place ^ masterSeat].SetActor(actor);
            game.LoadSeats();
        });
        guest.Run(game => game.LoadSeats());
        master.Run(game => game.OpenTable(table));
        foreach (var device in new[] { master, guest })
        {
            device.Run(game =>
            {
                game.WaitUntil(() => GameScript.IsRunningMatch);
                if (stalls) GameScript.Instance!.Owner.Attach(new Stalls(device, Rng.Range(0, int.MaxValue)));
            });
        }
    }

    /// <summary>Lets scripted players finish the running match.</summary>
    /// <returns>How each device's own table stood at every turn's end.</returns>
    public static DuelReport PlayDuel(this Device master, Device guest)
    {
        foreach (var device in new[] { master, guest })
        {
            device.Run(game =>
            {
                game.WaitUntil(() => GameScript.IsRunningMatch);
                GameScript.Instance!.Owner.Attach(new TurnRecorder { LoggedBefore = game.Logged.Count });
            });
        }
        guest.Run(game => game.Autoplay(Tactics.Win));
        master.Run(game => game.PlayMatch());
        guest.Run(game =>
        {
            game.WaitUntil(() => GameScript.Instance!.IsGameOver);
            game.Autoplay(null);
        });
        return new(master.Get(Finish), guest.Get(Finish))
        {
            Dropped = master.Get(_ => TurnRecorder.Current.Dropped) + guest.Get(_ => TurnRecorder.Current.Dropped),
        };

        static (TableRecord[], string[]) Finish(Driver game) =>
            (TurnRecorder.Current.Finish(), [.. game.Logged.Skip(TurnRecorder.Current.LoggedBefore).Where(IsWarning).Select(line => line.Message)]);

        static bool IsWarning((LogLevel Level, string Message) line) => line.Level >= LogLevel.Warning;
    }

    static void Connect(Driver game, string room, int delayMs, int outgoingDelayMs)
    {
        var jitter = new Random(Rng.Range(0, int.MaxValue));
        Func<TimeSpan>? Delay(int ms) => ms > 0 ? () => TimeSpan.FromMilliseconds(jitter.Next(ms / 2, ms + 1)) : null;
        game.Rooms.IsOffline = false;
        (game.Rooms.IncomingDelay, game.Rooms.OutgoingDelay) = (Delay(delayMs), Delay(outgoingDelayMs));
        game.Rooms.Connect(Application.Version);
        game.EnterRoom(room);
    }
}
