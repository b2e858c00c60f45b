namespace Velloro.Scenes.Sound;

/// <summary>A clip's samples, with sounds being laid on them. On a loop, what passes the end comes in at the start.</summary>
sealed class Track(Vector2[] samples, bool loop)
{
    const int Rate = AudioClip.SampleRate;

    /// <summary>Adds a sound at a time in seconds, panned from -1 (left) to 1 (right).</summary>
    public Track Add(double at, float[] sound, float gain = 1, float pan = 0)
    {
        var (left, right) = (gain * MathF.Sqrt(1 - pan), gain * MathF.Sqrt(1 + pan));
        var start = (int)(at * Rate);
        var count = loop ? sound.Length : Math.Min(sound.Length, samples.Length - start);
        for (var i = 0; i < count; i++)
        {
            ref var sample = ref samples[(start + i) % samples.Length];
            sample.X += sound[i] * left;
            sample.Y += sound[i] * right;
        }
        return this;
    }

    /// <summary>Adds notes such as "C5 E5 G5", one every <paramref name="step"/> seconds; a step of 0 makes a chord.</summary>
    public Track Notes(double at, Instrument instrument, string notes, float step, float held, float gain = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Add(at + index * step, instrument(Pitch.Hertz(note), held), gain, pan: index % 2 == 0 ? -0.15f : 0.15f);
        return this;
    }

    /// <summary>Puts the track in a room, scales it to its peak and, unless it loops, fades its end; gives the scale.</summary>
    public float Finish(float peak, float room)
    {
        Reverberate(room);
        var gain = peak / samples.Max(sample => Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y)));
        var fade = samples.Length / 5f;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= loop ? gain : gain * Math.Min(1, (samples.Length - 1 - i) / fade);
        return gain;
    }

    void Reverberate(float amount)
    {
        var reverb = new Reverb();
        // A loop begins in the echo of its own last seconds.
        foreach (var sample in samples.TakeLast(loop ? 4 * Rate : 0))
            reverb.Next(sample);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += reverb.Next(samples[i]) * amount;
    }
}
