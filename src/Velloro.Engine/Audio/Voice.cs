namespace Velloro.Engine;

/// <summary>One playing of a clip. The game steers it and the sound device glides after, so that no change clicks.</summary>
public sealed class Voice
{
    const float Glide = 1 / (0.006f * AudioClip.SampleRate);
    const float Inaudible = 1e-4f;

    readonly AudioClip clip;
    readonly bool loop;
    volatile bool stopped;
    double position;
    float gain;
    float step;

    internal Voice(AudioClip clip, float volume, float pitch, bool loop)
    {
        (this.clip, this.loop, Volume, Pitch, step) = (clip, loop, volume, pitch, pitch);
        // An effect has an attack of its own to keep sharp; a loop begins in the middle of its sound.
        gain = loop ? 0 : volume;
    }

    public float Volume { get; set; }

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch { get; set; }

    public void Stop() => stopped = true;

    /// <summary>Adds the next stretch of the clip to a mix; false once there is no more.</summary>
    internal bool AddTo(Span<Vector2> mix)
    {
        if (clip.Pcm is not { } pcm) return !stopped;

        var length = pcm.Length / 2;
        var ending = stopped;
        var (volume, pitch) = (ending ? 0 : Volume, Math.Max(Pitch, 0));
        foreach (ref var sample in mix)
        {
            if (position >= length)
            {
                if (!loop) return false;
                position %= length;
            }
            var index = (int)position;
            var next = index + 1 < length ? index + 1 : loop ? 0 : index;
            gain += (volume - gain) * Glide;
            step += (pitch - step) * Glide;
            sample += Vector2.Lerp(Read(pcm, index), Read(pcm, next), (float)(position - index)) * gain;
            position += step;
        }
        return !ending || gain > Inaudible;
    }

    static Vector2 Read(short[] pcm, int index) => new Vector2(pcm[2 * index], pcm[2 * index + 1]) / short.MaxValue;
}
