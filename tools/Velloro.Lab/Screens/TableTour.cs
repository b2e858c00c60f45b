/*
 * Plays a match against the AI at a given table and seat and saves a picture of each notable
 * moment. The opening, the turn banner, the resign prompt and a held aim come first, in a fixed
 * order. Then autoplay takes over, and a list of named conditions is watched until each has been
 * pictured once or the match ends.
 */
using System.Numerics;
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Entities;
using Assets.Kestrune.Scripts.Entities.Components;
using Velloro.Engine;
using Velloro.Pilot;

namespace Velloro.Lab;

/// <summary>The moments of a match against the AI, caught as they come up in play.</summary>
abstract class TableTour(int table, int seat) : Tour
{
    static IEnumerable<UnitEntity> Units => UnitEntity.UnitEntities.OfType<UnitEntity>();

    protected override void Walk()
    {
        Game.EnterMenuAsVeteran();
        Game.StartMatchAgainstAI(table, seat);
        Snap("opening", 0.3);
        Game.WaitFor("Your\nTurn", 60);
        Snap("banner", 0.4);
        Game.Wait(1.2);
        Game.Click("Resign");
        Snap("resign", 0.1);
        Game.Click("Resign");
        AimAtTheEnemy();

        Game.Autoplay(Tactics.Win);
        List<(string Name, Func<bool> IsNow, double Settle)> moments =
        [
            ("enemy-aiming", () => Units.Any(unit => !unit.IsMine && unit.controller.Power > 0.4f), 0.1),
            ("crash", () => Stage.FindAll<CrashFX>().Any(), 0.08),
            ("countdown", () => Stage.FindAll<DynamicHoleEntity>().Any(hole => hole.parts.subCircle.Active), 0.6),
            ("dynamic-hole", () => Stage.FindAll<DynamicHoleEntity>().Any(hole => hole.IsActived), 0.6),
            ("falling", () => Units.Any(unit => unit.IsDead), 0.25),
            ("blast", () => Stage.ActiveScene.Children.Any(item => item is { Name: "Blast", Active: true }), 0.2),
        ];
        while (moments.Count > 0)
        {
            // The end of the match also ends this wait; moments not seen by then go without a
            // picture.
            Game.WaitUntil(() => !GameScript.IsRunningMatch || moments.Any(moment => moment.IsNow()), Driver.LongestMatchSeconds);
            if (!GameScript.IsRunningMatch) return;
            // When several moments hold at once, the earliest in the list wins; the others stay
            // listed for a later pass.
            var next = moments.First(moment => moment.IsNow());
            moments.Remove(next);
            Snap(next.Name, next.Settle);
        }
    }

    void AimAtTheEnemy()
    {
        // Takes the own unit nearest the table's origin. MinBy gives null for an empty sequence,
        // so both sides need a unit here.
        var shooter = Units.Where(unit => unit.IsMine).MinBy(unit => unit.Position.Length())!.Position;
        var target = Units.Where(unit => !unit.IsMine).MinBy(unit => Vector2.Distance(unit.Position, shooter))!.Position;
        Game.Post(new InputEvent.PointerButton(ScriptedPlayer.PixelOf(shooter), Down: true));
        // Drags away from the target: with the shooter at (0, 0) and the target at (3, 4), the
        // pointer goes to (-5.1, -6.8).
        Game.Post(new InputEvent.PointerMove(ScriptedPlayer.PixelOf(shooter + 8.5f * Vector2.Normalize(shooter - target))));
        Snap("aiming", 0.4);
        Game.Post(new InputEvent.PointerButton(Input.Pointer, Down: false));
    }
}
