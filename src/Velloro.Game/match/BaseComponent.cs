namespace Assets.Kestrune.Scripts;

/// <summary>A behaviour that gets its frames and fixed steps from the scene's <see cref="ComponentManager"/>.</summary>
public abstract class BaseComponent : Behaviour
{
    internal int __ComponentIndex;

    // A component that outlives its scene must leave the manager it joined, not the newest one.
    ComponentManager? manager;

    public virtual void OnFixedUpdate() { }

    /// <summary>After each physics step of a match.</summary>
    public virtual void OnAfterSimulated() { }

    public virtual void OnUpdate() { }

    protected override void OnEnabled()
    {
        manager = ComponentManager.Instance;
        manager?.Add(this);
    }

    protected override void OnDisabled() => manager?.Remove(this);
}
