namespace Velloro.Engine;

/// <summary>One speck of a <see cref="ParticleEmitter"/>.</summary>
public struct Particle
{
    public Vector3 Position, Velocity;
    public Color Color;
    public float Size, Age, Lifetime;
}
