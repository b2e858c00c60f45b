/*
 * Runs a two-state machine, stepped once a frame, that lets the local seat aim one unit at a time.
 * UpdateIDLE picks a unit and hands it to UpdateKick, which feeds the drag through an AimGesture
 * into the unit's Power and AimingAngle until the touch ends or the unit can take no more orders.
 * Then it shoots or cancels, and goes back to idle.
 */
namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>Turns the pointer into aims: press near a unit, drag back, hold at full drag to charge, release to shoot.</summary>
public sealed class HumanControllerManager : GameEntity
{
    static readonly UpdateIDLE IDLE = new();
    static readonly UpdateKick MOVING = new();

    UpdateStatus status = IDLE;

    public int TouchCount { get; private set; }

    bool isTouched => TouchCount > 0;

    public override void OnUpdate()
    {
        // Read before the step, since both states decide by this frame's count.
        TouchCount = Input.TouchCount;
        status.Step(this);
    }

    // The states are shared by every match, so the aim in progress must not keep the last match's unit alive.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        MOVING.Release();
        status = IDLE;
    }

    abstract class UpdateStatus
    {
        public abstract void Step(HumanControllerManager manager);
    }

    /// <summary>Waits for a touch near a unit that can take an order.</summary>
    sealed class UpdateIDLE : UpdateStatus
    {
        public override void Step(HumanControllerManager manager)
        {
            if (!manager.isTouched || !GameScript.IsRunningMatch || Player.Me is not { IsMyControlTurn: true } me) return;

            HumanInputController? picked = null;
            var nearest = float.PositiveInfinity;
            foreach (var unit in me.Units)
            {
                if (unit?.controller is not HumanInputController { canAcceptOrder: true } controller) continue;
                var distance = controller.CharacterOffsetFromCursor.LengthSquared();
                // Both sides are squared, which spares a root. Of two units equally near, the
                // first in cell order wins.
                if (distance <= Config.AimingStartSqrRadius && distance < nearest) (picked, nearest) = (controller, distance);
            }
            if (picked is not null) manager.status = MOVING.Enter(manager, picked);
        }
    }

    /// <summary>The aim in progress.</summary>
    sealed class UpdateKick : UpdateStatus
    {
        HumanInputController controller = null!;
        AimGesture gesture = null!;

        public UpdateStatus Enter(HumanControllerManager manager, HumanInputController picked)
        {
            controller = picked;
            controller.aimUi.controllableIndicator.Enabled = false;
            // A new gesture for each drag, so that charge and angle offset start from zero.
            gesture = new(controller.aimUi, Config.ShootingPowerChargingSpeed);
            // Aims in the frame of the pick already; the next Step comes a frame later.
            Aim(manager.TouchCount);
            return this;
        }

        public override void Step(HumanControllerManager manager)
        {
            if (controller.canAcceptOrder && manager.isTouched)
            {
                Aim(manager.TouchCount);
                return;
            }

            manager.status = IDLE;
            // Kept in a local because Release clears the field, and the unit is still needed
            // below.
            var aimed = controller;
            Release();
            // Reached when the touch ends, but also when the turn or the stamina runs out under a
            // held finger, so the order is checked again. Letting go close to the unit cancels the
            // shot.
            if (aimed.canAcceptOrder && aimed.CharacterOffsetFromCursor.LengthSquared() > Config.AimingCancelSqrRadius)
            {
                aimed.KickBody();
            }
            else
            {
                // Clears the power left from the drag and brings back the indicator that Enter
                // switched off. After a real shot the indicator stays off until the turn changes.
                aimed.Power = 0;
                aimed.RefreshIndicator();
            }
        }

        public void Release() => (controller, gesture) = (null!, null!);

        /// <summary>
        /// The Power setter may cap what the gesture returns, so a full drag on low stamina shows
        /// only what can be paid for.
        /// </summary>
        void Aim(int touchCount) =>
            (controller.Power, controller.AimingAngle) = gesture.Advance(controller.CharacterOffsetFromCursor, touchCount);
    }
}
