namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>An aim widget in the form of an arc that narrows with the power.</summary>
public sealed class ArcAimUI : AimUI
{
    public override float ShootingPowerCircleRadius => 2;

    public override void Lock() { }

    public override void Unlock() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        material[PropIDs.Scale] = 1;
    }

    protected override void OnPowerChanged(float power) => material[PropIDs.Scale] = 1 - power;
}
