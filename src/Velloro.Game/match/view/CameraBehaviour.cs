namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>On the match camera: owns its glow and vignette, and gives the rest of the match a way to reach it.</summary>
public sealed class CameraBehaviour : Behaviour
{
    public required GlowEffect effect;

    /// <summary>Vignette weight per second.</summary>
    public float vignetteLerpSpeed = 1;

    float maxVignetteWeight;

    public static CameraBehaviour? Instance { get; private set; }
    public static Camera? Camera { get; private set; }

    /// <summary>The HUD, which is switched off once the result screen covers the match.</summary>
    public SceneObject? UiCamera { get; set; }

    public CameraRigController controller { get; private set; } = null!;

    public void ShakeIt(float amount) => controller.ShakeIt(amount);

    public void Vignette(VignettePower power)
    {
        StopRoutines();
        var weight = power switch { VignettePower.Strong => 1, VignettePower.Medium => 0.6f, _ => 0 };
        StartRoutine(MoveVignette(maxVignetteWeight * weight));
    }

    protected override void OnCreated()
    {
        (maxVignetteWeight, effect.VignetteWeight) = (effect.VignetteWeight, 1);
        effect.Enabled = !UserPreferences.IsBatterySaveMode;
        controller = Owner.GetInParent<CameraRigController>();
    }

    protected override void OnEnabled() => (Instance, Camera) = (this, Owner.Get<Camera>());

    protected override void OnDisabled() => (Instance, Camera) = (null, null);

    IEnumerator<Until?> MoveVignette(float target)
    {
        while ((effect.VignetteWeight = Easing.Approach(effect.VignetteWeight, target, vignetteLerpSpeed)) != target)
            yield return null;
    }
}
