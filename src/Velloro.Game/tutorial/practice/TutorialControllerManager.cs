/*
 * Runs a two-state machine, idle and moving, stepped once per frame with the current touch count.
 * A touch near the unit during the control turn starts an aim, which feeds power and angle to the
 * controller until the touch ends. Release then either fires and passes the turn to the physics,
 * or cancels and leaves the turn open for another try. The state objects are static, so the
 * gesture in progress is shared by all managers.
 */
namespace Assets.Kestrune.Scripts.Tutorial;

/// <summary>Turns the pointer into the one shot that each practice stage allows. It charges slower than in a match.</summary>
public sealed class TutorialControllerManager : Behaviour
{
    /// <summary>
    /// The radii are compared with squared lengths: 2 means about 1.41 table units, 0.15 about
    /// 0.39.
    /// </summary>
    const float GrabSqrRadius = 2, CancelSqrRadius = 0.15f, ChargingSpeed = 0.15f;

    public required TutorialController controller;

    Status status = Status.idle;

    public int TouchCount { get; private set; }

    public bool IsTouched => TouchCount > 0;

    static TutorialScript Director => TutorialScript.Instance;

    protected override void OnFrame()
    {
        TouchCount = Input.TouchCount;
        status.Step(this);
    }

    abstract class Status
    {
        public static readonly Status idle = new IdleStatus(), moving = new MovingStatus();

        public virtual Status Enter(TutorialControllerManager manager) => this;

        public abstract void Step(TutorialControllerManager manager);
    }

    /// <summary>Waits for a touch near the unit.</summary>
    sealed class IdleStatus : Status
    {
        public override void Step(TutorialControllerManager manager)
        {
            if (manager.IsTouched && Director.isControlTurn
                && manager.controller.CharacterOffsetFromCursor.LengthSquared() < GrabSqrRadius)
                manager.status = moving.Enter(manager);
        }
    }

    /// <summary>The aim in progress.</summary>
    sealed class MovingStatus : Status
    {
        AimGesture gesture = null!;

        public override Status Enter(TutorialControllerManager manager)
        {
            gesture = new(manager.controller.aimUI, ChargingSpeed);
            manager.controller.aimUI.controllableIndicator.Enabled = false;
            Director.HandsShown = false;
            // Steps at once, so the frame of the touch already counts towards the aim.
            Step(manager);
            return this;
        }

        public override void Step(TutorialControllerManager manager)
        {
            var controller = manager.controller;
            var drag = controller.CharacterOffsetFromCursor;
            if (controller.CanAcceptOrder && manager.IsTouched)
            {
                (controller.Power, controller.aimingAngle) = gesture.Advance(drag, manager.TouchCount);
                // Only a preview: with a battery of 1 and power 0.4 the bar shows 0.6, while
                // stamina itself stays at 1 until KickBody subtracts the power.
                Director.tempStamina = Director.stamina - controller.Power;
                return;
            }

            manager.status = idle.Enter(manager);
            Director.HandsShown = true;
            // Reached on release or when the controller stops taking orders. A drag ending close
            // to the unit cancels the shot and costs no battery.
            if (controller.CanAcceptOrder && drag.LengthSquared() > CancelSqrRadius)
            {
                controller.KickBody(controller.aimingAngle, controller.Power);
                (Director.isControlTurn, Director.isPhysicsTurn) = (false, true);
            }
            else
            {
                controller.Power = 0;
                controller.aimUI.controllableIndicator.Enabled = controller.CanAcceptOrder;
            }
        }
    }
}
