/*
 * Restarts a fade at each control turn, which moves the line's alpha toward a target set by the
 * controller's power and hides the line when the turn ends.
 */
namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>The line ahead of an aimed unit; the harder the shot, the more solid it gets.</summary>
public sealed class AimingGuideLine : GameEntity
{
    public required FlatVisual renderer;

    /// <summary>Alpha per second.</summary>
    public float animateSpeed = 2;

    public float minimumAlpha = 0.125f;
    public float maximumAlpha = 1;

    float Alpha
    {
        get => renderer.Color.A;
        // At alpha 0 the renderer is switched off as well.
        set => (renderer.Color, renderer.Enabled) = (renderer.Color.WithAlpha(value), value > 0);
    }

    public override void OnTurnChanged(int turn)
    {
        if (!GameScript.IsControlTurn) return;
        StopRoutines();
        StartRoutine(Fade(Owner.GetInParent<Controller>()));
    }

    protected override void OnCreated() => Alpha = 0;

    IEnumerator<Until?> Fade(Controller controller)
    {
        while (GameScript.IsControlTurn)
        {
            // Without power the target is 0, not minimumAlpha, so the line vanishes; at power 0.5
            // the default limits give 0.5625.
            var target = controller.Power > 0 ? float.Lerp(minimumAlpha, maximumAlpha, controller.Power) : 0;
            Alpha = Easing.Approach(Alpha, target, animateSpeed);
            yield return null;
        }
        Alpha = 0;
    }
}
