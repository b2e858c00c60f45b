using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Velloro.Engine;

/// <summary>A shape in the plane z = 0, at its object's place. It is part of the physics world while it is enabled.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>The share of speed kept in a bounce; of two colliders the bouncier one decides.</summary>
    public float Restitution { get; init; } = 0.9f;

    public float Friction { get; init; } = 0.1f;

    public Vector2 Position => Native.Position.ToNumerics();

    internal NativeBody Native { get; } = new();

    protected override void OnCreated() => Native.Tag = this;

    protected override void OnEnabled()
    {
        Physics.Add(this);
        Native.Position = Owner.Position.AsVector2().ToNative();
    }

    protected override void OnDisabled() => Physics.Remove(this);

    /// <summary>How far along the segment, from 0 to 1, it is first met; null for a miss. It is met at 0 from inside.</summary>
    internal float? Intersect(Vector2 from, Vector2 to)
    {
        if (!Native.Enabled) return null;

        float? nearest = null;
        var ray = new RayCastInput { Point1 = from.ToNative(), Point2 = to.ToNative(), MaxFraction = 1 };
        foreach (var fixture in Native.FixtureList)
        {
            if (fixture.TestPoint(ref ray.Point1)) return 0;
            if (fixture.RayCast(out var hit, ref ray, 0)) nearest = ray.MaxFraction = hit.Fraction;
        }
        return nearest;
    }

    private protected void AddShape(Shape shape, bool sensor = false)
    {
        var fixture = Native.CreateFixture(shape);
        (fixture.Restitution, fixture.Friction, fixture.IsSensor) = (Restitution, Friction, sensor);
    }
}
