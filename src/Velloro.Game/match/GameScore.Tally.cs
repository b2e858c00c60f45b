/*
 * Counts shots and kills into the local player's record while a match runs. OnKickBody and
 * OnUnitKilled raise both match totals and per-turn counters; ResetTurn scores multiple kills from
 * the latter and then clears them, so it must run between rounds.
 */
namespace Assets.Kestrune.Scripts;

// Counting the match as it is played.
public sealed partial class GameScore
{
    public void Initialize(Player my, Player enemy) => (myRating, enemyRating) = (my.Rating, enemy.Rating);

    /// <summary>Call it once the shot has taken its stamina.</summary>
    public void OnKickBody(UnitEntity unit)
    {
        if (!unit.IsMine) return;
        turnShootCount++;
        shootCount++;
        // The stamina is what remains after the shot, so a weak shot that nearly empties it counts
        // as full power too.
        if (unit.controller.Power > 0.9f || unit.Player.Stamina < Config.SkipStaminaThreshold) fullPowerShootCount++;
    }

    public void OnUnitKilled(UnitEntity unit, HoleEntity hole)
    {
        var byMe = Player.Me is { IsMyPhysicsTurn: true };
        if (unit.IsMine)
        {
            myUnitKilledCount++;
            if (byMe) selfKillCount++;
        }
        else
        {
            enemyUnitKilledCount++;
            killCount++;
            if (hole is DynamicHoleEntity) dynamicHoleKillCount++;
            if (byMe) turnKillCount++;
            if (byMe && unit.bounceScore >= Config.DynamicKillCutionThreshold) dynamicKillCount++;
            if (unit.Player.IsMyPhysicsTurn) enemySelfKillCount++;
        }

        // Both flags latch: 3 units to 1 sets winning, and a later 3 to 3 leaves it set.
        winning |= enemyUnitKilledCount - myUnitKilledCount > 1;
        defeating |= myUnitKilledCount - enemyUnitKilledCount > 1;
    }

    /// <summary>Closes the count of one round of shots.</summary>
    public void ResetTurn()
    {
        if (turnKillCount > 1) multipleKillCount++;
        // Two kills with a single shot raise both counters.
        if (turnKillCount > 1 && turnShootCount == 1) oneShotTwoKillCount++;
        turnShootCount = turnKillCount = 0;

        foreach (var unit in UnitEntity.UnitEntities)
        {
            if (unit is not { moving: true, IsDead: false }) continue;
            if (!HoleEntity.IsOpenHoleWithin(unit.Position, Config.SqrHoleCloseDistanceThreshold)) continue;
            if (unit.IsMine) closeSafeCount++;
            else enemyCloseSafeCount++;
        }
    }
}
