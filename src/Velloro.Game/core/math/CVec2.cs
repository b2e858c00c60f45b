/*
 * Holds the origin, the diagonal (1, 1) and a unit vector each way along both axes, with y growing
 * upwards.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>Named vectors of the plane.</summary>
public static class CVec2
{
    public static readonly Vector2 zero = new(0, 0);
    /// <summary>
    /// Its length is √2, so it is no unit direction.
    /// </summary>
    public static readonly Vector2 one = new(1, 1);
    public static readonly Vector2 left = new(-1, 0);
    public static readonly Vector2 right = new(1, 0);
    public static readonly Vector2 up = new(0, 1);
    public static readonly Vector2 down = new(0, -1);
}
