namespace Velloro.Scenes.Sound;

/// <summary>A wave that moves on one sample at each call, so its frequency may slide.</summary>
sealed class Oscillator
{
    float phase;

    /// <summary>A sine, pushed along its cycle by <paramref name="bend"/> radians.</summary>
    public float Sine(float hertz, float bend = 0) => MathF.Sin(MathF.Tau * Advance(hertz) + bend);

    public float Saw(float hertz)
    {
        var at = Advance(hertz);
        // Rounding off the jump keeps high notes from aliasing.
        var width = hertz / AudioClip.SampleRate;
        var after = Math.Max(0, 1 - at / width);
        var before = Math.Max(0, 1 - (1 - at) / width);
        return 2 * at - 1 + after * after - before * before;
    }

    float Advance(float hertz) => phase = (phase + hertz / AudioClip.SampleRate) % 1;
}
