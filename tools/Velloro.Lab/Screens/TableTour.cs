using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Entities;
using Assets.Kestrune.Scripts.Entities.Components;
using Velloro.Engine;
using Velloro.Pilot;

namespace Velloro.Lab;

/// <summary>The moments of a match against the AI, caught as they come up in play.</summary>
abstract class TableTour(int table, int seat) : Tour
{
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

        Game.Autoplay(Tactics.Win);
        List<(string Name, Func<bool> IsNow, double Settle)> moments =
        [
            ("aiming", () => Units.Any(unit => unit.IsMine && unit.controller is { Power: > 0.6f, canAcceptOrder: true }), 0),
            ("enemy-aiming", () => Units.Any(unit => !unit.IsMine && unit.controller.Power > 0.4f), 0.1),
            ("crash", () => Stage.FindAll<CrashFX>().Any(), 0.08),
            ("countdown", () => Stage.FindAll<DynamicHoleEntity>().Any(hole => hole.parts.subCircle.Active), 0.6),
            ("dynamic-hole", () => Stage.FindAll<DynamicHoleEntity>().Any(hole => hole.IsActived), 0.8),
            ("falling", () => Units.Any(unit => unit.IsDead), 0.25),
            ("blast", () => Stage.ActiveScene.Children.Any(item => item is { Name: "Blast", Active: true }), 0.2),
        ];
        while (moments.Count > 0)
        {
            Game.WaitUntil(() => !GameScript.IsRunningMatch || moments.Any(moment => moment.IsNow()), Driver.LongestMatchSeconds);
            if (!GameScript.IsRunningMatch) return;
            var next = moments.First(moment => moment.IsNow());
            moments.Remove(next);
            Snap(next.Name, next.Settle);
        }
    }

    static IEnumerable<UnitEntity> Units => UnitEntity.UnitEntities.OfType<UnitEntity>();
}

/// <summary>The oblong table, from the left seat.</summary>
sealed class FirstTableTour() : TableTour(table: 0, seat: 0);

/// <summary>The table with bumpers, from the right seat.</summary>
sealed class SecondTableTour() : TableTour(table: 1, seat: 1);
