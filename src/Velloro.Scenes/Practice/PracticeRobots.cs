/*
 * Builds the practice table's two robots and wires up the player's aiming. Own and Enemy share
 * Build and differ only in model, colour and isMyUnit. Control needs a finished unit, because it
 * reads the unit's Owner, colour and rigid body and hangs the aim widget and the controller on
 * that same owner. From then on a callback run each frame copies the aim's power and the
 * controller's state to the effects and the animator.
 */
using Assets.Kestrune.Scripts.Tutorial;
using Velloro.Scenes.Match.Looks;

namespace Velloro.Scenes.Practice;

/// <summary>The two robots of the practice table, which slide and shine as those of a match do.</summary>
static class PracticeRobots
{
    public const string OwnModel = "PicoA", EnemyModel = "BulwarkA";

    public static TutorialUnit Own() => Build(OwnModel, Theme.Own, isMine: true);

    public static TutorialUnit Enemy() => Build(EnemyModel, Theme.Enemy, isMine: false);

    /// <summary>Gives a robot its aim widget, and the controller that works it.</summary>
    public static TutorialController Control(TutorialUnit unit, Camera camera)
    {
        var aim = new TutorialAimUI { renderer = AimLook.Disc(), controllableIndicator = AimLook.ReadyRing() };
        unit.Owner.Add(new SceneObject("Aim").At(0, 0, 0.1f).With(aim.renderer, aim).Add(
            new SceneObject().With(aim.controllableIndicator),
            AimLook.Tether(() => aim.Power > 0),
            AimLook.GuideLine(reach: 40, out var dots).As(out var guide),
            Tinted(Effects.Absorbing(), unit.color).As(out var absorbing),
            Tinted(Effects.Charging(), unit.color).As(out var charging)));
        aim.renderer.Material.Color = dots.Material.Color = unit.color;

        var controller = new TutorialController { mainCamera = camera, theRigidbody = unit.theRigidbody, aimUI = aim };
        // Relies on the robot's model holding at least one Animator; the index throws if there is
        // none.
        var animator = unit.Owner.FindAll<Animator>()[0];
        unit.Owner.With(controller, new EachFrame(() =>
        {
            // The tether shows at any power above 0, these two above 0.08 and the charging effect
            // above 0.5. At 0.3 the guide and the absorbing effect are on and charging is off; at
            // 0.6 all are on.
            guide.Active = absorbing.Active = aim.Power > 0.08f;
            charging.Active = aim.Power > 0.5f;
            animator[Robots.Dash] = controller.OrderReceived;
        }));
        return controller;
    }

    static TutorialUnit Build(string model, Color side, bool isMine)
    {
        var unit = Config.Unit;
        var body = new Body { Mass = unit.massScale, LinearDrag = unit.linearDragScale, AngularDrag = unit.angularDragScale };
        return new SceneObject(model).Add(Robots.Build(model, side, Robots.TableLookUp), Tinted(Effects.Trail(), side)).With(body)
            .Attach(new TutorialUnit { isMyUnit = isMine, color = side, theRigidbody = body });
    }

    static SceneObject Tinted(ParticleEmitter emitter, Color side)
    {
        // The second colour is the side's own, moved 30 % towards white.
        emitter.Colors = (side, Color.Lerp(side, Color.White, 0.3f));
        return new SceneObject().At(0, 0, 0.35f).With(emitter);
    }

    sealed class EachFrame(Action show) : Behaviour
    {
        protected override void OnFrame() => show();
    }
}
