namespace Assets.Kestrune.Scripts;

/// <summary>A sound effect as the game plays it for one event: the clip, its volume, and whether its pitch is drawn at random.</summary>
public readonly record struct Cue(AudioClip Clip, float Volume = 1, bool RandomPitch = false);
