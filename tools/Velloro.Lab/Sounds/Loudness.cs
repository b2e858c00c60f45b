using System.Numerics;
using Velloro.Engine;

namespace Velloro.Lab;

/// <summary>
/// Loudness as a listener weighs it, in LUFS: both channels K-weighted and summed, and for a whole clip the gated mean of
/// 400 ms blocks that broadcasters use.
/// </summary>
static class Loudness
{
    public const double Silence = -70;
    const int Rate = AudioClip.SampleRate;

    /// <summary>The K-weighted power of each sample, left and right added.</summary>
    public static double[] Power(Vector2[] samples)
    {
        var power = new double[samples.Length];
        foreach (var channel in (Func<Vector2, float>[])[sample => sample.X, sample => sample.Y])
        {
            var (shelf, highPass) = (Biquad.Shelf(Rate), Biquad.HighPass(Rate));
            for (var i = 0; i < samples.Length; i++)
            {
                var weighted = highPass.Next(shelf.Next(channel(samples[i])));
                power[i] += weighted * weighted;
            }
        }
        return power;
    }

    public static double Lufs(double meanPower) => meanPower > 0 ? Math.Max(Silence, -0.691 + 10 * Math.Log10(meanPower)) : Silence;

    /// <summary>Blocks of 400 ms every 100 ms; those under -70 LUFS, then those 10 LU under the mean of the rest, are left out.</summary>
    public static double Integrated(double[] power)
    {
        double[] heard = [.. Windows(power, 0.4, 0.1).Where(block => Lufs(block) > Silence)];
        if (heard.Length == 0) return Silence;
        var gate = Lufs(heard.Average()) - 10;
        return Lufs(heard.Where(block => Lufs(block) > gate).Average());
    }

    /// <summary>The short moment: 70 ms, enough to hold a click.</summary>
    public const double Short = 0.07;

    /// <summary>The momentary window of a loudness meter.</summary>
    public const double Momentary = 0.4;

    /// <summary>Running sums of the power, so that the mean of any window costs two lookups.</summary>
    public static double[] Sums(double[] power)
    {
        var sums = new double[power.Length + 1];
        for (var i = 0; i < power.Length; i++) sums[i + 1] = sums[i] + power[i];
        return sums;
    }

    /// <summary>The loudness of a window; what lies outside the sums counts as silence.</summary>
    public static double Of(double[] sums, int start, int length)
    {
        var (from, to) = (Math.Clamp(start, 0, sums.Length - 1), Math.Clamp(start + length, 0, sums.Length - 1));
        return Lufs((sums[to] - sums[from]) / length);
    }

    /// <summary>The loudest window of this length, one every 10 ms, and where it starts.</summary>
    public static (double Lufs, int Start) Loudest(double[] power, double seconds)
    {
        var (sums, length, hop) = (Sums(power), (int)(seconds * Rate), Rate / 100);
        var best = (Lufs: Silence, Start: 0);
        for (var start = 0; start == 0 || start + length <= power.Length; start += hop)
        {
            var lufs = Of(sums, start, length);
            if (lufs > best.Lufs) best = (lufs, start);
        }
        return best;
    }

    /// <summary>The mean power of each window; a clip shorter than one window is one window, padded with silence.</summary>
    static IEnumerable<double> Windows(double[] power, double seconds, double step)
    {
        var (length, hop, sums) = ((int)(seconds * Rate), (int)(step * Rate), Sums(power));
        for (var start = 0; start == 0 || start + length <= power.Length; start += hop)
            yield return (sums[Math.Min(start + length, power.Length)] - sums[start]) / length;
    }

    /// <summary>The highest peak between the samples as well as on them, found at four times the rate; in dB of full scale.</summary>
    public static double TruePeak(Vector2[] samples)
    {
        const int Factor = 4, Reach = 16;
        var kernel = new double[Factor, 2 * Reach];
        for (var phase = 0; phase < Factor; phase++)
        {
            for (var tap = 0; tap < 2 * Reach; tap++)
            {
                var t = tap - Reach + 1 - (double)phase / Factor;
                var window = 0.5 + 0.5 * Math.Cos(Math.PI * t / Reach);
                kernel[phase, tap] = (t == 0 ? 1 : Math.Sin(Math.PI * t) / (Math.PI * t)) * window;
            }
        }

        var peak = 0.0;
        foreach (var channel in (Func<Vector2, float>[])[sample => sample.X, sample => sample.Y])
        {
            double[] wave = [.. samples.Select(channel)];
            for (var i = 0; i < wave.Length; i++)
            {
                peak = Math.Max(peak, Math.Abs(wave[i]));
                for (var phase = 1; phase < Factor; phase++)
                {
                    var sum = 0.0;
                    for (var tap = Math.Max(0, Reach - 1 - i); tap < Math.Min(2 * Reach, wave.Length - i + Reach - 1); tap++)
                        sum += wave[i + tap - Reach + 1] * kernel[phase, tap];
                    peak = Math.Max(peak, Math.Abs(sum));
                }
            }
        }
        return peak > 0 ? 20 * Math.Log10(peak) : -120;
    }
}
