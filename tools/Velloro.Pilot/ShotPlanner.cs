/*
 * Choose pairs every unit that can take an order with the enemies or holes that the tactics call
 * for, and a builder turns each pairing into an Option, or into null if it is hopeless. Easiest
 * then takes the one with the least difficulty. Nothing here moves the table: the caller plays the
 * shot, and must cap its power, which can exceed 1.
 */
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Entities;

namespace Velloro.Pilot;

/// <summary>Chooses shots from what a player can see on the table, by geometry alone.</summary>
static class ShotPlanner
{
    /// <summary>The cosine of the thinnest cut worth trying.</summary>
    const float ThinnestCut = 0.35f;

    /// <summary>
    /// Applied after Pot has checked the bare power against stamina, so 0.8 becomes 1.08;
    /// ScriptedPlayer.Gesture cuts it back to what the player has.
    /// </summary>
    const float PowerMargin = 1.35f;

    /// <returns>Null when there is nothing worth a shot.</returns>
    public static Shot? Choose(Player seat, Tactics tactics)
    {
        UnitEntity[] ready = [.. seat.LivingUnits.Where(unit => unit.controller.canAcceptOrder)];
        UnitEntity[] enemies = [.. seat.OffendPlayer.LivingUnits];
        Vector2[] holes = [.. HoleEntity.ActiveHolePositions];
        // The queries are lazy, so shoves are only worked out when no pot is left.
        return tactics switch
        {
            Tactics.Lose => Easiest(from unit in ready from hole in holes select Dive(unit, hole)),
            Tactics.Naive => Easiest(from unit in ready from enemy in enemies select Charge(unit, enemy)),
            _ => Easiest(from unit in ready from enemy in enemies from hole in holes select Pot(unit, enemy, hole))
                ?? Easiest(from unit in ready from enemy in enemies select Shove(unit, enemy)),
        };
    }

    /// <summary>
    /// Nulls are dropped first, and an empty rest gives null rather than an exception.
    /// </summary>
    static Shot? Easiest(IEnumerable<Option?> options) => options.OfType<Option>().MinBy(option => option.Difficulty)?.Shot;

    /// <summary>Strikes the enemy on the side that faces away from the hole.</summary>
    static Option? Pot(UnitEntity unit, UnitEntity enemy, Vector2 hole)
    {
        var toHole = hole - enemy.Position;
        // Where the unit's centre is at contact: with the enemy at (0, 0), the hole at (4, 0) and
        // both radii 0.5, that is (-1, 0).
        var impact = enemy.Position - Vector2.Normalize(toHole) * (Radius(unit) + Radius(enemy));
        var approach = impact - unit.Position;
        var cut = Vector2.Dot(Vector2.Normalize(approach), Vector2.Normalize(toHole));
        if (cut < ThinnestCut || !IsClear(unit, impact, except: enemy) || !IsClear(enemy, hole, except: unit)) return null;
        // Needed besides IsClear, which lets holes pass.
        if (CrossesHole(unit, impact)) return null;

        var massShare = unit.rigidbody.Mass / (unit.rigidbody.Mass + enemy.rigidbody.Mass);
        // The part of the unit's speed that the enemy takes towards the hole. With equal masses, a
        // restitution of 0.5 and a cut of 0.8 it is 0.6, so a hole 3 away costs the unit 5 more of
        // slide.
        var handedOn = cut * (1 + unit.rigidbody.Restitution) * massShare;
        var power = PowerToSlide(unit, approach.Length() + toHole.Length() / handedOn);
        if (power > Math.Min(1, unit.Player.StaminaEScale)) return null;
        var shot = new Shot(unit, Vector2.Normalize(approach), power * PowerMargin);
        return new(shot, approach.Length() * toHole.Length() / (cut * cut));
    }

    /// <summary>Stirs the table up when no enemy can be potted.</summary>
    static Option? Shove(UnitEntity unit, UnitEntity enemy)
    {
        var line = enemy.Position - unit.Position;
        return CrossesHole(unit, enemy.Position) ? null : new(new(unit, Vector2.Normalize(line), 0.5f), line.Length());
    }

    static Option Charge(UnitEntity unit, UnitEntity enemy)
    {
        var line = enemy.Position - unit.Position;
        return new(new(unit, Vector2.Normalize(line), 1), line.Length());
    }

    static Option Dive(UnitEntity unit, Vector2 hole)
    {
        var line = hole - unit.Position;
        var shot = new Shot(unit, Vector2.Normalize(line), PowerToSlide(unit, line.Length()) * PowerMargin);
        // A blocked dive stays a candidate, but ranks behind any clear one up to a hundred times
        // as long.
        return new(shot, line.Length() * (IsClear(unit, hole) ? 1 : 100));
    }

    /// <summary>Under linear drag a body slides its speed divided by the drag.</summary>
    static float PowerToSlide(UnitEntity unit, float distance) =>
        distance * unit.rigidbody.LinearDrag / (Config.Unit.velocityScale * unit.Velocity * 0.5f);

    /// <summary>Whether the unit's whole width gets there without touching a bumper or another unit.</summary>
    static bool IsClear(UnitEntity unit, Vector2 goal, UnitEntity? except = null)
    {
        var line = goal - unit.Position;
        // Three parallel rays, through the centre and both edges, stand for the unit's width.
        var side = Vector2.Normalize(new(-line.Y, line.X)) * Radius(unit);
        return new[] { -side, Vector2.Zero, side }
            .SelectMany(offset => Physics.Cast(unit.Position + offset, line, line.Length()))
            .All(hit => hit.Collider is Wall or Trigger || hit.Collider == unit.rigidbody || hit.Collider == except?.rigidbody);
    }

    /// <summary>
    /// Follows the centre alone, so a hole that only the unit's edge would pass over is not
    /// noticed.
    /// </summary>
    static bool CrossesHole(UnitEntity unit, Vector2 goal) =>
        Physics.Cast(unit.Position, goal - unit.Position, Vector2.Distance(unit.Position, goal))
            .Exists(hit => hit.Collider is Trigger);

    static float Radius(UnitEntity unit) => unit.rigidbody.Radius * unit.Owner.LocalScale.X;

    /// <summary>
    /// Difficulties compare only within one builder: Pot multiplies two distances, the others use
    /// one.
    /// </summary>
    sealed record Option(Shot Shot, float Difficulty);
}
