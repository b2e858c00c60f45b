using System.CommandLine;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Velloro.Engine;
using Velloro.Scenes.Sound;

namespace Velloro.Lab;

/// <summary>
/// Renders every clip and loop offline through the game's own synthesiser and mixer, writes them as WAV files, and weighs the
/// mix: loudness, peaks, how far each interface sound stands above its music, the treble of the loops, the melody through
/// each stretch of bars, and the effects that sound most alike. Fails when a target of the mix is missed.
/// </summary>
sealed class SoundsCommand : Command
{
    // The targets of the mix.
    const double AboveMusic = 4;
    const double MostAlike = 0.8;
    const double LoudnessSpread = 1;
    const double CeilingDb = -0.1;
    const double MelodyUnderMix = -15;
    // The music's own loud moments: a press must stand out of nine moments in ten.
    const double MusicPercentile = 90;
    const int BarsInStretch = 8;

    public SoundsCommand() : base("sounds", "Renders every sound to DIR as WAV and measures the mix; fails when a target is missed.")
    {
        var folder = new Argument<DirectoryInfo>("DIR");
        Add(folder);
        SetAction((given, _) => RunAsync(given.GetValue(folder)!));
    }

    static async Task<int> RunAsync(DirectoryInfo folder)
    {
        folder.Create();
        var clips = Sounds.Define();
        WeighSynthesis(clips);
        await Task.WhenAll(clips.Select(clip => clip.Prepare()));

        var failures = new List<string>();
        var songs = clips.Where(clip => Hearings.Songs.Contains(clip.Name)).ToArray();
        var effects = clips.Except(songs).ToArray();

        var heard = new Dictionary<string, Vector2[]>();
        foreach (var clip in clips)
        {
            var samples = songs.Contains(clip) ? Render(clip, Hearings.MusicVolume, loop: true) : Render(clip, 1, loop: false);
            heard[clip.Name] = samples;
            Wave.Write(Path.Combine(folder.FullName, clip.Name + ".wav"), samples);

            var raw = clip.Synthesise();
            var (rawPeak, peak) = (raw.Max(Level), Loudness.TruePeak(samples));
            Figures.Print($"lufs_{clip.Name}", Loudness.Integrated(Loudness.Power(samples)));
            Figures.Print($"peak_dbtp_{clip.Name}", peak);
            if (rawPeak > 1 || peak > CeilingDb) failures.Add($"{clip.Name} clips: {peak:0.00} dBTP");
        }

        WeighSongs(songs, heard, failures);
        WeighInterface(failures);
        CompareEffects(effects, heard, failures);

        Figures.Print("missed", failures.Count);
        return Verdict.Of([.. failures.Select(failure => (true, failure))]);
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
            if (!Hearings.Songs.Contains(clip.Name))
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

    static void WeighSongs(AudioClip[] songs, Dictionary<string, Vector2[]> heard, List<string> failures)
    {
        double[] loudness = [.. songs.Select(song => Loudness.Integrated(Loudness.Power(heard[song.Name])))];
        Figures.Print("songs_loudness_spread", loudness.Max() - loudness.Min());
        if (loudness.Max() - loudness.Min() > LoudnessSpread)
            failures.Add($"the loops' loudness spreads over {loudness.Max() - loudness.Min():0.0} LU");

        foreach (var song in songs)
        {
            Figures.Print($"above_5khz_db_{song.Name}", Spectra.ShareAbove(Spectra.Frames(heard[song.Name]), 5000));

            var whole = Loudness.Power(song.Synthesise());
            var bars = Sounds.Bars(song.Name);
            foreach (var line in (Line[])[Line.Melody, Line.Snare])
            {
                var alone = Loudness.Power(Sounds.Alone(song.Name, line));
                for (var first = 0; first < bars; first += BarsInStretch)
                {
                    var last = Math.Min(bars, first + BarsInStretch);
                    var (start, end) = (whole.Length * first / bars, whole.Length * last / bars);
                    var share = Loudness.Integrated(alone[start..end]) - Loudness.Integrated(whole[start..end]);
                    Figures.Print($"{line.ToString().ToLowerInvariant()}_lu_{song.Name}_bars_{first + 1}_{last}", share);
                    if (line == Line.Melody && share < MelodyUnderMix)
                        failures.Add($"{song.Name} has no melody in bars {first + 1} to {last}");
                }
            }
        }
    }

    // The loudest 70 ms of a sound beside the music's loud moments, both at the volumes the game plays them.
    static void WeighInterface(List<string> failures)
    {
        var music = Hearings.Songs.ToDictionary(song => song,
            song => Loudness.Moments(Loudness.Power(Render(AudioClip.Load(song), Hearings.MusicVolume, loop: true)))
                .Percentile(MusicPercentile));
        foreach (var song in Hearings.Songs)
            Figures.Print($"centroid_hz_{song}", Spectra.Centroid(Spectra.Frames(Render(AudioClip.Load(song), 1, loop: true))));
        foreach (var (sound, volume, over) in Hearings.Interface)
        {
            var samples = Render(AudioClip.Load(sound), volume, loop: false);
            var loudest = Loudness.Moments(Loudness.Power(samples)).Max();
            Figures.Print($"centroid_hz_{sound}", Spectra.Centroid(Spectra.Frames(samples)));
            foreach (var song in over)
            {
                var above = loudest - music[song];
                Figures.Print($"over_music_lu_{sound}_{song}", above);
                if (above < AboveMusic) failures.Add($"{sound} stands only {above:0.0} LU above {song}");
            }
        }
    }

    static void CompareEffects(AudioClip[] effects, Dictionary<string, Vector2[]> heard, List<string> failures)
    {
        var pictures = effects.ToDictionary(clip => clip.Name, clip => Spectra.LogMel(Spectra.Frames(heard[clip.Name])));
        var pairs = effects.SelectMany((a, i) => effects.Skip(i + 1).Select(b => (A: a.Name, B: b.Name)))
            .Select(pair => (pair.A, pair.B, Alike: Spectra.Alike(pictures[pair.A], pictures[pair.B])))
            .OrderByDescending(pair => pair.Alike)
            .ToList();
        Figures.Print("alike_median", pairs.Select(pair => pair.Alike).Median());
        // A yardstick: how alike a sound is to itself played a major third higher.
        Figures.Print("alike_self_third_up_median", effects.Select(clip =>
            Spectra.Alike(pictures[clip.Name], Spectra.LogMel(Spectra.Frames(Spectra.Faster(heard[clip.Name], Math.Pow(2, 4 / 12.0))))))
            .Median());

        foreach (var (a, b, alike) in pairs.Take(5)) Figures.Print($"alike_{a}_{b}", alike);
        foreach (var (screen, sounds) in Hearings.Screens)
        {
            var together = pairs.Where(pair => sounds.Contains(pair.A) && sounds.Contains(pair.B)).ToList();
            foreach (var (a, b, alike) in together.Take(5)) Figures.Print($"alike_{screen}_{a}_{b}", alike);
            foreach (var (a, b, alike) in together.Where(pair => pair.Alike > MostAlike))
                failures.Add($"{a} and {b} sound alike ({alike:0.00}) on the {screen} screen");
        }
    }

    /// <summary>The clip as the mixer plays it alone; a loop's second time round, which begins in its own echo.</summary>
    static Vector2[] Render(AudioClip clip, float volume, bool loop)
    {
        var mixer = new AudioMixer();
        mixer.Play(clip, volume, loop: loop);
        var buffer = new float[clip.Samples * (loop ? 2 : 1) * AudioMixer.Channels];
        const int Chunk = 1024 * AudioMixer.Channels;
        for (var at = 0; at < buffer.Length; at += Chunk) mixer.Mix(buffer.AsSpan(at, Math.Min(Chunk, buffer.Length - at)));
        var samples = MemoryMarshal.Cast<float, Vector2>(buffer).ToArray();
        return loop ? samples[clip.Samples..] : samples;
    }

    static float Level(Vector2 sample) => Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y));
}
