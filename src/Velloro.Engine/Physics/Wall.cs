using nkast.Aether.Physics2D.Collision.Shapes;

namespace Velloro.Engine;

/// <summary>A closed fence that nothing crosses.</summary>
public sealed class Wall : Collider
{
    public required IReadOnlyList<Vector2> Corners { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();

        // Single edges: the library's chain shapes share scratch data between threads.
        for (var i = 0; i < Corners.Count; i++)
            AddShape(new EdgeShape(Corners[i].ToNative(), Corners[(i + 1) % Corners.Count].ToNative()));
    }
}
