namespace Assets.Kestrune.Scripts.UI;

/// <summary>Returns a pooled effect to the pool once all its emitters have stopped and their last specks have gone.</summary>
public sealed class DespawnParticleBehaviour : Behaviour
{
    protected override void OnLateFrame()
    {
        if (Owner.FindAll<ParticleEmitter>().All(emitter => emitter is { IsPlaying: false, Particles.IsEmpty: true }))
            Pool.Return(Owner);
    }
}
