namespace Velloro.Engine;

/// <summary>Curves from progress (0 to 1) to eased progress.</summary>
public static class Ease
{
    public static float Linear(float t) => t;
    public static float In(float t) => t * t;
    public static float Out(float t) => 1 - (1 - t) * (1 - t);
    public static float InOut(float t) => t * t * (3 - 2 * t);
    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);

    /// <summary>Overshoots a little and settles.</summary>
    public static float OutBack(float t) => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2);

    /// <summary>Out to 1 and back to 0.</summary>
    public static float Pulse(float t) => MathF.Sin(t * MathF.PI);
}
