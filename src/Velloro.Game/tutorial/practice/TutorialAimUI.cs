/*
 * Draws the aimed power through a material value and turns the disc to the controller's angle,
 * which it reads late in the frame and leaves alone while power is zero.
 */
namespace Assets.Kestrune.Scripts.Tutorial;

/// <summary>The match's power disc, for a table that has no turns.</summary>
public sealed class TutorialAimUI : PowerAimUI
{
    TutorialController controller = null!;

    public override void Lock() => material[PropIDs.DiskAlpha] = 0;

    protected override void OnFirstFrame() => controller = Owner.GetInParent<TutorialController>();

    protected override void OnLateFrame()
    {
        if (Power > 0) Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, controller.aimingAngle);
    }

    protected override void OnPowerChanged(float power)
    {
        // At 0.01 or less the renderer is switched off.
        material[PropIDs.Value] = power;
        renderer.Enabled = power > 0.01f;
    }
}
