/*
 * Sets the emitter's rate from the unit's speed on every frame of a physics turn, always scaling
 * the rate stored at creation.
 */
namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>Thickens a unit's trail with its speed.</summary>
public sealed class UnitTrailsBehaviour : GameEntity
{
    public required ParticleEmitter particles;

    UnitEntity entity = null!;
    float fullRate;

    public override void OnTurnChanged(int turn)
    {
        if (!GameScript.IsPhysicsTurn) return;
        StopRoutines();
        StartRoutine(FollowSpeed());
    }

    /// <summary>
    /// FollowSpeed overwrites the emitter's rate, so the full one is kept here; scaling the live
    /// value would compound each frame.
    /// </summary>
    protected override void OnCreated() => (entity, fullRate) = (Owner.GetInParent<UnitEntity>(), particles.RateOverDistance);

    IEnumerator<Until?> FollowSpeed()
    {
        while (GameScript.IsPhysicsTurn)
        {
            // The limits apply to the factor, not the rate: a unit at rest gets
            // CharacterTrailsParticleMin times fullRate.
            particles.RateOverDistance = fullRate * Math.Clamp(
                entity.rigidbody.Velocity.Length() * Config.CharacterTrailsSpeedScale,
                Config.CharacterTrailsParticleMin,
                Config.CharacterTrailsParticleMax);
            yield return null;
        }
    }
}
