/*
 * Builds a robot's model and fills the prefab table with factories for its aim widgets, speed
 * label, trails and effects. Each entry is a function, so the objects are made when it is called
 * and not in Supply. Widgets, trails and the absorbing and charging effects carry a SideColor,
 * which looks up the tree for a UnitEntity on its first frame, so they must hang below a unit by
 * then.
 */
using Assets.Kestrune.Scripts.Entities;
using Assets.Kestrune.Scripts.Entities.Components;

namespace Velloro.Scenes.Match.Looks;

/// <summary>A robot in a match, with the widgets and effects that it calls for.</summary>
static class UnitLook
{
    public static SceneObject Build(UnitType type) => Robots.Build(type.name, Theme.Own, Robots.TableLookUp)
        .With(new UnitVisualBehaviour { booleanDashName = Robots.Dash, triggerIdleAnimationName = Robots.Idle });

    public static void Supply(Prefabs prefabs)
    {
        prefabs.aimUI_Lv0 = FanWidget;
        prefabs.aimUI_Lv1 = () => DiscWidget(reach: 13);
        prefabs.aimUI_Lv2 = () => DiscWidget(reach: 40);
        prefabs.speedText = AimLook.SpeedLabel;
        prefabs.characterTrails = Trails;
        prefabs.absorbingEffect = () => InSideColor(Effects.Absorbing(), whiteness: 0.6f);
        prefabs.chargingEffect = () => InSideColor(Effects.Charging(), whiteness: 1);
        prefabs.crashEffect = () => Effects.Crash(out var sparks, out var embers)
            .With(new CrashFX { particles = sparks, subParticles = embers });
        // Blasts carry no SideColor: the colour is fixed by the template chosen, so they need no
        // unit above them.
        prefabs.allyDestroyEffect = () => Effects.Blast(Theme.Own);
        prefabs.enemyDestroyEffect = () => Effects.Blast(Theme.Enemy);
    }

    static SceneObject FanWidget() =>
        Widget(new ArcAimUI { renderer = AimLook.Fan(), controllableIndicator = AimLook.ReadyRing() });

    /// <summary>
    /// The guide line has a material of its own, so it needs a second SideColor beside the one that
    /// Widget adds for the disc.
    /// </summary>
    static SceneObject DiscWidget(float reach) =>
        Widget(new PowerAimUI { renderer = AimLook.Disc(), controllableIndicator = AimLook.ReadyRing() })
            .Add(AimLook.GuideLine(reach, out var dots).With(
                new AimingGuideLine { renderer = dots, animateSpeed = 4, minimumAlpha = 0.4f },
                new SideColor(side => dots.Material.Color = side)));

    /// <summary>
    /// The tether's condition is a callback because no unit stands above the widget while it is
    /// built. Power is tested first, which spares the search up the tree while nothing is aimed,
    /// and a unit without a human controller that accepts orders shows no tether.
    /// </summary>
    static SceneObject Widget(AimUI aim) => new SceneObject("Aim")
        .With(aim.renderer, aim, new SideColor(side => aim.renderer.Material.Color = side))
        .Add(
            new SceneObject().With(aim.controllableIndicator),
            AimLook.Tether(() => aim.Power > 0
                && aim.Owner.GetInParent<UnitEntity>().controller is HumanInputController { canAcceptOrder: true }));

    static SceneObject Trails()
    {
        var trail = Effects.Trail();
        return new SceneObject("Trails").Add(InSideColor(trail, whiteness: 0).At(0, 0, 0.45f))
            .With(new UnitTrailsBehaviour { particles = trail });
    }

    /// <summary>
    /// Whiteness sets the second of the two colours: at 0 both are the side's colour, at 1 the
    /// second is pure white.
    /// </summary>
    static SceneObject InSideColor(ParticleEmitter emitter, float whiteness) => new SceneObject().At(0, 0, 0.35f)
        .With(emitter, new SideColor(side => emitter.Colors = (side, Color.Lerp(side, Color.White, whiteness))));

    /// <summary>Hands over the colour of the unit above, which is known only once that has been given its seat.</summary>
    sealed class SideColor(Action<Color> apply) : Behaviour
    {
        protected override void OnFirstFrame() => apply(Owner.GetInParent<UnitEntity>().Player.TeamColor);
    }
}
