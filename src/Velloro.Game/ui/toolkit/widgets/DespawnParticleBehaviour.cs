namespace Assets.Kestrune.Scripts.UI;

/// <summary>Returns a pooled effect to the pool once its emitter has stopped and its last speck has gone.</summary>
public sealed class DespawnParticleBehaviour : Behaviour
{
    protected override void OnLateFrame()
    {
        if (Owner.Get<ParticleEmitter>() is { IsPlaying: false, Particles.IsEmpty: true }) Pool.Return(Owner);
    }
}
