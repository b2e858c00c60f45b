namespace Velloro.Scenes.Sound;

/// <summary>Everything the game can be heard to do.</summary>
public static class Sounds
{
    /// <summary>Gives every clip its recipe; nothing is synthesised until a sound device wants it.</summary>
    public static AudioClip[] Define() => [.. SoundEffects.Define(), .. Music.Define()];
}
