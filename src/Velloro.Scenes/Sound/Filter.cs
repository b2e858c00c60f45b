/*
 * Filters one stream of samples, carrying two state values from each sample to the next. LowPass
 * and BandPass both advance that state, so call only one of them per sample and give every stream
 * its own Filter.
 */
namespace Velloro.Scenes.Sound;

/// <summary>A two-pole filter that stays stable while its cut-off sweeps.</summary>
sealed class Filter(float resonance = 0.8f)
{
    float bandState;
    float lowState;

    public float LowPass(float input, float hertz) => Step(input, hertz).Low;

    public float BandPass(float input, float hertz) => Step(input, hertz).Band;

    (float Low, float Band) Step(float input, float hertz)
    {
        // The tangent grows without bound towards half the sample rate, so the ratio stops at
        // 0.45, where the tangent is about 6.3.
        var rate = MathF.Tan(MathF.PI * Math.Min(hertz / AudioClip.SampleRate, 0.45f));
        var band = (bandState + rate * (input - lowState)) / (1 + rate * (rate + 1 / resonance));
        var low = lowState + rate * band;
        (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
        return (low, band);
    }
}
