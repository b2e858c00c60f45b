/*
 * Attaches one circle of zero density to the collider's native body, which keeps the library's
 * static type.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Velloro.Engine;

/// <summary>A round obstacle that never moves.</summary>
public sealed class Bumper : Collider
{
    public required float Radius { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        AddShape(new CircleShape(Radius, 0));
    }
}
