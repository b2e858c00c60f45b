/*
 * Sets up the particle effects of the result screen. All but FlyIn pass through Idle, which turns
 * off playing on enable and wraps the emitter in a ParticleView, so the caller gets an emitter
 * whose Owner can go straight into the tree. FlyIn skips that step and returns a view that carries
 * its own despawn timer. Celebration groups four Fountains, two in each lower corner, with one
 * sound.
 */
using Assets.Kestrune.Scripts.Utilities;

namespace Velloro.Scenes.Result;

/// <summary>The result screen's particles. Each emitter comes on a view of its own, and waits to be played.</summary>
static class RewardEffects
{
    /// <summary>Coins or gems that fly into their counter, arriving as the clinks sound.</summary>
    public static SceneObject FlyIn(Sprite piece, int count, Vector2 counter)
    {
        const float Seconds = 0.3f;
        // The burst gives the first piece and the rate spreads the others over the duration: for 5
        // pieces, 4 / 0.3 is about 13.3 a second. A count of 1 gives a rate of 0 and so just the
        // burst; count must not be below 1. Speed times lifetime, 600 * 0.55 = 330, equals the
        // radius, so a piece reaches the counter as it expires. Change one of the three and the
        // others must follow.
        var emitter = new ParticleEmitter
        {
            Burst = 1,
            Rate = (count - 1) / Seconds,
            Duration = Seconds,
            Lifetime = 0.55f,
            Radius = 330,
            Speed = -600,
            Spread = 50,
            Size = new(44, 58),
            EndSize = 0.8f,
            FadeIn = 0.15f,
        };
        emitter.Material.Texture = piece;
        // The last piece leaves at 0.3 and lives for 0.55, so all are gone by 0.85, before the
        // timer runs out at 1.
        return new ParticleView(emitter).Shifted(counter.X, counter.Y).With(new DespawnTimerBehaviour { lifeTime = 1 });
    }

    /// <summary>
    /// Blows to the left, behind a rocket that travels to the right.
    /// </summary>
    public static ParticleEmitter Exhaust() => Idle(new()
    {
        Material = Material.Flat(),
        Direction = -Vector3.UnitX,
        Spread = 16,
        Lifetime = new(0.35f, 0.7f),
        Size = new(18, 32),
        Colors = (Theme.Enemy, Theme.Coins),
    });

    /// <summary>Whirls where the box was while the ring spins.</summary>
    public static ParticleEmitter Vortex() => Idle(new()
    {
        Rate = 130,
        Lifetime = 0.9f,
        Radius = new(110, 150),
        Speed = new(-150, -110),
        Swirl = 5,
        Size = new(12, 26),
        FadeIn = 0.25f,
        Colors = (Theme.Own, Theme.Gems),
    });

    /// <summary>
    /// Here too the speed times the lifetime, 600 * 0.4 = 240, equals the radius, so the sparks
    /// vanish at the centre. The last of them get there 0.55 + 0.4 = 0.95 seconds after the start.
    /// </summary>
    public static ParticleEmitter Implosion() => Idle(new()
    {
        Rate = 120,
        Duration = 0.55f,
        Lifetime = 0.4f,
        Radius = 240,
        Speed = -600,
        Size = new(8, 14),
        EndSize = 1,
        FadeIn = 0.3f,
        Stretch = 0.08f,
        Colors = (Theme.Text, Theme.Own),
    });

    /// <summary>
    /// With a duration of 0, the sparks come from the burst alone. Their speeds range from a
    /// quarter of the given one up to all of it, so 900 gives 225 to 900 and fills the cloud
    /// instead of drawing a shell.
    /// </summary>
    public static ParticleEmitter Burst(int count, float speed, Color first, Color second) => Idle(new()
    {
        Burst = count,
        Duration = 0,
        Lifetime = new(0.6f, 1.4f),
        Speed = new(speed / 4, speed),
        Drag = 2.6f,
        Gravity = new(0, 160, 0),
        Size = new(10, 22),
        Stretch = 0.035f,
        Colors = (first, second),
    });

    /// <summary>Keeps glittering around a box that has gone up a rank.</summary>
    public static ParticleEmitter Nebula() => Idle(new()
    {
        Rate = 22,
        Lifetime = new(1.4f, 2.2f),
        Radius = new(80, 120),
        Speed = new(8, 26),
        Swirl = 0.6f,
        Size = new(10, 24),
        FadeIn = 0.3f,
        Colors = (Theme.Own, Theme.Gems),
    });

    /// <summary>Fountains of sparks from both lower corners, with their sound.</summary>
    public static Element Celebration() => Kit.Group(
            Fountain(Corner.BottomLeft, 1, Theme.Own, Theme.Ready),
            Fountain(Corner.BottomLeft, 1, Theme.Coins, Theme.Enemy),
            Fountain(Corner.BottomRight, -1, Theme.Own, Theme.Gems),
            Fountain(Corner.BottomRight, -1, Theme.Coins, Theme.Text))
        .With(new AudioSource { Clip = Cues.Celebration.Clip, Volume = Cues.Celebration.Volume });

    /// <summary>
    /// The sign of inward mirrors the sideways lean, so both corners throw towards the middle; a
    /// negative y is upwards. The element has no size, which puts the source right in the corner.
    /// One fountain throws about 30 + 28 * 4 = 142 sparks.
    /// </summary>
    static Element Fountain(Corner corner, float inward, Color first, Color second) => Idle(new()
    {
        Burst = 30,
        Rate = 28,
        Duration = 4,
        Direction = new(0.55f * inward, -1, 0),
        Spread = 20,
        Lifetime = new(1.6f, 2.6f),
        Speed = new(1100, 2100),
        Drag = 1.2f,
        Gravity = new(0, 620, 0),
        Size = new(12, 24),
        EndSize = 0.6f,
        Stretch = 0.025f,
        Colors = (first, second),
    }).Owner.Get<Element>().Sized(0).Anchor(corner);

    /// <summary>
    /// The flag is cleared before the view takes the emitter, so that enabling the tree does not
    /// set the effect off.
    /// </summary>
    static ParticleEmitter Idle(ParticleEmitter emitter)
    {
        emitter.PlayOnEnable = false;
        return new ParticleView(emitter).Emitter;
    }
}
