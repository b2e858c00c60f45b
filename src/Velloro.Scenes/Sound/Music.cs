/*
 * Holds the songs as written scores and renders them into looping clips. Loops ties each clip name
 * to a song, a room and a peak, and Define, Bars and Lines all work from that table. It must stay
 * below the songs, because static fields are set in written order and it would otherwise store
 * nulls. Define and Lines both render through Finished, so they agree on the level. Each score
 * names as many chords as its melody has bars, 16 or 24; keep the two level when you edit one.
 */
namespace Velloro.Scenes.Sound;

/// <summary>The four loops of music.</summary>
static class Music
{
    /// <summary>Home in orbit: unhurried and wide, in D major.</summary>
    static readonly Song Menu = new()
    {
        Tempo = 92,
        Chords = "Dmaj7 Bm7 Gmaj7 A  Dmaj7 F#m7 Gmaj7 A  Em7 A F#m7 Bm7  Gmaj7 Em7 Asus A",
        Melody = """
            F#5 - - A5 - - E5 F#5 | D5 - - - . B4 D5 E5   | F#5 - - B5 - - A5 F#5 | E5 - - - - - . .    |
            F#5 - - A5 - - E5 F#5 | C#6 - - A5 - - F#5 A5 | B5 - - A5 F#5 - D5 -  | E5 - - - . . E5 F#5 |
            G5 - B5 - D6 - - B5   | C#6 - - - A5 - E5 -   | F#5 - A5 - C#6 - - A5 | B5 - - - F#5 - D5 - |
            B4 - D5 - F#5 - - A5  | G5 - - F#5 E5 - B4 -  | D5 - - E5 - - A5 -    | E5 - - - C#5 - . .
            """,
        Soloist = Synth.Keys,
        Bass = "1 - - 1 - - 5 -",
        Arpeggio = "0 2 1 3 2 4 3 1",
        Accompanist = Synth.Bell,
        Drums = "k h rh h . kh rh h",
    };

    /// <summary>The first table: a driving neon pulse, in A minor.</summary>
    static readonly Song FirstTable = new()
    {
        Tempo = 118,
        Chords = "Am Am F G  Am C Dm Em  F G Em Am  Dm F Esus E  Am Am7 Fmaj7 Fmaj7  Dm7 Dm7 Esus E",
        Melody = """
            A4 - . E5 - . D5 E5 | C5 - - B4 A4 - . . | A4 - . F5 - . E5 F5 | D5 - - C5 B4 - G4 - |
            A4 - . E5 - . D5 E5 | G5 - - E5 C5 - . E5 | F5 - - E5 D5 - A4 - | B4 - - - . G4 B4 E5 |
            A5 - - G5 - - F5 -  | G5 - - D5 - - B4 D5 | G5 - - E5 - - B4 -  | C5 - D5 - E5 - - -  |
            F5 - - E5 - - D5 F5 | A5 - - G5 - - F5 -  | E5 - - - B4 - A4 -  | G#4 - B4 - E5 - - . |
            A5 - - - E5 - - -   | G5 - - - E5 - C5 D5 | E5 - - - C5 - - -   | A4 - C5 - E5 - G5 -  |
            F5 - - - D5 - - -   | C5 - - D5 - - F5 -  | E5 - - - A5 - - -   | G#5 - - - B4 - - .
            """,
        Soloist = Synth.Lead,
        Bass = "1 1 8 1 1 1 8 5",
        Arpeggio = "0 2 3 0 2 3 1 2 0 2 3 0 2 4 3 2",
        Accompanist = Synth.Pluck,
        Drums = "k . h . ks . h . k . h . ks . h h",
    };

    /// <summary>The second table: a sly, syncopated groove, in E minor with a bright sixth.</summary>
    static readonly Song SecondTable = new()
    {
        Tempo = 106,
        Swing = 0.07f,
        Chords = "Em7 A7 Em7 A7  Em7 A7 Cmaj7 Bm7  Am7 D Gmaj7 Cmaj7  Am7 Cmaj7 Bsus B7  Em7 A7 Em7 A7  Cmaj7 D Bsus B7",
        Melody = """
            E5 . G5 E5 . B5 - A5 | . G5 E5 - C#5 - . . | . B4 D5 E5 . G5 - F#5 | E5 - - - . . . .     |
            E5 . G5 E5 . B5 - D6 | C#6 - A5 - G5 - E5 . | G5 - . E5 B5 - G5 -  | F#5 - - D5 B4 - . .  |
            . A4 C5 E5 G5 - E5 G5 | F#5 - - A5 - - . .  | . G4 B4 D5 F#5 - D5 F#5 | E5 - - G5 - - . . |
            C6 - B5 A5 . E5 G5 A5 | B5 - G5 E5 . C5 E5 G5 | F#5 - - E5 - - B4 - | D#5 - F#5 - A5 - B5 . |
            B4 - - D5 - - E5 -    | C#5 - - - G5 - E5 -   | B4 - - D5 - - G5 -   | F#5 - - E5 - - C#5 - |
            E5 - - G5 - - B5 -    | A5 - - F#5 - - D5 -   | E5 - - - F#5 - - -   | D#5 - - - A5 - F#5 .
            """,
        Soloist = Synth.Reed,
        Bass = "1 - - 1 . . 8 . . . 1 - 5 - 8 .",
        Arpeggio = ". 2 . 1 3 . 0 2",
        Accompanist = Synth.Keys,
        Drums = "kh . h k sh . h . h . kh . sh . h r",
    };

    /// <summary>The practice table: a skipping toy tune, in F major.</summary>
    static readonly Song Practice = new()
    {
        Tempo = 104,
        Swing = 0.14f,
        Chords = "F Dm Bb C  F Am Gm C  Bb C Am Dm  Gm7 C7 F Csus",
        Melody = """
            C5 F5 . A5 G5 F5 C5 . | D5 F5 . A5 - - . .    | Bb5 . A5 G5 F5 . D5 F5 | G5 - E5 - C5 - . .  |
            C5 F5 . A5 G5 F5 C5 . | E5 A5 . C6 - - . .    | Bb5 . A5 G5 D5 . G5 A5 | G5 - - - . C5 D5 E5 |
            F5 - D5 F5 Bb5 - . .  | G5 - E5 G5 C6 - . .   | C6 . A5 . E5 G5 A5 .   | F5 - - E5 D5 - . .  |
            D5 G5 . Bb5 A5 G5 F5 . | E5 G5 . Bb5 - G5 E5 . | F5 - A5 - F5 - . .    | . . G5 . F5 . G4 Bb4
            """,
        Soloist = Synth.Mallet,
        Bass = "1 - . . 5 - . 5",
        Arpeggio = ". . 1 2 . . 2 0",
        Accompanist = Synth.Blip,
        Drums = "k . rh h k . rh h",
    };

    // The peaks differ so that the loops sound equally loud: the practice tune is all short, struck notes.
    static readonly (string Name, Song Song, float Room, float Peak)[] Loops =
    [
        ("mainScene", Menu, 0.45f, 0.4f),
        ("gameScene1", FirstTable, 0.3f, 0.4f),
        ("gameScene2", SecondTable, 0.25f, 0.4f),
        ("tutorial", Practice, 0.25f, 0.54f),
    ];

    /// <summary>
    /// Each clip gets its name, its length and a function that renders into the array it is handed.
    /// The function captures its own loop, so the clips do not depend on one another or on their
    /// order.
    /// </summary>
    public static AudioClip[] Define() =>
        [.. Loops.Select(loop => AudioClip.Define(loop.Name, loop.Song.Seconds, samples => Finished(samples, loop)))];

    /// <summary>
    /// The name must be one from Loops, as for Lines.
    /// </summary>
    public static int Bars(string name) => Find(name).Song.Bars;

    /// <summary>Each line of a loop by itself, dry, at the level that it has in the finished loop.</summary>
    public static Dictionary<Line, Vector2[]> Lines(string name)
    {
        var loop = Find(name);
        // Rounded, not cut, so that a tiny error in the product cannot cost a sample. The whole
        // mix and the single lines share this length.
        var (song, length) = (loop.Song, (int)Math.Round(loop.Song.Seconds * AudioClip.SampleRate));
        // Renders the complete loop only to learn its gain, and drops the samples. The gain
        // depends on how the lines add up, so it cannot be found from one line alone. With the
        // nine lines below, a call renders the song ten times, which makes it slow.
        var gain = Finished(new Vector2[length], loop);
        // Covers every value of Line, so a caller can look up any of them, and a line added to the
        // enum is picked up here by itself.
        return Enum.GetValues<Line>().ToDictionary(line => line, line =>
        {
            var samples = new Vector2[length];
            // There is no Finish here, which is what keeps the line dry. Finishing each line would
            // also bring each to the same peak and lose the balance between them.
            song.Play(new Track(samples, loop: true), line);
            // The ref makes the product land in the array and not in a copy. A gain of 0.5 turns
            // (0.6, -0.2) into (0.3, -0.1).
            foreach (ref var sample in samples.AsSpan())
                sample *= gain;
            return samples;
        });
    }

    /// <summary>
    /// Fills the given array in place with the finished loop and returns the factor by which Lines
    /// scales its single lines.
    /// </summary>
    static float Finished(Vector2[] samples, (string, Song Song, float Room, float Peak) loop)
    {
        var track = new Track(samples, loop: true);
        // Must come before Finish, which works on what has been played into the track.
        loop.Song.Play(track);
        // The peak goes first here, while the tuple lists the room first. Both are floats, so the
        // compiler would not notice a swap.
        return track.Finish(loop.Peak, loop.Room);
    }

    /// <summary>
    /// Throws when no loop has the name, or when two do, so a misspelt name fails at once. Upper
    /// and lower case count.
    /// </summary>
    static (string Name, Song Song, float Room, float Peak) Find(string name) => Loops.Single(loop => loop.Name == name);
}
