using System.Runtime.InteropServices;
using Velloro.Engine.UI;

namespace Velloro.Engine;

/// <summary>
/// Throws out specks that fly, shrink and fade: soft dots, or the material's texture or pattern. It works in the world, or in UI
/// units on a <see cref="ParticleView"/>.
/// </summary>
public sealed class ParticleEmitter() : Visual(Material.Flat(blend: Blend.Additive, glow: 0.5f))
{
    public const int Capacity = 512;

    // Not the game's random source: how many sparks were drawn must not change how a seeded match goes.
    static readonly Random Dice = new(1);

    readonly List<Particle> particles = [];
    Vector3 lastPosition;
    float playedSeconds, owed;
    bool starting;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>How many are thrown at once, in the first frame after <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>How many are thrown per second.</summary>
    public float Rate { get; set; }

    /// <summary>How many are thrown per unit that the object moves.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>The seconds after which it stops by itself. One that has only a burst stops with that.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public float SimulationSpeed { get; set; } = 1;
    public Interval Lifetime { get; set; } = 1;

    /// <summary>Negative speeds fly inward from <see cref="Radius"/>.</summary>
    public Interval Speed { get; set; } = 1;

    public Interval Size { get; set; } = 0.3f;

    /// <summary>A speck's size at the end of its life, as a share of its first.</summary>
    public float EndSize { get; set; } = 0.3f;

    /// <summary>The share of its life over which a speck fades in.</summary>
    public float FadeIn { get; set; }

    public (Color Min, Color Max) Colors { get; set; } = (Color.White, Color.White);

    /// <summary>How far along its heading a speck starts.</summary>
    public Interval Radius { get; set; }

    public Vector3 Direction { get; set; } = Vector3.UnitX;

    /// <summary>How many degrees a heading may stray from <see cref="Direction"/>.</summary>
    public float Spread { get; set; } = 180;

    /// <summary>Headings stray within the xy plane only.</summary>
    public bool Flat { get; set; } = true;

    public Vector3 Gravity { get; set; }

    /// <summary>How quickly specks slow down, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Radians per second by which the specks of a <see cref="Local"/> emitter circle its z axis.</summary>
    public float Swirl { get; set; }

    /// <summary>Draws each speck as a streak as long as this many seconds of its flight.</summary>
    public float Stretch { get; set; }

    /// <summary>The specks move, turn and scale with the object; otherwise they are left behind in the world.</summary>
    public bool Local { get; set; }

    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public void Play() => (IsPlaying, starting, playedSeconds, owed) = (true, true, 0, 0);

    /// <summary>Throws no more; those in flight live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    /// <summary>How a speck looks at its age.</summary>
    public (float Size, Color Color) Look(in Particle particle)
    {
        var t = particle.Age / particle.Lifetime;
        var alpha = (1 - t * t) * (t < FadeIn ? t / FadeIn : 1);
        return (particle.Size * float.Lerp(1, EndSize, t), particle.Color.Faded(alpha));
    }

    protected override void OnEnabled()
    {
        Local |= Owner is ParticleView;
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
    }

    protected override void OnLateFrame()
    {
        var seconds = Time.Delta * SimulationSpeed;
        if (particles.Count > 0) Move(seconds);
        if (IsPlaying) Emit(seconds);
    }

    void Move(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Swirl * seconds);
        var all = CollectionsMarshal.AsSpan(particles);
        var alive = 0;
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime) continue;
            particle.Velocity = Vector3.Transform((particle.Velocity + Gravity * seconds) * slowing, turn);
            particle.Position = Vector3.Transform(particle.Position, turn) + particle.Velocity * seconds;
            all[alive++] = particle;
        }
        CollectionsMarshal.SetCount(particles, alive);
    }

    void Emit(float seconds)
    {
        var space = Local ? Matrix4x4.Identity : Owner.WorldMatrix;
        var position = space.Translation;
        if (starting) (starting, lastPosition, owed) = (false, position, Burst);

        owed += Rate * seconds + RateOverDistance * Vector3.Distance(lastPosition, position);
        var count = (int)owed;
        owed -= count;
        for (var i = 1; i <= count && particles.Count < Capacity; i++)
        {
            var heading = Vector3.TransformNormal(PickHeading(), space);
            particles.Add(new Particle
            {
                // Spread along the frame's path, so that a fast object leaves a line and not clumps.
                Position = Vector3.Lerp(lastPosition, position, (float)i / count) + heading * Radius.Pick(Dice),
                Velocity = heading * Speed.Pick(Dice),
                Color = Color.Lerp(Colors.Min, Colors.Max, Dice.NextSingle()),
                Size = Size.Pick(Dice),
                Lifetime = Lifetime.Pick(Dice),
            });
        }

        lastPosition = position;
        playedSeconds += seconds;
        var burstOnly = Burst > 0 && Rate == 0 && RateOverDistance == 0;
        if (burstOnly || playedSeconds >= Duration) Stop();
    }

    Vector3 PickHeading()
    {
        var axis = Vector3.Normalize(Direction);
        var spread = float.DegreesToRadians(Spread);
        if (Flat) return Turn(axis, Vector3.UnitZ, new Interval(-spread, spread).Pick(Dice));

        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX));
        var tilted = Turn(axis, side, MathF.Acos(new Interval(MathF.Cos(spread), 1).Pick(Dice)));
        return Turn(tilted, axis, Dice.NextSingle() * MathF.Tau);
    }

    static Vector3 Turn(Vector3 vector, Vector3 axis, float radians) =>
        Vector3.Transform(vector, Quaternion.CreateFromAxisAngle(axis, radians));
}
