namespace Velloro.Engine;

/// <summary>A smooth, irregular wobble.</summary>
public sealed class CameraNoise
{
    float phase;

    /// <summary>The largest offset along each axis, in world units.</summary>
    public float Amplitude { get; set; }

    /// <summary>About how many swings it makes in a second.</summary>
    public float Frequency { get; set; } = 1;

    internal Vector3 Advance(float seconds)
    {
        phase += seconds * Frequency * MathF.Tau;
        return new Vector3(Wave(1), Wave(1.31f), Wave(0.73f)) * Amplitude;
    }

    float Wave(float rate) => 0.65f * MathF.Sin(phase * rate) + 0.35f * MathF.Sin(phase * rate * 2.17f + 1);
}
