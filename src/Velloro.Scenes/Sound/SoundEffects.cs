using static Velloro.Scenes.Sound.Synth;

namespace Velloro.Scenes.Sound;

/// <summary>The recipe of every sound effect. Their peaks set the balance between them.</summary>
static class SoundEffects
{
    public static AudioClip[] Define() => [.. Interface(), .. Match(), .. Results(), .. Boxes()];

    static AudioClip[] Interface() =>
    [
        // A tick that rings a little in the treble, where the music is thin, so that it carries over any loop.
        Effect("click", 0.14, peak: 0.8f, room: 0, track => track
            .Add(0, Thump(2600, 1300, 0.05f))
            .Add(0, Clank(2200, 0.12f), 0.6f)
            .Add(0, Burst(7500, 5000, 0.03f), 0.15f)),
        Effect("beep_short", 0.3, peak: 0.6f, room: 0.1f, track => track
            .Notes(0, Blip, "E6", step: 0, held: 0.14f)),
        Effect("beep_long", 0.45, peak: 0.65f, room: 0.2f, track => track
            .Notes(0, Blip, "D5 A5", step: 0.03f, held: 0.24f)),
        Effect("confirm2", 0.9, peak: 0.45f, room: 0.3f, track => track
            .Notes(0, Bell, "A5 D6", step: 0.09f, held: 0.1f)
            .Notes(0.09, Keys, "D5 F#5", step: 0, held: 0.2f, gain: 0.4f)),
        // Lower and woodier than the confirmation's bells, and falling where they rise.
        Effect("cancel1", 0.5, peak: 0.65f, room: 0.15f, track => track
            .Notes(0, Reed, "A4 E4", step: 0.11f, held: 0.13f)
            .Add(0.11, Thump(260, 120, 0.12f), 0.3f)),
        Effect("unitSet", 0.5, peak: 0.75f, room: 0.15f, track => track
            .Add(0, Slide(280, 620, 0.1f, crest: 0.5f), 0.3f)
            .Add(0.08, Thump(260, 110, 0.2f))
            .Add(0.08, Clank(640, 0.14f), 0.4f)
            .Notes(0.16, Blip, "D6", step: 0, held: 0.07f, gain: 0.25f)),
        Effect("sell", 0.75, peak: 0.45f, room: 0.25f, track => track
            .Add(0, Burst(1600, 700, 0.12f), 0.7f)
            .Add(0, Clank(420, 0.12f), 0.6f)
            .Notes(0.1, Mallet, "A6 F#6 D6 F#6", step: 0.05f, held: 0, gain: 0.5f)
            .Notes(0.3, Bell, "D6 A6", step: 0, held: 0.05f, gain: 0.5f)),
        Effect("levelUp", 1.2, peak: 0.55f, room: 0.25f, track => track
            .Notes(0, Pluck, "E5 G#5 B5 E6 G#6 B6", step: 0.045f, held: 0.08f)
            .Notes(0.28, Lead, "E6", step: 0, held: 0.45f, gain: 0.4f)),
        Effect("goExpedition", 1.5, peak: 0.55f, room: 0.2f, track => track
            .Add(0, Thump(140, 50, 0.5f))
            .Add(0, Slide(110, 660, 1.1f, crest: 0.6f, warble: 0.02f), 0.6f)
            .Notes(0.9, Pluck, "A5 D6", step: 0.08f, held: 0.15f, gain: 0.5f)),
        Effect("returnHome", 0.9, peak: 0.45f, room: 0.2f, track => track
            .Notes(0, Mallet, "D6 A5 F#5 D5", step: 0.07f, held: 0.1f)
            .Add(0.28, Thump(200, 80, 0.25f), 0.5f)),
    ];

    static AudioClip[] Match() =>
    [
        AudioClip.Define("charging", 1, Hum),
        Effect("shoot", 0.4, peak: 0.48f, room: 0.1f, track => track
            .Add(0, Thump(480, 140, 0.14f), 0.7f)
            .Add(0, Slide(2400, 700, 0.22f, crest: 0.03f), 0.35f)
            .Add(0, Whoosh(5000, 1600, 0.3f, crest: 0.08f), 0.6f)),
        // A sharp clack whose metal rings on above the music's bass and chords; even at its lowest pitch it carries.
        Effect("colliding", 0.45, peak: 0.88f, room: 0.12f, track => track
            .Add(0, Thump(700, 260, 0.1f), 0.4f)
            .Add(0, Clank(1150, 0.8f), 0.9f)
            .Add(0, Burst(4200, 2200, 0.05f), 0.15f)),
        Effect("falling", 1, peak: 0.45f, room: 0.25f, track => track
            .Add(0, Slide(1250, 190, 0.9f, crest: 0.08f, warble: 0.06f))
            .Add(0, Whoosh(1800, 250, 0.9f, crest: 0.5f), 0.15f)),
        Effect("explosion", 1.6, peak: 0.85f, room: 0.25f, track => track
            .Add(0, Thump(170, 42, 0.9f))
            .Add(0, Burst(2200, 200, 0.6f), 0.9f, pan: -0.2f)
            .Add(0.02, Burst(480, 60, 1.5f), 0.9f, pan: 0.2f)
            .Add(0.22, Clank(1500, 0.2f), 0.08f, pan: 0.6f)
            .Add(0.37, Clank(1130, 0.2f), 0.06f, pan: -0.6f)
            .Add(0.12, Debris(), 0.35f)),
        Effect("staticHole", 0.8, peak: 0.7f, room: 0.2f, track => track
            .Add(0, Clank(1900, 0.05f), 0.4f, pan: -0.3f)
            .Add(0.07, Clank(1700, 0.05f), 0.4f, pan: 0.3f)
            .Add(0.14, Clank(1500, 0.05f), 0.4f, pan: -0.3f)
            .Add(0.2, Slide(260, 120, 0.45f, crest: 0.2f), 0.8f)),
        Effect("dynamicHole", 1.3, peak: 0.4f, room: 0.45f, track => track
            .Add(0, Slide(130, 520, 0.8f, crest: 0.55f, warble: 0.1f), pan: -0.4f)
            .Add(0.06, Slide(195, 780, 0.8f, crest: 0.55f, warble: 0.07f), 0.6f, pan: 0.4f)
            .Add(0, Whoosh(300, 2400, 0.9f, crest: 0.6f), 0.4f)),
        Effect("turnChange", 0.8, peak: 0.33f, room: 0.3f, track => track
            .Add(0, Whoosh(700, 2800, 0.22f, crest: 0.5f), 0.2f)
            .Notes(0.04, Mallet, "E5 B5", step: 0.11f, held: 0.2f)),
    ];

    static AudioClip[] Results() =>
    [
        Effect("win", 3, peak: 0.65f, room: 0.35f, track => track
            .Notes(0, Lead, "A4 D5 F#5 E5 G5 B5", step: 0.13f, held: 0.1f)
            .Notes(0.82, Lead, "D5 F#5 A5 D6", step: 0, held: 1.1f, gain: 0.5f)
            .Notes(0, Bass, "D2 A2", step: 0.39f, held: 0.36f, gain: 0.7f)
            .Notes(0.82, Bass, "D2", step: 0, held: 1.3f, gain: 0.8f)
            .Add(0.82, Burst(7000, 4500, 1.4f), 0.25f)
            .Notes(1, Bell, "A5 D6 F#6 A6", step: 0.1f, held: 0.5f, gain: 0.35f)),
        Effect("lose", 3, peak: 0.5f, room: 0.4f, track => track
            .Notes(0, Keys, "A4 G4 F4 E4", step: 0.27f, held: 0.2f)
            .Notes(1.1, Keys, "D4 F4 A4 D5", step: 0.04f, held: 1.1f, gain: 0.55f)
            .Notes(0, Pad, "G3 Bb3", step: 0, held: 0.8f, gain: 0.15f)),
        // Level: one bright note struck evenly, over an open fifth, neither rising like a win nor falling like a loss.
        Effect("draw", 1.8, peak: 0.5f, room: 0.3f, track => track
            .Notes(0, Ping, "A5 A5 A5", step: 0.16f, held: 0.08f)
            .Notes(0.48, Bell, "D6 A6", step: 0, held: 0.7f, gain: 0.5f)),
        Effect("coins", 0.55, peak: 0.3f, room: 0.2f, track => track
            .Add(0, Clank(2350, 0.12f), 0.5f)
            .Notes(0.02, Mallet, "F#6 A6 D7", step: 0.04f, held: 0.05f)),
        Effect("rocket", 1.8, peak: 0.45f, room: 0.15f, Engine),
        Effect("celebration", 4.5, peak: 0.5f, room: 0.4f, Fireworks),
    ];

    static AudioClip[] Boxes() =>
    [
        Effect("gachaRotating", 4.2, peak: 0.5f, room: 0.2f, Wheel),
        // The prize drops into its box: a falling rush that lands with a thud, unlike the rising swell of a hole opening.
        Effect("gachaPacking", 1.1, peak: 0.55f, room: 0.2f, track => track
            .Add(0, Whoosh(5200, 400, 0.8f, crest: 0.15f), 0.5f)
            .Add(0, Slide(1320, 220, 0.8f, crest: 0.1f, warble: 0.03f), 0.4f)
            .Add(0.75, Thump(300, 90, 0.25f), 0.8f)),
        Effect("gachaSuccess", 1.6, peak: 0.42f, room: 0.3f, track => track
            .Add(0, Thump(200, 70, 0.35f))
            .Notes(0, Keys, "G4 B4 D5 G5", step: 0, held: 0.1f, gain: 0.5f)
            .Notes(0.18, Keys, "G4 B4 D5 G5", step: 0, held: 0.6f, gain: 0.6f)
            .Notes(0.2, Bell, "G6 B6 D7", step: 0.06f, held: 0.3f, gain: 0.35f)),
        Effect("gachaFailed", 1, peak: 0.45f, room: 0.2f, track => track
            .Notes(0.05, Mallet, "E4 Eb4", step: 0.16f, held: 0.1f)
            .Add(0.35, Slide(330, 196, 0.55f, crest: 0.05f, warble: 0.04f), 0.7f)),
        Effect("unlockBoxSFX", 0.9, peak: 0.55f, room: 0.2f, track => track
            .Add(0, Clank(1250, 0.07f), 0.5f, pan: -0.3f)
            .Add(0.09, Clank(1480, 0.07f), 0.5f, pan: 0.3f)
            .Add(0.22, Clank(520, 0.25f), 0.8f)
            .Add(0.22, Thump(240, 100, 0.2f))
            .Add(0.28, Whoosh(5200, 2600, 0.5f, crest: 0.15f), 0.2f)),
        // The lid lifts on a swell of air, and the prize's light spills down in bells: a rising level-up is struck at once.
        Effect("openBoxSFX", 2.2, peak: 0.48f, room: 0.5f, track => track
            .Add(0, Whoosh(800, 6000, 0.5f, crest: 0.85f), 0.5f)
            .Add(0.42, Burst(3000, 1500, 0.1f), 0.6f)
            .Notes(0.45, Bell, "A7 G#7 E7 C#7 B6 G#6 E6 C#6 A5", step: 0.05f, held: 0.4f, gain: 0.4f)),
    ];

    // A whole number of cycles of everything fits the one second, so the loop has no seam.
    static void Hum(Vector2[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / samples.Length;
            var tone = Wobble(t, 150) + 0.5f * Wobble(t, 301) + 0.3f * Wobble(t, 449) + 0.12f * Wobble(t, 752);
            samples[i] = new Vector2(tone * (0.8f + 0.2f * Wobble(t, 7)) * 0.13f);
        }
    }

    // The ticks follow the prize ring, which gathers speed, is fastest two seconds into this clip, and runs down.
    static void Wheel(Track track)
    {
        const int Ticks = 25;
        var tick = Clank(1050, 0.05f);
        for (var i = 1; i < Ticks; i++)
        {
            var fromFastest = Math.Log2((double)Ticks / i) * 0.38;
            track.Add(2 - fromFastest, tick, 0.6f, pan: -0.3f).Add(2.015 + fromFastest, tick, 0.6f, pan: 0.3f);
        }
        track.Add(0, Slide(147, 440, 4, crest: 0.6f, warble: 0.02f), 0.1f);
    }

    // The roar of an engine that catches, runs up and fades as it flies off: low air, and puffs that come ever faster.
    static void Engine(Track track)
    {
        track.Add(0, Whoosh(110, 420, 1.7f, crest: 0.15f)).Add(0, Slide(70, 190, 1.4f, crest: 0.2f, warble: 0.04f), 0.3f);
        var puff = Burst(700, 300, 0.08f);
        for (var (at, gap) = (0.05, 0.11); at < 1.5; at += gap *= 0.93)
            track.Add(at, puff, (float)(0.5 * (1.6 - at) / 1.6), pan: at % 0.2 < 0.1 ? -0.2f : 0.2f);
    }

    // What a wrecked robot sheds: bits of metal that land here and there.
    static float[] Debris()
    {
        var pieces = new Vector2[(int)(0.9 * AudioClip.SampleRate)];
        var track = new Track(pieces, loop: false);
        foreach (var (index, hertz) in new[] { 2900, 2300, 3400, 1900, 2600, 3100, 2100 }.Index())
            track.Add(0.05 + index * 0.11 + index % 3 * 0.02, Clank(hertz, 0.05f), 1 - index * 0.1f);
        return [.. pieces.Select(piece => piece.X)];
    }

    // In the key of the victory fanfare, which plays over it.
    static void Fireworks(Track track)
    {
        foreach (var (index, sparks) in new[] { "A6 F#6 D6", "D7 A6 F#6", "B6 A6 E6", "A6 E6 D6", "D7 A6 F#6 D6" }.Index())
        {
            var (at, pan) = (index * 0.62 + index % 2 * 0.15, index % 2 - 0.5f);
            track.Add(at, Slide(700, 1500 + 120 * index, 0.4f, crest: 0.4f), 0.08f, pan)
                .Add(at + 0.42, Thump(190, 65, 0.35f), 0.7f, pan)
                .Add(at + 0.42, Burst(2400, 500, 0.7f), 0.6f, pan)
                .Notes(at + 0.52, Bell, sparks, step: 0.08f, held: 0.1f, gain: 0.15f);
        }
    }

    static AudioClip Effect(string name, double seconds, float peak, float room, Action<Track> compose) =>
        AudioClip.Define(name, seconds, samples =>
        {
            var track = new Track(samples, loop: false);
            compose(track);
            track.Finish(peak, room);
        });
}
