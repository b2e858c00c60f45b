/*
 * Takes a unit from aim to shot and back to readiness. While canAcceptOrder holds, a subclass sets
 * AimingAngle and Power, then calls KickBody, which closes the unit to further orders;
 * KickBodyResponse sets the body moving and charges the seat. OnTurnChanged opens the unit again.
 * Power is stored in the AimUI widget, so it can be used only after OnCreated.
 */
namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>
/// Holds a unit's aim and turns it into a shot. A shot is never applied where it is aimed: it goes through the room, and every
/// device applies it in <see cref="KickBodyResponse"/>.
/// </summary>
public abstract class Controller : GameEntity
{
    const float VisiblePower = 0.08f, ChargedPower = 0.5f;

    bool controllable = true;

    public UnitEntity unit { get; private set; } = null!;
    public AimUI aimUi { get; private set; } = null!;

    /// <summary>Radians, counter-clockwise from the table's x axis.</summary>
    public float AimingAngle { get; set; }

    /// <summary>From 0 to 1, and never more than the seat's stamina pays for.</summary>
    public float Power
    {
        get => aimUi.Power;
        set
        {
            // With stamina worth 0.6, a request for 0.9 gives 0.6. The outer Max keeps the result
            // from going below zero.
            aimUi.Power = Math.Max(0, Math.Min(value, Math.Min(unit.Player.StaminaEScale, 1)));
            unit.absorbingEffect.Active = Power > VisiblePower;
            unit.chargingEffect.Active = Power > ChargedPower;
        }
    }

    /// <summary>
    /// The flag covers the time between sending the shot and its response. A device that did not
    /// send it has only the velocity to go by.
    /// </summary>
    public bool OrderReceived => !unit.IsDead && (!controllable || rigidbody.Velocity != Vector2.Zero);

    /// <summary>
    /// Units already shot count against the limit: at a limit of 2, a third unit is refused.
    /// </summary>
    public bool canAcceptOrder =>
        !OrderReceived && !unit.IsDead
        && unit.Player is { IsMyControlTurn: true, IsExhausted: false } seat && seat.OrderCount < seat.Operator.OrderLimit;

    protected Body rigidbody => unit.rigidbody;

    float LaunchSpeed => Config.Unit.velocityScale * Power * unit.Velocity * 0.5f;

    public virtual void KickBody()
    {
        controllable = false;
        RPCManager.CharacterKickBody(unit);
    }

    public void KickBodyResponse(float aimingAngle, float power)
    {
        (AimingAngle, Power) = (aimingAngle, power);
        aimUi.Lock();
        // LaunchSpeed reads Power after the setter has capped it, so speed and stamina cost come
        // from the same number.
        rigidbody.Velocity = new Vector2(MathF.Cos(AimingAngle), MathF.Sin(AimingAngle)) * LaunchSpeed;
        unit.Player.StaminaEScale -= Power;
        unit.visual.OnActiveCharacterEmission();
        unit.moving = true;
        // Comes after the velocity is set, because GameScript weighs the camera target by it.
        GameScript.Instance?.OnUnitKickBody(unit);
    }

    public void RefreshIndicator() => aimUi.controllableIndicator.Enabled = unit.IsMine && canAcceptOrder;

    public override void OnUpdate() => unit.speedText?.Text = ShownSpeed() is { } speed ? $"{speed:0.0} km/h" : "";

    public override void OnTurnChanged(int turn)
    {
        if (GameScript.IsPhysicsTurn)
        {
            aimUi.Unlock();
            Power = 0;
        }
        // Must precede RefreshIndicator, which reads this flag through canAcceptOrder.
        controllable = true;
        RefreshIndicator();
    }

    protected override void OnCreated()
    {
        unit = Owner.Get<UnitEntity>();
        var widget = Config.Prefabs.GetAimUIPrefab(unit.Player.Operator)().At(0, 0, 0.1f);
        Owner.Add(widget);
        aimUi = widget.Get<AimUI>();
        Power = 0;
    }

    protected override void OnDestroyed() => aimUi.Owner.Destroy();

    float? ShownSpeed()
    {
        if (unit.Player.IsMyControlTurn && Power > VisiblePower) return LaunchSpeed;
        // The limit is on the squared speed, so the text disappears below about 0.32.
        if (unit.Player.IsMyPhysicsTurn && rigidbody.Velocity.LengthSquared() > 0.1f) return rigidbody.Velocity.Length();
        return null;
    }
}
