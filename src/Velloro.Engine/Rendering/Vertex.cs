namespace Velloro.Engine;

/// <summary>A corner of a mesh. It carries its own paint, so that a whole model needs one material and one draw.</summary>
/// <param name="Uv">Where it lies on the material's texture or pattern: (0, 0) bottom left, (1, 1) top right.</param>
/// <param name="Tint">How far the material's colour multiplies <paramref name="Color"/>, 0 to 1.</param>
/// <param name="Emission">How far it shines by itself and feeds the glow, 0 to 1.</param>
public readonly record struct Vertex(
    Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, float Tint = 0, float Emission = 0);
