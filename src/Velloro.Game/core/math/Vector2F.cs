/*
 * Pairs two Fix32 components and converts to and from float vectors through Fix32's own operators.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>A fixed-point vector on the table's plane.</summary>
public readonly record struct Vector2F(Fix32 x, Fix32 y)
{
    /// <summary>
    /// Each component truncates toward zero in steps of 1/65536: 0.1 becomes raw 6553, about
    /// 0.09999.
    /// </summary>
    public static implicit operator Vector2F(Vector2 vector) => new(vector.X, vector.Y);

    public static implicit operator Vector2(Vector2F vector) => new(vector.x, vector.y);

    public static implicit operator Vector3(Vector2F vector) => new(vector.x, vector.y, 0);
}
