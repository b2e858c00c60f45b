namespace Velloro.Engine;

/// <summary>Curves from progress (0 to 1) to eased progress.</summary>
public static class Ease
{
    public static float Linear(float t) => t;
    public static float Out(float t) => 1 - (1 - t) * (1 - t);
    public static float InOut(float t) => t * t * (3 - 2 * t);
    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);
    public static float InOutCubic(float t) => t < 0.5f ? 4 * t * t * t : 1 - 4 * MathF.Pow(1 - t, 3);
    public static float InExpo(float t) => (MathF.Pow(2, 10 * t) - 1) / 1023;
    public static float InOutExpo(float t) => t < 0.5f ? InExpo(2 * t) / 2 : 1 - InExpo(2 - 2 * t) / 2;
    public static float InBounce(float t) => 1 - OutBounce(1 - t);

    /// <summary>Falls onto the end and rebounds three times, each a quarter as high as the last.</summary>
    public static float OutBounce(float t)
    {
        var x = t * 2.75f;
        var (apex, halfWidth) = x switch { < 1 => (0, 1), < 2 => (1.5f, 0.5f), < 2.5f => (2.25f, 0.25f), _ => (2.625f, 0.125f) };
        return 1 - halfWidth * halfWidth + (x - apex) * (x - apex);
    }

    /// <summary>Overshoots a little and settles.</summary>
    public static float OutBack(float t) => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2);

    /// <summary>Out to 1 and back to 0.</summary>
    public static float Pulse(float t) => MathF.Sin(t * MathF.PI);
}
