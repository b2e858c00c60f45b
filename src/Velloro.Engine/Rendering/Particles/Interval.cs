namespace Velloro.Engine;

/// <summary>The bounds of a random number. A single number or a pair converts to it.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
