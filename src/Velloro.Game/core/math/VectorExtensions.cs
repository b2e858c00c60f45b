/*
 * Maps between 2D and 3D in two ways: xy and xyz use the x-y plane, while xz, v32 and v23 treat y
 * as height.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>Moves vectors between a plane and space.</summary>
public static class VectorExtensions
{
    public static Vector2 xy(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector2 xz(this Vector3 vector) => new(vector.X, vector.Z);

    public static Vector2 v32(this Vector3 vector) => vector.xz();

    /// <summary>
    /// Undoes v32 apart from the height: (3, 4) at height 2 becomes (3, 2, 4).
    /// </summary>
    public static Vector3 v23(this Vector2 vector, float height = 0) => new(vector.X, height, vector.Y);

    public static Vector3 xyz(this Vector2 vector, float z = 0) => new(vector, z);
}
