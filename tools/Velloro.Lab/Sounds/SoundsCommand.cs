using System.CommandLine;
using System.Diagnostics;
using System.Numerics;
using Assets.Kestrune.Scripts;
using Velloro.Engine;
using Velloro.Scenes.Sound;
using static Velloro.Lab.Mixes;

namespace Velloro.Lab;

/// <summary>
/// Renders every clip and loop offline through the game's own synthesiser and mixer, writes them as WAV files, and weighs what a
/// player hears: each effect over the music of every screen that plays it, at every point of the loop; how alike the sounds of
/// one screen are; the lines of each loop; and the peaks of a busy match. Fails when a target of the mix is missed.
/// </summary>
sealed class SoundsCommand : Command
{
    // The targets of the mix.
    const double AboveMusic = 4;
    const double LoudnessSpread = 1;
    const double CeilingDb = -0.1;
    const double BusyCeilingDb = -1;
    const double MelodyUnderMix = -15;
    const double LineInBand = -10;
    const double LineUnderMix = -20;
    const double MostLowShare = 0.3;
    const double LowHertz = 150;
    const int BarsInStretch = 8;
    const int LongestAttackMs = 15;
    // Two sounds of one screen must be less alike than a sound and itself a major third higher, which a listener hears as one
    // sound (0.71 to 0.73 at the median, printed as a yardstick). Two that mean different things must be apart in two respects
    // of the three at least, each under 0.5: less than a quarter of its variation shared. A rising and a falling interval on
    // one instrument in one register are apart in one respect only.
    const double MostAlike = 0.7;
    const double Apart = 0.5;
    const int RespectsApart = 2;
    // Every point of the loop, one each 10 ms; the worst few of them are mixed through the mixer in full.
    const int OffsetHop = AudioClip.SampleRate / 100;
    const int WorstMixed = 3;

    static readonly (double Seconds, string Label)[] Windows = [(Loudness.Momentary, "400ms"), (Loudness.Short, "70ms")];

    public SoundsCommand() : base("sounds", "Renders every sound to DIR as WAV and measures the mix; fails when a target is missed.")
    {
        var folder = new Argument<DirectoryInfo>("DIR");
        Add(folder);
        SetAction((given, _) => RunAsync(given.GetValue(folder)!));
    }

    static async Task<int> RunAsync(DirectoryInfo folder)
    {
        folder.Create();
        Config.Load(ContentFolder.Root);
        var clips = Sounds.Define();
        WeighSynthesis(clips);
        await Task.WhenAll(clips.Select(clip => clip.Prepare()));

        var verdict = new Verdict();
        var screens = Hearings.Screens();
        var songs = screens.Select(screen => screen.Music).OfType<AudioClip>().Distinct().ToArray();
        var heard = new Dictionary<AudioClip, Vector2[]>();
        foreach (var clip in clips)
        {
            var samples = songs.Contains(clip) ? Looped(clip, SoundManager.MusicVolume, clip.Samples) : Alone(clip, 1);
            heard[clip] = samples;
            Wave.Write(Path.Combine(folder.FullName, clip.Name + ".wav"), samples);

            var (rawPeak, peak) = (clip.Synthesise().Max(Level), Loudness.TruePeak(samples));
            Figures.Print($"lufs_{clip.Name}", Loudness.Integrated(Loudness.Power(samples)));
            Figures.Print($"peak_dbtp_{clip.Name}", peak);
            verdict.Check(rawPeak > 1 || peak > CeilingDb, $"{clip.Name} clips: {peak:0.00} dBTP");
        }

        WeighAttacks(heard, verdict);
        WeighSongs(songs, heard, verdict);
        foreach (var screen in screens.Where(screen => screen.Music is not null))
            await WeighOverMusicAsync(screen, verdict);
        CompareSounds(screens, heard, verdict);
        foreach (var table in SceneNames.GameScenes.Select(SoundManager.MusicOf).OfType<AudioClip>())
            WeighBusyMatch(table, folder, verdict);

        return verdict.Report();
    }

    // The game makes each loop on a worker as its scene opens, and the effects one after another at the first sound; what that
    // allocates is what the game's collector pauses for meanwhile.
    static void WeighSynthesis(AudioClip[] clips)
    {
        var (effectsMs, effectsBytes) = (0.0, 0L);
        foreach (var clip in clips)
        {
            var (watch, bytes) = (Stopwatch.StartNew(), GC.GetAllocatedBytesForCurrentThread());
            clip.Synthesise();
            var (ms, allocated) = (watch.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
            if (clip.Samples <= 8 * AudioClip.SampleRate)
            {
                (effectsMs, effectsBytes) = (effectsMs + ms, effectsBytes + allocated);
                continue;
            }
            Figures.Print($"synthesis_ms_{clip.Name}", ms);
            Figures.Print($"synthesis_mb_{clip.Name}", allocated / 1e6);
        }
        Figures.Print("synthesis_ms_effects", effectsMs);
        Figures.Print("synthesis_mb_effects", effectsBytes / 1e6);
    }

    // How soon the level, over each millisecond, comes within 3 dB of its loudest.
    static void WeighAttacks(Dictionary<AudioClip, Vector2[]> heard, Verdict verdict)
    {
        const int Millisecond = AudioClip.SampleRate / 1000;
        foreach (var clip in Hearings.Strikes().Select(cue => cue.Clip).Distinct())
        {
            double[] levels =
                [.. heard[clip].Chunk(Millisecond).Select(chunk => chunk.Average(sample => sample.LengthSquared()))];
            var attack = Array.FindIndex(levels, level => level >= levels.Max() / 2);
            Figures.Print($"attack_ms_{clip.Name}", attack);
            verdict.Check(attack > LongestAttackMs, $"{clip.Name} answers a blow or a press but takes {attack} ms to strike");
        }
    }

    static void WeighSongs(AudioClip[] songs, Dictionary<AudioClip, Vector2[]> heard, Verdict verdict)
    {
        double[] loudness = [.. songs.Select(song => Loudness.Integrated(Loudness.Power(heard[song])))];
        Figures.Print("songs_loudness_spread", loudness.Max() - loudness.Min());
        verdict.Check(loudness.Max() - loudness.Min() > LoudnessSpread,
            $"the loops' loudness spreads over {loudness.Max() - loudness.Min():0.0} LU");

        foreach (var song in songs)
        {
            var frames = Spectra.Frames(heard[song]);
            Figures.Print($"above_5khz_db_{song.Name}", Spectra.ShareAbove(frames, 5000));
            var low = 1 - Math.Pow(10, Spectra.ShareAbove(frames, LowHertz) / 10);
            Figures.Print($"under_150hz_share_{song.Name}", low);
            verdict.Check(low > MostLowShare, $"{song.Name} holds {low:P0} of its power under {LowHertz} Hz");

            var mix = song.Synthesise();
            var whole = Loudness.Power(mix);
            var level = Loudness.Integrated(whole);
            var bands = Spectra.Octaves(Spectra.Frames(mix, Spectra.Coarse));
            var bars = Sounds.Bars(song.Name);
            foreach (var (line, alone) in Sounds.Lines(song.Name))
            {
                var name = line.ToString().ToLowerInvariant();
                var own = Spectra.Octaves(Spectra.Frames(alone, Spectra.Coarse));
                if (own.Max() == 0) continue;
                // Where the line holds the most of its own power, how much of that band's power it holds in the loop; and how
                // loud it is beside the whole loop.
                var band = Array.IndexOf(own, own.Max());
                var share = 10 * Math.Log10(own[band] / bands[band]);
                var under = Loudness.Integrated(Loudness.Power(alone)) - level;
                Figures.Print($"line_db_in_band_{song.Name}_{name}_{Spectra.OctaveHertz(band):0}hz", share);
                Figures.Print($"line_lu_{song.Name}_{name}", under);
                verdict.Check(share < LineInBand, $"{song.Name}'s {name} is {share:0.0} dB under the rest of its band");
                verdict.Check(under < LineUnderMix, $"{song.Name}'s {name} is {under:0.0} LU under the loop");
                if (line != Line.Melody) continue;

                var power = Loudness.Power(alone);
                for (var first = 0; first < bars; first += BarsInStretch)
                {
                    var last = Math.Min(bars, first + BarsInStretch);
                    var (start, end) = (whole.Length * first / bars, whole.Length * last / bars);
                    var stretch = Loudness.Integrated(power[start..end]) - Loudness.Integrated(whole[start..end]);
                    Figures.Print($"melody_lu_{song.Name}_bars_{first + 1}_{last}", stretch);
                    verdict.Check(stretch < MelodyUnderMix, $"{song.Name} has no melody in bars {first + 1} to {last}");
                }
            }
        }
    }

    /// <summary>
    /// Each effect of a screen at the lowest volume the game gives it, at both ends of its pitch, started at every point of the
    /// music's loop: its loudest window against the music in that same window, at the momentary and the short length. The
    /// worst points are then mixed through the mixer, whose limiter may turn both down, and what the effect added is weighed.
    /// </summary>
    static async Task WeighOverMusicAsync(Hearings.Screen screen, Verdict verdict)
    {
        var music = screen.Music!;
        var loop = music.Samples;
        var tail = 6 * AudioClip.SampleRate;
        var played = Looped(music, SoundManager.MusicVolume, loop + tail);
        var musicSums = Loudness.Sums(Loudness.Power(played));

        foreach (var (clip, volume, random) in screen.Cues.GroupBy(cue => cue.Clip)
            .Select(cues => (cues.Key, cues.Min(cue => cue.Volume), cues.Any(cue => cue.RandomPitch))))
        {
            float[] pitches = random ? [SoundManager.LowestPitch, SoundManager.HighestPitch] : [1];
            foreach (var (window, label) in Windows)
            {
                var length = (int)(window * AudioClip.SampleRate);
                var worst = double.PositiveInfinity;
                foreach (var pitch in pitches)
                {
                    var (lufs, start) = Loudness.Loudest(Loudness.Power(Alone(clip, volume, pitch)), window);
                    var offsets = Enumerable.Range(0, loop / OffsetHop).Select(i => i * OffsetHop)
                        .Select(at => (At: at, Above: lufs - Loudness.Of(musicSums, at + start, length)))
                        .OrderBy(offset => offset.Above)
                        .ToList();
                    var chosen = new List<int>();
                    foreach (var (at, _) in offsets.Where(_ => chosen.Count < WorstMixed))
                    {
                        if (chosen.All(other => Math.Abs(other - at) >= length)) chosen.Add(at);
                    }
                    foreach (var at in chosen)
                        worst = Math.Min(worst, await MixedAboveAsync(played, at, clip, volume, pitch, start, length));
                }
                Figures.Print($"over_music_lu_{screen.Name}_{clip.Name}_{label}", worst);
                verdict.Check(worst < AboveMusic,
                    $"{clip.Name} at {volume} stands only {worst:0.0} LU above the {screen.Name} music at its worst ({label})");
            }
        }
    }

    // A stretch of the music from a little before the effect starts, mixed with the effect and without it.
    static async Task<double> MixedAboveAsync(
        Vector2[] music, int at, AudioClip clip, float volume, float pitch, int start, int length)
    {
        var lead = AudioClip.SampleRate / 2;
        var from = Math.Max(0, at - lead);
        var before = at - from;
        var count = before + start + length + AudioClip.SampleRate / 10;
        var slice = await Clip(music[from..Math.Min(music.Length, from + count)]);
        var bare = Render(count, new Start(0, slice, 1));
        var mixed = Render(count, new Start(0, slice, 1), new Start(before, clip, volume, pitch));
        var added = Loudness.Of(Loudness.Sums(Loudness.Power(Minus(mixed, bare))), before + start, length);
        return added - Loudness.Of(Loudness.Sums(Loudness.Power(bare)), before + start, length);
    }

    static void CompareSounds(Hearings.Screen[] screens, Dictionary<AudioClip, Vector2[]> heard, Verdict verdict)
    {
        var effects = screens.SelectMany(screen => screen.Cues).Select(cue => cue.Clip).Distinct().ToDictionary(clip => clip,
            clip => new Likeness(heard[clip]));
        var compare = Likeness.Within(effects.Values);

        foreach (var screen in screens)
        {
            AudioClip[] sounds = [.. screen.Cues.Select(cue => cue.Clip).Distinct()];
            var pairs = sounds
                .SelectMany((a, i) => sounds.Skip(i + 1).Select(b => (A: a, B: b, compare(effects[a], effects[b]).Alike)))
                .OrderByDescending(pair => pair.Alike)
                .ToList();
            Figures.Print($"alike_{screen.Name}_pairs", pairs.Count);
            foreach (var (a, b, alike) in pairs.Take(3)) Figures.Print($"alike_{screen.Name}_{a.Name}_{b.Name}", alike);
            foreach (var (a, b, alike) in pairs)
                verdict.Check(alike > MostAlike, $"{a.Name} and {b.Name} sound alike ({alike:0.00}) on the {screen.Name} screen");
        }

        foreach (var (a, b) in Hearings.Opposites())
        {
            var score = compare(effects[a.Clip], effects[b.Clip]);
            var name = $"{a.Clip.Name}_{b.Clip.Name}";
            Figures.Print($"opposites_alike_{name}", score.Alike);
            Figures.Print($"opposites_timbre_{name}", score.Timbre);
            Figures.Print($"opposites_envelope_{name}", score.Envelope);
            Figures.Print($"opposites_contour_{name}", score.Contour);
            var apart = new[] { score.Timbre, score.Envelope, score.Contour }.Count(respect => respect < Apart);
            verdict.Check(apart < RespectsApart,
                $"{a.Clip.Name} and {b.Clip.Name} mean different things but are apart in {apart} respect(s) only");
        }

        // Yardsticks: a sound against itself a major third higher, which a listener hears as the same sound; and against
        // itself backwards, which keeps its spectrum and reverses its envelope and contour.
        Figures.Print("alike_self_third_up_median", effects.Select(effect =>
            compare(effect.Value, new Likeness(Spectra.Faster(heard[effect.Key], Math.Pow(2, 4 / 12.0)))).Alike).Median());
        Figures.Print("alike_self_backwards_median", effects.Select(effect =>
            compare(effect.Value, new Likeness([.. heard[effect.Key].Reverse()])).Alike).Median());
    }

    /// <summary>
    /// A scripted match over one loop of a table's music: every eight seconds a charge, a shot, a break of hard and light bumps
    /// at random pitches, a fall, a wreck, a hole opening and the turn changing, as many voices as the game's channels hold.
    /// </summary>
    static void WeighBusyMatch(AudioClip music, DirectoryInfo folder, Verdict verdict)
    {
        const int Rate = AudioClip.SampleRate;
        var random = new Random(31);
        var starts = new List<Start> { new(0, music, SoundManager.MusicVolume, Loop: true) };
        float Pitch() => float.Lerp(SoundManager.LowestPitch, SoundManager.HighestPitch, random.NextSingle());
        void At(double seconds, Cue cue) =>
            starts.Add(new((int)(seconds * Rate), cue.Clip, cue.Volume, cue.RandomPitch ? Pitch() : 1));

        for (var turn = 0.0; turn + 8 <= (double)music.Samples / Rate; turn += 8)
        {
            var (charge, shot) = ((int)(turn * Rate), (int)((turn + 2) * Rate));
            starts.Add(new(charge, AudioClip.Load("charging"), 0.8f, 2.4f, Loop: true, End: shot));
            At(turn + 2, Cues.Shot);
            for (var i = 0; i < 8; i++) At(turn + 2.1 + random.NextDouble() * 1.2, Cues.Bump(hard: i % 2 == 0));
            At(turn + 2.8, Cues.Fall);
            At(turn + 3.1, Cues.Wreck);
            At(turn + 3.2, turn % 16 == 0 ? Cues.StillHoleOpens : Cues.MovingHoleOpens);
            At(turn + 5.5, Cues.TurnChange);
        }
        var mix = Render(music.Samples, [.. starts]);
        Wave.Write(Path.Combine(folder.FullName, $"busy_match_{music.Name}.wav"), mix);
        var peak = Loudness.TruePeak(mix);
        Figures.Print($"busy_match_peak_dbtp_{music.Name}", peak);
        Figures.Print($"busy_match_lufs_{music.Name}", Loudness.Integrated(Loudness.Power(mix)));
        verdict.Check(peak > BusyCeilingDb, $"a busy match over {music.Name} peaks at {peak:0.00} dBTP");
    }

    /// <summary>A loop as the mixer plays it, from its second time round, which begins in its own echo.</summary>
    static Vector2[] Looped(AudioClip clip, float volume, int length) =>
        Render(clip.Samples + length, new Start(0, clip, volume, Loop: true))[clip.Samples..];

    static float Level(Vector2 sample) => Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y));
}
