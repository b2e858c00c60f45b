namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>The widget under a unit that shows how hard and which way it is aimed. It points along its own x axis.</summary>
public abstract class AimUI : BaseComponent
{
    /// <summary>The ring that shows while the unit may be ordered.</summary>
    public required Visual controllableIndicator;

    public required Visual renderer;

    Controller? controller;

    /// <summary>From 0 to 1.</summary>
    public float Power
    {
        get;
        set
        {
            field = value;
            OnPowerChanged(value);
        }
    }

    /// <summary>A drag of four times this length is a full one.</summary>
    public abstract float ShootingPowerCircleRadius { get; }

    public bool rendererEnabled
    {
        get => renderer.Enabled;
        set => renderer.Enabled = value;
    }

    protected Material material => renderer.Material;

    /// <summary>The indicator grows with the unit, while the widget keeps its size.</summary>
    public void Initialize(UnitEntity unit)
    {
        controllableIndicator.Owner.LocalScale *= unit.Owner.LocalScale;
        Owner.LocalScale /= unit.Owner.LocalScale;
    }

    /// <summary>The shot has been given: keep showing it.</summary>
    public abstract void Lock();

    public abstract void Unlock();

    public override void OnUpdate()
    {
        if (controller is not null && Power > 0)
            Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, controller.AimingAngle);
    }

    protected override void OnCreated() => controllableIndicator.Enabled = false;

    protected override void OnFirstFrame() => controller = Owner.FindInParent<UnitEntity>()?.controller;

    protected abstract void OnPowerChanged(float power);
}
