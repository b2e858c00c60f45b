namespace Velloro.Engine;

/// <summary>Shows a mesh, lit and solid unless its material says otherwise.</summary>
public sealed class MeshVisual() : Visual(new Material())
{
    public required Mesh Mesh { get; set; }
}
