/*
 * Carries three Fix32 components, and takes float or planar vectors through the implicit
 * conversions of Fix32.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>A fixed-point vector in space.</summary>
public readonly record struct Vector3F(Fix32 x, Fix32 y, Fix32 z = default)
{
    public Vector2F xy => new(x, y);

    public static implicit operator Vector3F(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>
    /// Plane vectors fill x and y and leave z at zero, unlike v23, which lays the plane on x and z.
    /// </summary>
    public static implicit operator Vector3F(Vector2 vector) => new(vector.X, vector.Y);

    public static implicit operator Vector3F(Vector2F vector) => new(vector.x, vector.y);

    public static implicit operator Vector3(Vector3F vector) => new(vector.x, vector.y, vector.z);
}
