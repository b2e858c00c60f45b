namespace Assets.Kestrune.Scripts.Utilities;

/// <summary>Returns a pooled object to the pool a while after each time it is taken out.</summary>
public sealed class DespawnTimerBehaviour : Behaviour
{
    public float lifeTime = 5;

    Until? wait;

    protected override void OnCreated() => wait = Until.Seconds(lifeTime);

    protected override void OnEnabled() => StartRoutine(Despawn());

    IEnumerator<Until?> Despawn()
    {
        yield return wait;
        Pool.Return(Owner);
    }
}
