namespace Velloro.Scenes.Match.Looks;

/// <summary>Sparks, trails and blasts. Each plays when its object is enabled.</summary>
public static class Effects
{
    const string Shockwave = """
        vec4 pattern(vec2 p) { float r = length(p); return vec4(1.0, 1.0, 1.0, pow(min(r, 1.0), 7.0) * inside(r - 1.0)); }
        """;

    static readonly Color Ember = Color.Hex(0xFFB65C);

    /// <summary>Left behind as the object moves.</summary>
    public static ParticleEmitter Trail() => new()
    {
        RateOverDistance = 3,
        Speed = 0,
        Size = 1.6f,
        EndSize = 0.05f,
        Lifetime = 0.5f,
        // Not additive, which would turn red to pink over the blue floor.
        Material = new() { Lit = false, Blend = Blend.Alpha, Color = Color.White.WithAlpha(0.3f), Glow = 0.6f },
    };

    /// <summary>Motes drawn into a robot that is being aimed.</summary>
    public static ParticleEmitter Absorbing() => new()
    {
        Rate = 34,
        Radius = (2.3f, 2.8f),
        Speed = -3.6f,
        Lifetime = 0.45f,
        Size = (0.14f, 0.24f),
        EndSize = 0.8f,
        FadeIn = 0.4f,
        Stretch = 0.07f,
    };

    /// <summary>Sparks that rise from a robot while it charges.</summary>
    public static ParticleEmitter Charging() => new()
    {
        Rate = 70,
        Radius = 1,
        Speed = (0.2f, 1),
        Gravity = new(0, 0, 22),
        Lifetime = (0.3f, 0.55f),
        Size = (0.14f, 0.3f),
        Stretch = 0.07f,
    };

    /// <summary>For the pool, to which it returns by itself.</summary>
    /// <param name="sparks">To be given the colours of those who met.</param>
    public static SceneObject Crash(out ParticleEmitter sparks, out ParticleEmitter embers) => new SceneObject("Crash").With(
        sparks = Spray(60, (10, 30), (0.24f, 0.4f), (0.3f, 0.6f), (Color.White, Color.White)),
        embers = Spray(30, (6, 18), (0.18f, 0.3f), (0.35f, 0.7f), (Ember, Color.White)),
        Flash(3.4f, 0.14f, Color.White),
        Ring(4.6f, 0.26f, Color.White.WithAlpha(0.6f)),
        new DespawnParticleBehaviour());

    /// <summary>The end of a robot. For the pool, to which it returns by itself.</summary>
    public static SceneObject Blast(Color side) => new SceneObject("Blast").With(
        Spray(70, (8, 26), (0.24f, 0.42f), (0.45f, 1), (side, Color.Lerp(side, Color.White, 0.6f))),
        new ParticleEmitter
        {
            Burst = 18,
            Flat = false,
            Direction = Vector3.UnitZ,
            Spread = 80,
            Speed = (4, 12),
            Drag = 3.5f,
            Size = (1.6f, 2.8f),
            Lifetime = (0.45f, 0.85f),
            Colors = (side.WithAlpha(0.45f), Ember.WithAlpha(0.35f)),
        },
        Flash(8, 0.2f, Color.White),
        Ring(11, 0.55f, side),
        new DespawnParticleBehaviour());

    static ParticleEmitter Spray(int count, Interval speed, Interval size, Interval lifetime, (Color, Color) colors) => new()
    {
        Burst = count,
        Flat = false,
        Direction = Vector3.UnitZ,
        Spread = 88,
        Speed = speed,
        Size = size,
        Lifetime = lifetime,
        Colors = colors,
        Drag = 4,
        Gravity = new(0, 0, -8),
        Stretch = 0.06f,
    };

    static ParticleEmitter Flash(float size, float seconds, Color color)
    {
        var flash = new ParticleEmitter { Burst = 1, Speed = 0, Size = size, Lifetime = seconds, Colors = (color, color) };
        flash.Material.OnTop = true;
        return flash;
    }

    static ParticleEmitter Ring(float finalSize, float seconds, Color color)
    {
        var ring = Flash(finalSize / 8, seconds, color);
        (ring.EndSize, ring.Material.Pattern) = (8, Shockwave);
        return ring;
    }
}
