namespace Velloro.Engine;

/// <summary>Triangles that never change, counter-clockwise seen from outside. Share one among all who show it.</summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    /// <summary>A white square of side 1 around the origin, facing +z, that takes the material's colour.</summary>
    public static Mesh Quad { get; } = new([Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)], [0, 1, 2, 0, 2, 3]);

    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;

    static Vertex Corner(float u, float v) => new(new(u - 0.5f, v - 0.5f, 0), Vector3.UnitZ, new(u, v), Color.White, Tint: 1);
}
