namespace Assets.Kestrune.Scripts;

/// <summary>An effect as the game plays it for one event: the clip, its volume, and whether its pitch is random.</summary>
public readonly record struct Cue(AudioClip Clip, float Volume = 1, bool RandomPitch = false);
