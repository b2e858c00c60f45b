namespace Velloro.Engine;

/// <summary>The shared source of random numbers, seeded at start so that a run can be repeated.</summary>
public static class Rng
{
    public static Random Source { get; private set; } = new();

    /// <summary>From 0 to 1.</summary>
    public static float Value => Source.NextSingle();

    public static void Seed(int seed) => Source = new(seed);

    /// <summary>The upper bound is never drawn, unless it is the lower one too.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
