using System.Collections.Concurrent;

namespace Velloro.Engine;

/// <summary>A named sound. Its samples are synthesised on a worker, and only once a sound device asks for them.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    // Anything longer is music, which costs too much to make before it is wanted.
    const int LongestEffect = 8 * SampleRate;

    static readonly ConcurrentDictionary<string, AudioClip> Clips = new();

    Action<Vector2[]>? recipe;
    Task? synthesis;
    volatile short[]? pcm;

    AudioClip(string name) => Name = name;

    public string Name { get; }

    /// <summary>The length in stereo samples, known without synthesis.</summary>
    public int Samples { get; private set; }

    /// <summary>Left and right in turn; null until synthesised.</summary>
    internal short[]? Pcm => pcm;

    /// <summary>The one clip of this name. It may be fetched before it is defined, and is empty until then.</summary>
    public static AudioClip Load(string name) => Clips.GetOrAdd(name, key => new AudioClip(key));

    /// <summary>Gives a clip its sound: the recipe fills silent samples, with left in X and right in Y, from -1 to 1.</summary>
    public static AudioClip Define(string name, double seconds, Action<Vector2[]> recipe)
    {
        var clip = Load(name);
        clip.Samples = (int)Math.Round(seconds * SampleRate);
        clip.recipe = recipe;
        return clip;
    }

    /// <summary>Runs the recipe on the calling thread.</summary>
    public Vector2[] Synthesise()
    {
        var samples = new Vector2[Samples];
        recipe?.Invoke(samples);
        return samples;
    }

    /// <summary>Starts the synthesis unless that has been done; the task ends when the clip can be heard.</summary>
    public Task Prepare() => LazyInitializer.EnsureInitialized(ref synthesis, () => Task.Run(() => pcm = Pack(Synthesise())));

    /// <summary>Makes the short clips one after another, so that none is late the first time it plays.</summary>
    internal static async Task PrepareEffects()
    {
        foreach (var clip in Clips.Values.Where(clip => clip.Samples is > 0 and <= LongestEffect))
            await clip.Prepare().ConfigureAwait(false);
    }

    static short[] Pack(Vector2[] samples)
    {
        var packed = new short[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = Vector2.Clamp(samples[i], -Vector2.One, Vector2.One) * short.MaxValue;
            (packed[2 * i], packed[2 * i + 1]) = ((short)sample.X, (short)sample.Y);
        }
        return packed;
    }

    public override string ToString() => Name;
}
