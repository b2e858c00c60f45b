using System.Numerics;
using System.Runtime.InteropServices;
using Velloro.Engine;

namespace Velloro.Lab;

/// <summary>Sounds played through the game's own mixer, as a sound device would pull them, each from a given sample.</summary>
static class Mixes
{
    const int Chunk = 1024;
    static int slices;

    /// <summary>A clip played from a sample on, and stopped at <paramref name="End"/> if that is given.</summary>
    public readonly record struct Start(
        int At, AudioClip Clip, float Volume, float Pitch = 1, bool Loop = false, int End = int.MaxValue);

    /// <summary>The mixer's output over <paramref name="length"/> samples, each clip starting at its sample.</summary>
    public static Vector2[] Render(int length, params Start[] starts)
    {
        var mixer = new AudioMixer();
        var buffer = new float[length * AudioMixer.Channels];
        var pending = new Queue<Start>(starts.OrderBy(start => start.At));
        var playing = new List<(Voice Voice, int End)>();
        for (var at = 0; at < length;)
        {
            while (pending.TryPeek(out var next) && next.At <= at)
            {
                pending.Dequeue();
                if (mixer.Play(next.Clip, next.Volume, next.Pitch, next.Loop) is { } voice) playing.Add((voice, next.End));
            }
            foreach (var (voice, _) in playing.Where(voice => voice.End <= at)) voice.Stop();
            var nextStop = playing.Select(voice => voice.End).Where(end => end > at).DefaultIfEmpty(length).Min();
            var soonest = Math.Min(pending.TryPeek(out var coming) ? coming.At : length, nextStop);
            var until = Math.Min(length, Math.Min(at + Chunk, soonest));
            mixer.Mix(buffer.AsSpan(at * AudioMixer.Channels, (until - at) * AudioMixer.Channels));
            at = until;
        }
        return MemoryMarshal.Cast<float, Vector2>(buffer).ToArray();
    }

    /// <summary>A clip alone, to its end.</summary>
    public static Vector2[] Alone(AudioClip clip, float volume, float pitch = 1) =>
        Render((int)Math.Ceiling(clip.Samples / pitch), new Start(0, clip, volume, pitch));

    /// <summary>Samples made into a clip of their own, ready to be played.</summary>
    public static async Task<AudioClip> Clip(Vector2[] samples)
    {
        var clip = AudioClip.Define($"lab-{Interlocked.Increment(ref slices)}", (double)samples.Length / AudioClip.SampleRate,
            into => samples.AsSpan(0, Math.Min(samples.Length, into.Length)).CopyTo(into));
        await clip.Prepare();
        return clip;
    }

    public static Vector2[] Minus(Vector2[] a, Vector2[] b) => [.. a.Zip(b, (x, y) => x - y)];
}
