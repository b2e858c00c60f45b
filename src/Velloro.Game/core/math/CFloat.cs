namespace Assets.Kestrune.Scripts;

/// <summary>Angles in radians.</summary>
public static class CFloat
{
    public const float PI2 = MathF.Tau;
    public const float PI_M = -MathF.PI;
    public const float PI2_M = -MathF.Tau;

    /// <summary>Wraps an angle of -2π or more into one turn from zero.</summary>
    public static float ClampRadian(float radian) => (radian + PI2) % PI2;

    /// <summary>Interpolates between two angles the short way round.</summary>
    public static float LerpRadian(float r0, float r1, float t)
    {
        r0 = ClampRadian(r0);
        r1 = ClampRadian(r1);
        if (r1 - r0 > MathF.PI)
            r1 -= PI2;
        else if (r1 - r0 < PI_M)
            r1 += PI2;
        return ClampRadian(float.Lerp(r0, r1, Math.Clamp(t, 0, 1)));
    }
}
