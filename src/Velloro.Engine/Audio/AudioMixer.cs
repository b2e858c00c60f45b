using System.Runtime.InteropServices;

namespace Velloro.Engine;

/// <summary>Adds up what is playing into the stereo stream that a sound device pulls, and keeps it from clipping.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = AudioClip.SampleRate;
    public const int Channels = 2;

    // Below the knee the mix passes untouched; above it, it bends toward the ceiling, which leaves a decibel of room for the
    // peaks that fall between samples.
    const float Knee = 0.7f;
    const float Ceiling = 0.86f;
    const float Attack = 1 / (0.001f * SampleRate);
    const float Release = 1 / (0.15f * SampleRate);

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    Task? effects;
    float loudness;

    /// <summary>The mixer that a sound device pulls from. Without one the game is silent and synthesises nothing.</summary>
    public static AudioMixer? Output { get; set; }

    /// <summary>Starts a clip, as soon as it has been synthesised; null for an empty one.</summary>
    public Voice? Play(AudioClip clip, float volume = 1, float pitch = 1, bool loop = false)
    {
        if (clip.Samples == 0) return null;

        clip.Prepare();
        effects ??= AudioClip.PrepareEffects();
        var voice = new Voice(clip, volume, pitch, loop);
        lock (gate)
            voices.Add(voice);
        return voice;
    }

    /// <summary>Fills a buffer with the next samples, left and right in turn. Any one thread may call it.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        var mix = MemoryMarshal.Cast<float, Vector2>(buffer);
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(mix)) voices.RemoveAt(i);
            }
        }
        Limit(mix);
    }

    // Turning a loud passage down keeps it clean; the bend only rounds off the peaks that outrun that.
    void Limit(Span<Vector2> mix)
    {
        foreach (ref var sample in mix)
        {
            var peak = Math.Max(Knee, Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y)));
            loudness += (peak - loudness) * (peak > loudness ? Attack : Release);
            sample *= Knee / Math.Max(loudness, Knee);
            sample = new Vector2(Bend(sample.X), Bend(sample.Y));
        }
    }

    static float Bend(float value)
    {
        const float Room = Ceiling - Knee;
        var excess = Math.Abs(value) - Knee;
        return excess <= 0 ? value : MathF.CopySign(Knee + Room * MathF.Tanh(excess / Room), value);
    }
}
