/*
 * Passes the power to the disc's material and hides the widget at zero power, while Lock and
 * Unlock only switch the disc's alpha.
 */
namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>An aim widget in the form of a disc that fills with the power.</summary>
public class PowerAimUI : AimUI
{
    bool isLock;
    float shootingPowerCircleRadius;

    public override float ShootingPowerCircleRadius => shootingPowerCircleRadius;

    public override void Lock()
    {
        // Outside a control turn a lock is ignored, and isLock stays false.
        if (isLock || !GameScript.IsControlTurn) return;
        isLock = true;
        material[PropIDs.DiskAlpha] = 0;
    }

    public override void Unlock()
    {
        isLock = false;
        material[PropIDs.DiskAlpha] = 1;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        material[PropIDs.Value] = 1;
        var circle = material.GetVector(PropIDs.Transform);
        // Taken from the material's own circle: X 0.5 and Z 0.25 give 0.5.
        shootingPowerCircleRadius = (circle.X - 0.5f + circle.Z) * 2;
    }

    protected override void OnPowerChanged(float power)
    {
        material[PropIDs.Value] = power;
        rendererEnabled = power > 0;
    }
}
