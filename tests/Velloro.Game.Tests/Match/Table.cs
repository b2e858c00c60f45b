using Assets.Kestrune.Scripts.Entities;
using Assets.Kestrune.Scripts.Entities.Components;

namespace Velloro.Game.Tests.Match;

/// <summary>Sets the table up for a test.</summary>
static class Table
{
    public static UnitEntity[] Mine => [.. Player.Me!.LivingUnits];
    public static UnitEntity[] Theirs => [.. Player.Other!.LivingUnits];
    public static GameScore Score => GameScript.Instance!.gameScore;

    /// <summary>Plays a script in a match against the AI, on the first table and from the seat that shoots first.</summary>
    public static void Play(Action<Driver> script) => Driver.Play(game =>
    {
        game.SignInQuietly();
        game.StartMatchAgainstAI();
        script(game);
    });

    /// <summary>Plays a script on the two devices of a match that has just opened. The master shoots first.</summary>
    public static void Duel(Action<Device, Device> script, int table = 0, int delayMs = 0)
    {
        using var world = new World();
        var (master, guest) = (world.Start("master"), world.Start("guest"));
        foreach (var device in new[] { master, guest }) device.Run(game => game.EnterMenuAsVeteran());
        master.StartDuel(guest, table, delayMs: delayMs);
        script(master, guest);

        // An exception logged while the other device's script ran shows only now.
        foreach (var device in new[] { master, guest }) device.Run(_ => { });
    }

    /// <summary>Puts the first units at these places, and lines the others up along their own end of the table.</summary>
    public static void Arrange(Vector2[] mine, Vector2[] theirs)
    {
        foreach (var (units, places, end) in new[] { (Mine, mine, -14.5f), (Theirs, theirs, 14.5f) })
        {
            foreach (var (i, unit) in units.Index())
                unit.rigidbody.Place(i < places.Length ? places[i] : new(end, 2.8f * (i - 2)), 0);
        }
    }

    public static HoleEntity HoleAt(float x, float y) => HoleEntity.Instances.First(hole => hole?.Position == new Vector2(x, y))!;

    public static void WaitForTurn(this Driver game, int turn) => game.WaitUntil(() => GameScript.Turn >= turn, 600);

    public static void WaitForGameOver(this Driver game) => game.WaitUntil(() => GameScript.Instance!.IsGameOver);

    public static void DragTo(this Driver game, Vector2 point) => game.PointerMove(ScriptedPlayer.PixelOf(point));

    public static Controller Grab(this Driver game, UnitEntity unit)
    {
        game.PointerDown(ScriptedPlayer.PixelOf(unit.Position));
        return unit.controller;
    }

    public static int Dropped(this Driver game) => game.Logged.Count(line => line.Message.StartsWith("Dropped"));
}
