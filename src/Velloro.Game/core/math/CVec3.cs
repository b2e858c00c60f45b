/*
 * Fixes the axes of space for its users: x to the right, y up and z forward, which is a
 * left-handed set. The six directions have length 1.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>Named vectors of space.</summary>
public static class CVec3
{
    public static readonly Vector3 zero = new(0, 0, 0);
    public static readonly Vector3 one = new(1, 1, 1);
    public static readonly Vector3 left = new(-1, 0, 0);
    public static readonly Vector3 right = new(1, 0, 0);
    public static readonly Vector3 up = new(0, 1, 0);
    public static readonly Vector3 down = new(0, -1, 0);
    public static readonly Vector3 forward = new(0, 0, 1);
    public static readonly Vector3 back = new(0, 0, -1);
}
