using nkast.Aether.Physics2D.Collision.Shapes;

namespace Velloro.Engine;

/// <summary>A round area that stops nothing, but notices bodies and is seen by rays.</summary>
public sealed class Trigger : Collider
{
    /// <summary>A body began to overlap the area; raised after the step.</summary>
    public event Action<Body>? Entered;

    public required float Radius { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        AddShape(new CircleShape(Radius, 0), sensor: true);
    }

    internal void Report(Body body) => Entered?.Invoke(body);
}
