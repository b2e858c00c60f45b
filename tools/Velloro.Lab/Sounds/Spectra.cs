using System.Numerics;
using Velloro.Engine;

namespace Velloro.Lab;

/// <summary>What a clip holds at each pitch: short-time spectra, their log-mel picture that a listener roughly hears, octaves.</summary>
static class Spectra
{
    const int Size = 1024;
    const int Hop = 256;
    const int Bands = 40;
    const double LowestHertz = 40, HighestHertz = 16000;
    // Quieter than this is taken as silence, so that a pair is not alike merely for being quiet together.
    const double FloorDb = -60;
    const int Rate = AudioClip.SampleRate;

    /// <summary>A hop of a whole frame, for long stretches where the time between frames does not matter.</summary>
    public const int Coarse = Size;

    /// <summary>The power of each bin of each frame, of the mono sum.</summary>
    public static double[][] Frames(Vector2[] samples, int hop = Hop)
    {
        var frames = new List<double[]>();
        for (var start = 0; start < Math.Max(1, samples.Length - Size / 2); start += hop)
        {
            var (re, im) = (new double[Size], new double[Size]);
            for (var i = 0; i < Size && start + i < samples.Length; i++)
                re[i] = (samples[start + i].X + samples[start + i].Y) / 2 * Window[i];
            Fft(re, im);
            frames.Add([.. Enumerable.Range(0, Size / 2 + 1).Select(bin => (re[bin] * re[bin] + im[bin] * im[bin]) / Size)]);
        }
        return [.. frames];
    }

    /// <summary>The share of all the power that lies above a frequency, in dB.</summary>
    public static double ShareAbove(double[][] frames, double hertz)
    {
        var first = (int)Math.Ceiling(hertz * Size / Rate);
        var (above, total) = (frames.Sum(frame => frame.Skip(first).Sum()), frames.Sum(frame => frame.Sum()));
        return 10 * Math.Log10(above / total);
    }

    /// <summary>The power-weighted mean frequency of a frame, where its brightness sits; 0 for silence.</summary>
    public static double Centroid(double[] frame)
    {
        var (moment, total) = (0.0, 0.0);
        for (var bin = 0; bin < frame.Length; bin++) (moment, total) = (moment + frame[bin] * Hertz(bin), total + frame[bin]);
        return total > 0 ? moment / total : 0;
    }

    /// <summary>Each frame as the level of 40 bands spaced as the ear spaces pitch, in dB above the floor.</summary>
    public static double[][] LogMel(double[][] frames)
    {
        var edges = Enumerable.Range(0, Bands + 2)
            .Select(i => FromMel(ToMel(LowestHertz) + (ToMel(HighestHertz) - ToMel(LowestHertz)) * i / (Bands + 1)) * Size / Rate)
            .ToArray();
        return [.. frames.Select(frame => Enumerable.Range(0, Bands).Select(band =>
        {
            var power = 0.0;
            for (var bin = (int)edges[band]; bin <= (int)edges[band + 2] + 1 && bin < frame.Length; bin++)
            {
                var rise = (bin - edges[band]) / (edges[band + 1] - edges[band]);
                var fall = (edges[band + 2] - bin) / (edges[band + 2] - edges[band + 1]);
                power += frame[bin] * Math.Max(0, Math.Min(rise, fall));
            }
            return Math.Max(0, 10 * Math.Log10(power + 1e-20) - FloorDb);
        }).ToArray())];
    }

    /// <summary>The power in each of ten octaves, from the one around 31 Hz to the one around 16 kHz.</summary>
    public static double[] Octaves(double[][] frames)
    {
        var bands = new double[10];
        foreach (var frame in frames)
        {
            for (var bin = 1; bin < frame.Length; bin++)
            {
                var band = (int)Math.Round(Math.Log2((double)bin * Rate / Size / OctaveHertz(0)));
                bands[Math.Clamp(band, 0, bands.Length - 1)] += frame[bin];
            }
        }
        return bands;
    }

    /// <summary>The frequency of a bin of a frame.</summary>
    public static double Hertz(int bin) => (double)bin * Rate / Size;

    public static double OctaveHertz(int band) => 31.25 * Math.Pow(2, band);

    /// <summary>The clip played faster by a factor, as a voice that plays it at that pitch would.</summary>
    public static Vector2[] Faster(Vector2[] samples, double factor) =>
    [
        .. Enumerable.Range(0, (int)((samples.Length - 1) / factor)).Select(i =>
        {
            var at = i * factor;
            return Vector2.Lerp(samples[(int)at], samples[(int)at + 1], (float)(at % 1));
        }),
    ];

    static double ToMel(double hertz) => 2595 * Math.Log10(1 + hertz / 700);

    static double FromMel(double mel) => 700 * (Math.Pow(10, mel / 2595) - 1);

    static readonly double[] Cosines = [.. Enumerable.Range(0, Size / 2).Select(k => Math.Cos(2 * Math.PI * k / Size))];
    static readonly double[] Sines = [.. Enumerable.Range(0, Size / 2).Select(k => Math.Sin(2 * Math.PI * k / Size))];
    static readonly double[] Window = [.. Enumerable.Range(0, Size).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Size))];

    /// <summary>A transform of <see cref="Size"/> points in place.</summary>
    static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (re[i], re[j], im[i], im[j]) = (re[j], re[i], im[j], im[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var stride = n / length;
            for (var start = 0; start < n; start += length)
            {
                for (var k = 0; k < length / 2; k++)
                {
                    var (wr, wi) = (Cosines[k * stride], -Sines[k * stride]);
                    var (a, b) = (start + k, start + k + length / 2);
                    var (tr, ti) = (re[b] * wr - im[b] * wi, re[b] * wi + im[b] * wr);
                    (re[b], im[b]) = (re[a] - tr, im[a] - ti);
                    (re[a], im[a]) = (re[a] + tr, im[a] + ti);
                }
            }
        }
    }
}
