/*
 * Holds Quaternion.Identity, the rotation that leaves a vector unchanged.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>Named rotations.</summary>
public static class CQuaternion
{
    public static readonly Quaternion identity = Quaternion.Identity;
}
