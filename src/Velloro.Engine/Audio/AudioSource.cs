namespace Velloro.Engine;

/// <summary>
/// Plays one clip at a time and falls silent with its object. It keeps its place by the game's clock, so it behaves the same
/// with a sound device and without one.
/// </summary>
public sealed class AudioSource : Behaviour
{
    Voice? voice;
    double position;

    /// <summary>Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = value;
            voice?.Pitch = value;
        }
    } = 1;

    public bool Loop { get; init; }
    public bool IsPlaying { get; private set; }
    public int PlayedSamples => (int)position;

    /// <summary>Plays the clip from its start.</summary>
    public void Play(float delaySeconds = 0)
    {
        Stop();
        if (Clip is not { Samples: > 0 } || !Owner.IsLive) return;
        if (delaySeconds > 0)
        {
            After(delaySeconds, () => Play());
            return;
        }

        IsPlaying = true;
        Sound();
    }

    public void Stop()
    {
        StopRoutines();
        voice?.Stop();
        (voice, position, IsPlaying) = (null, 0, false);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying) return;
        position += Time.RealDelta * Pitch * AudioClip.SampleRate;
        if (Loop)
        {
            position %= Clip!.Samples;
            // The device may open after the music has begun.
            Sound();
        }
        else if (position >= Clip!.Samples)
        {
            // The device runs a little behind, so the voice is left to finish.
            (position, IsPlaying) = (0, false);
        }
    }

    protected override void OnDisabled() => Stop();

    void Sound() => voice ??= AudioMixer.Output?.Play(Clip!, Volume, Pitch, Loop);
}
