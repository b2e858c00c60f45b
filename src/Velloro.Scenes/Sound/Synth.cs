namespace Velloro.Scenes.Sound;

/// <summary>The instruments, drums and raw materials of every sound.</summary>
static class Synth
{
    /// <summary>Slow, warm strings for chords.</summary>
    public static float[] Pad(float hertz, float held)
    {
        var (flat, sharp, filter) = (new Oscillator(), new Oscillator(), new Filter());
        return Sample(held + 0.6f, attack: 0.35f, release: 0.8f, t =>
            filter.LowPass(flat.Saw(hertz * 0.997f) + sharp.Saw(hertz * 1.003f), 1300 + 400 * Wobble(t, 0.3f)) * 0.7f);
    }

    public static float[] Bass(float hertz, float held)
    {
        var (sine, saw, filter) = (new Oscillator(), new Oscillator(), new Filter(1.2f));
        return Sample(held, attack: 0.008f, release: 0.07f, t =>
            (sine.Sine(hertz) * 0.6f - filter.LowPass(saw.Saw(hertz), 320 + 900 * Decay(t, 0.09f)) * 0.7f) * Decay(t, 1.6f));
    }

    public static float[] Pluck(float hertz, float held)
    {
        var (saw, filter) = (new Oscillator(), new Filter(1.4f));
        return Sample(held + 0.2f, attack: 0.004f, release: 0.15f, t =>
            filter.LowPass(saw.Saw(hertz), hertz * (1.2f + 5 * Decay(t, 0.06f))) * Decay(t, 0.22f) * 1.3f);
    }

    /// <summary>A singing synthesiser whose vibrato grows as it is held.</summary>
    public static float[] Lead(float hertz, float held)
    {
        var (saw, sine, filter) = (new Oscillator(), new Oscillator(), new Filter());
        return Sample(held + 0.08f, attack: 0.018f, release: 0.12f, t =>
        {
            var sung = hertz * (1 + 0.007f * Math.Min(t * 2, 1) * Wobble(t, 5.5f));
            var edge = filter.LowPass(saw.Saw(sung), hertz * (2.5f + 3 * Decay(t, 0.15f)));
            return (sine.Sine(sung) * 0.35f - edge * 0.7f) * (0.7f + 0.3f * Decay(t, 0.2f));
        });
    }

    /// <summary>A hollow, woody pipe that scoops up to each note.</summary>
    public static float[] Reed(float hertz, float held)
    {
        var (body, colour) = (new Oscillator(), new Oscillator());
        return Sample(held + 0.03f, attack: 0.012f, release: 0.09f, t =>
        {
            var blown = hertz * (1 - 0.04f * Decay(t, 0.025f));
            return body.Sine(blown, colour.Sine(blown * 2) * (0.5f + 0.7f * Decay(t, 0.1f))) * Decay(t, 0.9f) * 0.7f;
        });
    }

    public static float[] Keys(float hertz, float held) =>
        Struck(hertz, held + 0.35f, overtone: 1, brightness: 1.7f, ring: 0.9f);

    public static float[] Bell(float hertz, float held) =>
        Struck(hertz, held + 0.6f, overtone: 3, brightness: 0.9f, ring: 0.4f);

    public static float[] Mallet(float hertz, float held) =>
        Struck(hertz, held + 0.3f, overtone: 5, brightness: 0.6f, ring: 0.18f);

    /// <summary>A short, glassy note that cuts through music.</summary>
    public static float[] Ping(float hertz, float held) =>
        Struck(hertz, held + 0.06f, overtone: 3, brightness: 1.2f, ring: held);

    /// <summary>A short, round note for the interface.</summary>
    public static float[] Blip(float hertz, float held) =>
        Struck(hertz, held + 0.05f, overtone: 2, brightness: 0.7f, ring: held);

    public static float[] Kick() => Thump(170, 58, 0.22f);

    public static float[] Snare() => Burst(2600, 1300, 0.2f);

    public static float[] Rim() => Clank(3200, 0.05f);

    public static float[] Hat() => Burst(8500, 7000, 0.06f);

    /// <summary>A blow: a sine that drops at once and dies away.</summary>
    public static float[] Thump(float from, float to, float seconds)
    {
        var sine = new Oscillator();
        return Sample(seconds, attack: 0.002f, release: seconds / 3, t =>
            sine.Sine(float.Lerp(to, from, Decay(t, seconds / 9))) * Decay(t, seconds / 3));
    }

    /// <summary>Struck metal: overtones that belong to no scale.</summary>
    public static float[] Clank(float hertz, float seconds) =>
        Struck(hertz, seconds, overtone: 1.41f, brightness: 2, ring: seconds / 5);

    /// <summary>A puff of noise that dies away as its colour slides.</summary>
    public static float[] Burst(float from, float to, float seconds)
    {
        var noise = Noise(from, to, seconds, resonance: 0.9f);
        return Sample(seconds, attack: 0.003f, release: seconds / 3, t => noise(t) * Decay(t, seconds / 4));
    }

    /// <summary>Rushing air that is loudest after the fraction <paramref name="crest"/> of its length.</summary>
    public static float[] Whoosh(float from, float to, float seconds, float crest) =>
        Sample(seconds, seconds * crest, seconds * (1 - crest), Noise(from, to, seconds, resonance: 2));

    /// <summary>A sliding, warbling tone that is loudest after the fraction <paramref name="crest"/> of its length.</summary>
    public static float[] Slide(float from, float to, float seconds, float crest, float warble = 0)
    {
        var (sine, octave) = (new Oscillator(), new Oscillator());
        return Sample(seconds, seconds * crest, seconds * (1 - crest), t =>
        {
            var hertz = Sweep(from, to, t / seconds) * (1 + warble * Wobble(t, 13));
            return sine.Sine(hertz, octave.Sine(hertz * 2) * 0.7f);
        });
    }

    /// <summary>A sine of time, at a fixed frequency.</summary>
    public static float Wobble(float t, float hertz) => MathF.Sin(MathF.Tau * hertz * t);

    static float[] Struck(float hertz, float seconds, float overtone, float brightness, float ring)
    {
        var (body, colour) = (new Oscillator(), new Oscillator());
        return Sample(seconds, attack: 0.003f, release: seconds * 0.4f, t =>
            body.Sine(hertz, colour.Sine(hertz * overtone) * brightness * Decay(t, ring / 2.5f)) * Decay(t, ring));
    }

    static Func<float, float> Noise(float from, float to, float seconds, float resonance)
    {
        // A fixed seed: a sound is the same on every run, and draws nothing from the game's random numbers.
        var (random, band, top) = (new Random(1), new Filter(resonance), new Filter());
        return t =>
        {
            var hertz = Sweep(from, to, t / seconds);
            // A lower band holds less of the noise, so it is turned up to match.
            var level = MathF.Sqrt(9000 / (hertz * resonance));
            return top.LowPass(band.BandPass(random.NextSingle() * 2 - 1, hertz), hertz * 2.5f) * level;
        };
    }

    // Every sound passes through here, so each one starts and ends in silence.
    static float[] Sample(float seconds, float attack, float release, Func<float, float> signal)
    {
        var samples = new float[(int)(seconds * AudioClip.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / AudioClip.SampleRate;
            samples[i] = signal(t) * Ease(t / attack) * Ease((seconds - t) / release);
        }
        return samples;
    }

    static float Ease(float x) => x >= 1 ? 1 : x * x * (3 - 2 * x);

    static float Decay(float t, float seconds) => MathF.Exp(-t / seconds);

    static float Sweep(float from, float to, float fraction) => from * MathF.Pow(to / from, fraction);
}
