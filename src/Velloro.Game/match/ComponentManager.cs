namespace Assets.Kestrune.Scripts;

/// <summary>Hands the engine's frames and fixed steps to a scene's components. The newest manager takes the newcomers.</summary>
public sealed class ComponentManager : Behaviour
{
    readonly Registry<BaseComponent> components = new(512, static component => ref component.__ComponentIndex);

    public ComponentManager() => Instance = this;

    public static ComponentManager? Instance { get; private set; }

    public void Add(BaseComponent component) => components.Add(component);

    public void Remove(BaseComponent component) => components.Remove(component);

    protected override void OnFrame() => components.ForEach(static component => component.OnUpdate());

    protected override void OnFixedStep() => components.ForEach(static component => component.OnFixedUpdate());

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
