namespace Velloro.Engine;

/// <summary>Lets a behaviour animate a model that it knows nothing about: tweens started by name, and named flags.</summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, Func<Tween>> clips = [];
    readonly Dictionary<string, Tween> playing = [];
    readonly HashSet<string> flags = [];

    public bool this[string flag]
    {
        get => flags.Contains(flag);
        set => _ = value ? flags.Add(flag) : flags.Remove(flag);
    }

    public Animator On(string trigger, Func<Tween> clip)
    {
        clips[trigger] = clip;
        return this;
    }

    /// <summary>Plays the trigger's clip from its start; a model without that clip stays as it is.</summary>
    public void Fire(string trigger)
    {
        Cancel(trigger);
        if (clips.TryGetValue(trigger, out var clip)) playing[trigger] = clip();
    }

    public void Cancel(string trigger) => playing.GetValueOrDefault(trigger)?.Stop();

    public bool IsPlaying(string trigger) => playing.GetValueOrDefault(trigger) is { IsCompleted: false };
}
