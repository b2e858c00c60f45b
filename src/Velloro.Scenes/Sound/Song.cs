namespace Velloro.Scenes.Sound;

/// <summary>
/// A loop of music in four-four time. Its lines are written in steps that share a bar equally: "." is a rest and "-" holds
/// the note before. The accompaniment's lines are one bar long and follow the chords.
/// </summary>
sealed class Song
{
    // Each part keeps to its own octave, which starts at this note.
    const int BassRange = 33;
    const int PadRange = 53;
    const int ArpeggioRange = 60;

    public required float Tempo { get; init; }

    /// <summary>How late the off-beat eighths come, in beats.</summary>
    public float Swing { get; init; }

    /// <summary>One chord to a bar.</summary>
    public required string Chords { get; init; }

    /// <summary>Named notes, with "|" between the bars: one for every bar of the chords.</summary>
    public required string Melody { get; init; }

    public required Instrument Soloist { get; init; }

    /// <summary>Degrees of the chord: 1, 5 and 8.</summary>
    public required string Bass { get; init; }

    /// <summary>The chord's notes, counted upward from 0.</summary>
    public required string Arpeggio { get; init; }

    public required Instrument Accompanist { get; init; }

    /// <summary>The drums struck at each step: k(ick), s(nare), r(im), h(at).</summary>
    public required string Drums { get; init; }

    public int Bars => Words(Chords).Length;

    public double Seconds => Bars * 4 * Beat;

    double Beat => 60.0 / Tempo;

    /// <summary>Plays the whole song, or only the line <paramref name="alone"/>.</summary>
    public void Play(Track track, Line? alone = null)
    {
        var (solo, bass) = (Remembering(Soloist), Remembering(Synth.Bass));
        var (pad, arpeggio) = (Remembering(Synth.Pad), Remembering(Accompanist));
        var kit = new Dictionary<char, (Line Line, float[] Sound, float Gain, float Pan)>
        {
            ['k'] = (Line.Kick, Synth.Kick(), 0.38f, 0),
            ['s'] = (Line.Snare, Synth.Snare(), 0.24f, -0.1f),
            ['r'] = (Line.Rim, Synth.Rim(), 0.5f, -0.3f),
            ['h'] = (Line.Hat, Synth.Hat(), 0.4f, 0.35f),
        };
        var melody = Melody.Split('|');
        bool Plays(Line line) => alone is null || alone == line;

        foreach (var (bar, chord) in Words(Chords).Select(Pitch.Chord).Index())
        {
            foreach (var (voice, semitone) in chord.Index().Where(_ => Plays(Line.Chords)))
            {
                var sound = pad(Pitch.Hertz(Pitch.Above(PadRange, semitone)), (float)(4 * Beat));
                track.Add(bar * 4 * Beat, sound, 0.085f, pan: voice % 2 == 0 ? -0.6f : 0.6f);
            }

            foreach (var (at, held, degree) in Read(Bass, bar).Where(_ => Plays(Line.Bass)))
            {
                var note = Pitch.Above(BassRange, chord[0]) + degree switch { "5" => 7, "8" => 12, _ => 0 };
                track.Add(at, bass(Pitch.Hertz(note), held), 0.15f);
            }

            var ladder = chord.Select(semitone => Pitch.Above(ArpeggioRange, semitone)).Order().ToArray();
            foreach (var (at, held, digit) in Read(Arpeggio, bar).Where(_ => Plays(Line.Arpeggio)))
            {
                var (octave, rung) = Math.DivRem(digit[0] - '0', ladder.Length);
                track.Add(at, arpeggio(Pitch.Hertz(ladder[rung] + 12 * octave), held), 0.1f, pan: rung % 2 == 0 ? 0.5f : -0.5f);
            }

            foreach (var (at, _, drums) in Read(Drums, bar))
            {
                foreach (var drum in drums.Where(drum => Plays(kit[drum].Line)))
                    track.Add(at, kit[drum].Sound, kit[drum].Gain, kit[drum].Pan);
            }

            foreach (var (at, held, note) in Read(melody[bar], bar).Where(_ => Plays(Line.Melody)))
            {
                var sound = solo(Pitch.Hertz(note), held);
                track.Add(at, sound, 0.3f).Add(at + Beat, sound, 0.055f, pan: -0.8f).Add(at + 2 * Beat, sound, 0.02f, pan: 0.8f);
            }

            // A breath of air leads into every eighth bar.
            if (bar % 8 == 7 && Plays(Line.Air))
                track.Add((bar * 4 + 2) * Beat, Synth.Whoosh(1500, 7000, (float)(4 * Beat), crest: 0.5f), 0.13f);
        }
    }

    IEnumerable<(double At, float Held, string Word)> Read(string line, int bar)
    {
        var steps = Words(line);
        foreach (var (index, word) in steps.Index().Where(step => step.Item is not ("." or "-")))
        {
            var start = Swung(index);
            var end = Swung(index + 1 + steps.Skip(index + 1).TakeWhile(step => step == "-").Count());
            yield return ((bar * 4 + start) * Beat, (float)((end - start) * Beat), word);
        }

        double Swung(int step)
        {
            var beats = 4.0 * step / steps.Length;
            return beats + Swing * (1 - Math.Abs(2 * (beats % 1) - 1));
        }
    }

    // A song repeats few notes many times, so each is made once.
    static Instrument Remembering(Instrument instrument)
    {
        var made = new Dictionary<(float, float), float[]>();
        return (hertz, held) => made.GetValueOrDefault((hertz, held)) ?? (made[(hertz, held)] = instrument(hertz, held));
    }

    static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
