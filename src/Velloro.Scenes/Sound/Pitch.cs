namespace Velloro.Scenes.Sound;

/// <summary>Reads the names of notes and chords. A note's number counts semitones, with middle C at 60.</summary>
static class Pitch
{
    public static float Hertz(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>The frequency of a note such as "F#5".</summary>
    public static float Hertz(string note) => Hertz(Split(note).Semitone + 12 * (note[^1] - '0' + 1));

    /// <summary>The semitones of a chord such as "Bbmaj7", root first.</summary>
    public static int[] Chord(string name)
    {
        var (root, kind) = Split(name);
        int[] steps = kind switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "sus" => [0, 5, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new FormatException($"Unknown chord {name}."),
        };
        return [.. steps.Select(step => root + step)];
    }

    /// <summary>The note of a semitone within the octave that starts at the note <paramref name="lowest"/>.</summary>
    public static int Above(int lowest, int semitone) => lowest + ((semitone - lowest) % 12 + 12) % 12;

    static (int Semitone, string Suffix) Split(string name)
    {
        var accidental = name.ElementAtOrDefault(1) switch { '#' => 1, 'b' => -1, _ => 0 };
        return ("C D EF G A B".IndexOf(name[0]) + accidental, name[(accidental == 0 ? 1 : 2)..]);
    }
}
