namespace Velloro.Scenes.Sound;

/// <summary>One of the lines that make up a loop of music.</summary>
public enum Line
{
    Chords,
    Bass,
    Arpeggio,
    Kick,
    Snare,
    Rim,
    Hat,
    Melody,
    Air,
}
