namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>
/// Plays an AI seat. Each unit that can take an order tries a sure shot, then an angled one, then an escape from a hole; on a
/// coin toss, what is left shoots at the nearest enemy or passes.
/// </summary>
public sealed partial class AIManager : GameEntity
{
    const float RayLength = 100, HoleReach = 20;

    /// <summary>The enemies chosen in this turn, one bit for each unit index.</summary>
    ulong targets;

    Player AIPlayer = null!, HumanPlayer = null!;

    /// <summary>Lazy on purpose: a unit drops out as soon as the seat has no orders or stamina left.</summary>
    IEnumerable<AIInputController> AIUnits =>
        AIPlayer.Units.Select(unit => unit?.controller).OfType<AIInputController>().Where(unit => unit.canAcceptOrder);

    IEnumerable<UnitEntity> Enemies => HumanPlayer.LivingUnits;

    IEnumerable<UnitEntity> FreshEnemies =>
        Enemies.Where(enemy => !IsAlreadyTargeted(enemy) || Rng.Value <= Config.AIDuplicatedTargetingPossibility);

    public override void OnTurnChanged(int turn)
    {
        StopRoutines();

        // The seat of a person who has left is offline too, but is not ours to play.
        if (Player.Other is not { IsAI: true, IsMyControlTurn: true } seat) return;
        (AIPlayer, HumanPlayer, targets) = (seat, seat.OffendPlayer, 0);
        After(1, CheckUnitStatus);
    }

    void CheckUnitStatus()
    {
        if (AIPlayer.IsMyControlTurn) StartRoutine(MainAlgorithm().GetEnumerator());
    }

    IEnumerable<Until?> MainAlgorithm()
    {
        yield return Until.Seconds(1);
        foreach (var wait in AIUnits.SelectMany(SureShot)) yield return wait;
        yield return Until.Seconds(0.5f);
        foreach (var wait in AIUnits.SelectMany(AngledShot)) yield return wait;
        yield return Until.Seconds(0.5f);
        foreach (var wait in AIUnits.SelectMany(Escape)) yield return wait;

        var passes = Rng.Value <= 0.5f;
        foreach (var wait in AIUnits.SelectMany(unit => passes ? Pass() : PlainShot(unit))) yield return wait;
    }

    /// <summary>At an enemy that stands in the clear between the unit and a hole.</summary>
    IEnumerable<Until?> SureShot(AIInputController unit)
    {
        UnitEntity? target = null;
        var nearest = float.PositiveInfinity;
        foreach (var enemy in FreshEnemies)
        {
            if (Look(unit, enemy) is not [_, var struck, { Collider: Trigger hole }, ..]) continue;
            if (struck.Collider != enemy.rigidbody) continue;
            var distance = Vector2.DistanceSquared(enemy.Position, hole.Position);
            if (distance < nearest) (target, nearest) = (enemy, distance);
        }
        if (target is null) return [];

        SetTargeted(target);
        return AimingAlgorithm(unit, target.Position, 0);
    }

    /// <summary>At the nearest enemy that has a hole roughly behind it.</summary>
    IEnumerable<Until?> AngledShot(AIInputController unit)
    {
        var origin = unit.unit.Position;
        var target = FreshEnemies
            .Where(enemy => HoleEntity.IsOpenHoleWithin(enemy.Position, HoleReach * HoleReach))
            .MinBy(enemy => Vector2.DistanceSquared(origin, enemy.Position));
        if (target is null) return [];

        var line = target.Position - origin;
        if (CrossesHole(origin, line, line.Length())) return [];

        var hole = HoleEntity.ActiveHolePositions.MinBy(hole => Vector2.DistanceSquared(hole, target.Position));
        var degrees = DegreesBetween(line, hole - target.Position);
        if (degrees > Config.AITargetDegreeRangeWithTarget)
        {
            if (Rng.Value <= Config.AITryOriginPossibility) return [];
            degrees = DegreesBetween(line, hole - origin);
            if (degrees > Config.AITargetDegreeRangeWithOrigin) return [];
        }
        return AimingAlgorithm(unit, target.Position, float.DegreesToRadians(degrees / line.Length() * 2));
    }

    /// <summary>Away from a hole that is too close, unless another lies that way.</summary>
    static IEnumerable<Until?> Escape(AIInputController unit)
    {
        var origin = unit.unit.Position;
        foreach (var hole in HoleEntity.ActiveHolePositions)
        {
            if (Vector2.DistanceSquared(hole, origin) < Config.AIHoleEscapingSqrDistance)
                return CrossesHole(origin, origin - hole, RayLength) ? [] : EscapingAlgorithm(unit, hole);
        }
        return [];
    }

    /// <summary>At the enemy with the nearest thing in its line, unless that thing is a hole.</summary>
    IEnumerable<Until?> PlainShot(AIInputController unit)
    {
        UnitEntity? target = null;
        var nearest = float.PositiveInfinity;
        foreach (var enemy in Enemies)
        {
            if (Look(unit, enemy) is not [_, { Collider: not Trigger and var struck }, ..]) continue;
            var distance = Vector2.DistanceSquared(unit.unit.Position, struck.Position);
            if (distance < nearest) (target, nearest) = (enemy, distance);
        }
        if (target is null) return Pass();

        SetTargeted(target);
        return AimingAlgorithm(unit, target.Position, 0.05f);
    }

    IEnumerable<Until?> Pass()
    {
        AIPlayer.SkipCurrentTurn();
        return [];
    }

    bool IsAlreadyTargeted(UnitEntity target) => (targets & 1UL << target.index) != 0;

    void SetTargeted(UnitEntity target) => targets |= 1UL << target.index;

    /// <summary>The line from a unit through an enemy, the unit itself first. The only triggers are open holes.</summary>
    static List<RayHit> Look(AIInputController unit, UnitEntity enemy) =>
        Physics.Cast(unit.unit.Position, enemy.Position - unit.unit.Position, RayLength);

    static bool CrossesHole(Vector2 origin, Vector2 direction, float length) =>
        Physics.Cast(origin, direction, length).Exists(hit => hit.Collider is Trigger);

    static float DegreesBetween(Vector2 a, Vector2 b) =>
        float.RadiansToDegrees(MathF.Abs(MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b))));
}
