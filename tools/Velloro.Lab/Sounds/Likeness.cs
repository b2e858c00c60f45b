using System.Numerics;

namespace Velloro.Lab;

/// <summary>
/// What a listener tells sounds apart by, measured from one sound: the mean cepstrum of the frames that are heard, the shape
/// of the spectrum and so its colour and register; the level through time; and the pitch through time, as the strongest peak
/// of each frame, in octaves. Two sounds are compared within a set of them: see <see cref="Within"/>.
/// </summary>
sealed class Likeness
{
    const int Coefficients = 12;
    const double Heard = 40;
    const double FlatOctaves = 0.05;
    const double LowestPitch = 80, HighestPitch = 6000;
    // About 1.5 s of frames: beyond it a sound is mostly its own tail.
    const int Span = 256;

    readonly double[] cepstrum = new double[Coefficients];
    readonly double[] envelope;
    readonly double[] contour;

    public Likeness(Vector2[] samples)
    {
        var frames = Spectra.Frames(samples);
        var mel = Spectra.LogMel(frames);
        double[] levels = [.. frames.Select(frame => 10 * Math.Log10(frame.Sum() + 1e-20))];
        var top = levels.Max();
        bool[] heard = [.. levels.Select(level => level > top - Heard)];

        var count = 0;
        foreach (var picture in mel.Where((_, index) => heard[index]))
        {
            for (var k = 1; k <= Coefficients; k++)
                cepstrum[k - 1] += picture.Select((value, band) => value * Math.Cos(Math.PI * k * (band + 0.5) / picture.Length))
                    .Sum();
            count++;
        }
        for (var k = 0; k < Coefficients; k++) cepstrum[k] /= Math.Max(1, count);

        envelope =
            [.. Enumerable.Range(0, Span).Select(i => Math.Max(-Heard, (i < levels.Length ? levels[i] : top - Heard) - top))];
        var last = Math.Min(Span, Array.FindLastIndex(heard, value => value) + 1);
        double[] peaks = [.. frames.Take(last).Select(Strongest)];
        // A median of five frames steps over a single frame whose overtone outshines its note.
        contour = [.. peaks.Select((_, i) => peaks[Math.Max(0, i - 2)..Math.Min(peaks.Length, i + 3)].Median())];
    }

    /// <summary>Likeness from -1 to 1 in each respect; the mean of the three is the sound's likeness, 1 the same sound.</summary>
    public readonly record struct Score(double Timbre, double Envelope, double Contour)
    {
        public double Alike => (Timbre + Envelope + Contour) / 3;
    }

    /// <summary>
    /// Compares sounds as members of a set: each coefficient of the cepstrum is taken from the set's mean and in units of its
    /// spread over the set, so that timbre weighs what tells this set's sounds apart rather than what all of them share.
    /// </summary>
    public static Func<Likeness, Likeness, Score> Within(IReadOnlyCollection<Likeness> set)
    {
        var mean = Enumerable.Range(0, Coefficients).Select(k => set.Average(sound => sound.cepstrum[k])).ToArray();
        var spread = Enumerable.Range(0, Coefficients)
            .Select(k => Math.Sqrt(set.Average(sound => Math.Pow(sound.cepstrum[k] - mean[k], 2))) + 1e-9)
            .ToArray();
        double[] Scaled(Likeness sound) => [.. sound.cepstrum.Select((value, k) => (value - mean[k]) / spread[k])];
        return (a, b) => new(Cosine(Scaled(a), Scaled(b)), Correlation(a.envelope, b.envelope), a.Contour(b));
    }

    /// <summary>Two sounds that hold their pitch share a contour; one that holds and one that moves are unrelated.</summary>
    double Contour(Likeness other)
    {
        var length = Math.Min(contour.Length, other.contour.Length);
        var (mine, theirs) = (contour[..length], other.contour[..length]);
        var (flat, otherFlat) = (Spread(mine) < FlatOctaves, Spread(theirs) < FlatOctaves);
        return flat && otherFlat ? 1 : flat || otherFlat ? 0 : Correlation(mine, theirs);
    }

    static double Strongest(double[] frame)
    {
        var hertz = Spectra.Hertz(1);
        var (first, last) = ((int)(LowestPitch / hertz), Math.Min(frame.Length - 1, (int)(HighestPitch / hertz)));
        var best = first;
        for (var bin = first; bin <= last; bin++)
        {
            if (frame[bin] > frame[best]) best = bin;
        }
        return Math.Log2(best * hertz);
    }

    static double Spread(double[] values)
    {
        if (values.Length < 2) return 0;
        var mean = values.Average();
        return Math.Sqrt(values.Average(value => (value - mean) * (value - mean)));
    }

    static double Cosine(double[] a, double[] b)
    {
        var (dot, aa, bb) = (0.0, 0.0, 0.0);
        for (var i = 0; i < a.Length; i++) (dot, aa, bb) = (dot + a[i] * b[i], aa + a[i] * a[i], bb + b[i] * b[i]);
        return aa == 0 || bb == 0 ? 0 : dot / Math.Sqrt(aa * bb);
    }

    static double Correlation(double[] a, double[] b)
    {
        var (meanA, meanB) = (a.Average(), b.Average());
        return Cosine([.. a.Select(value => value - meanA)], [.. b.Select(value => value - meanB)]);
    }
}
