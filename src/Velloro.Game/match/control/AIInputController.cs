namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>The controller of an AI seat's units: it eases into the aim that <see cref="AIManager"/> gives it.</summary>
public sealed class AIInputController : Controller
{
    float targetPower, targetAngle, aimTime;
    bool autoKick;

    public bool IsAiming { get; private set; }

    /// <param name="autoKick">Shoots once the aim is complete, a second from now.</param>
    public void StartAiming(float power, float angle, bool autoKick)
    {
        if (!canAcceptOrder) return;
        if (!IsAiming) AimingAngle = angle;
        (targetPower, targetAngle, this.autoKick, aimTime, IsAiming) = (power, angle, autoKick, 0, true);
    }

    public override void KickBody()
    {
        IsAiming = false;
        base.KickBody();
    }

    public override void OnTurnChanged(int turn)
    {
        base.OnTurnChanged(turn);
        IsAiming = false;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsAiming || !canAcceptOrder) return;

        aimTime += 2 * Time.Delta;
        var progress = Math.Min(aimTime, 1);
        AimingAngle = CFloat.LerpRadian(AimingAngle, targetAngle, progress);
        Power = float.Lerp(Power, targetPower, progress);
        if (aimTime <= 2) return;

        (IsAiming, AimingAngle, Power) = (false, targetAngle, targetPower);
        if (autoKick) KickBody();
    }
}
