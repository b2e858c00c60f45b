/*
 * Plays clips through a mixer without any engine or sound device and checks the samples it gives
 * out. Steady makes a clip of one constant level and waits until it is ready, and Pull mixes the
 * next block and keeps the left channel. Each Pull moves the mixer on, so the order of plays,
 * changes and pulls is what a test is about.
 */
namespace Velloro.Engine.Tests;

public class AudioMixerTests
{
    readonly AudioMixer mixer = new();

    /// <summary>
    /// A clip of 0.1 seconds fills 4410 samples at pitch 1, so pitch 2 leaves 2205 and pitch 0.5
    /// stretches it to 8820. The loop fills all 20000 pulled, whatever its pitch.
    /// </summary>
    [Theory]
    [InlineData(1, false, 4410)]
    [InlineData(2, false, 2205)]
    [InlineData(0.5f, false, 8820)]
    [InlineData(3, true, 20000)]
    public async Task A_clip_lasts_as_long_as_its_pitch_allows(float pitch, bool loop, int heard)
    {
        mixer.Play(await Steady(0.5f), pitch: pitch, loop: loop);

        Assert.Equal(heard, Pull(20000).Count(sample => sample > 0));
    }

    [Fact]
    public async Task A_quiet_mix_is_untouched_and_a_loud_one_cannot_clip()
    {
        var clip = await Steady(0.6f);
        mixer.Play(clip, volume: 0.5f);
        mixer.Play(clip, volume: 0.25f);
        // 0.6 * 0.5 + 0.6 * 0.25 = 0.45, the plain sum, and already from the first sample.
        Assert.All(Pull(100), sample => Assert.Equal(0.45f, sample, 0.001f));

        // Twenty more at 0.6 bring the plain sum to 12.45, which the mixer has to hold below 0.87.
        // The 2100 samples pulled in all stay within the clips' 4410, so none has ended.
        for (var i = 0; i < 20; i++) mixer.Play(clip);
        Assert.All(Pull(2000), sample => Assert.InRange(sample, 0.6f, 0.87f));
    }

    [Fact]
    public async Task Starting_turning_down_and_stopping_a_loop_never_clicks()
    {
        var voice = mixer.Play(await Steady(0.7f), loop: true)!;
        // The leading 0 stands for the silence before the start, so the step into the first sample
        // is measured too. It also makes heard[5000] the last sample of the first pull.
        List<float> heard = [0, .. Pull(5000)];
        voice.Volume = 0.5f;
        heard.AddRange(Pull(5000));
        voice.Stop();
        for (var i = 0; i < 20; i++) heard.AddRange(Pull(256));

        Assert.Equal(0.7f, heard[5000], 0.001f);
        Assert.Equal(0.35f, heard[10000], 0.001f);
        Assert.Equal(0, heard[^1]);
        // With steps of at most 0.005, the rise to 0.7 has to take at least 140 samples. The joins
        // between pulls and the loop's seam at 4410 are measured as well.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.005f);
    }

    [Fact]
    public async Task A_clip_that_is_still_being_made_holds_nothing_up_and_plays_from_its_start()
    {
        using var finish = new ManualResetEventSlim();
        var clip = AudioClip.Define("slow", 0.1, samples =>
        {
            // Holds the clip unfinished until the test sets the event, which it does after Play
            // and Pull. If either waited for the clip, the test would hang.
            finish.Wait();
            samples[0] = new(0.5f);
        });

        mixer.Play(clip);
        var meanwhile = Pull(100);
        finish.Set();
        await clip.Prepare();

        Assert.Equal(0, meanwhile.Max());
        // The one sample that is not silent is the first, so it would be missed if the 100 samples
        // pulled meanwhile had moved the voice on.
        Assert.Equal(0.5f, Pull(100)[0], 0.001f);
    }

    static async Task<AudioClip> Steady(float level)
    {
        var clip = AudioClip.Define($"steady {level}", 0.1, samples => Array.Fill(samples, new(level)));
        await clip.Prepare();
        return clip;
    }

    /// <summary>The left channel of the next samples.</summary>
    float[] Pull(int count)
    {
        var buffer = new float[count * AudioMixer.Channels];
        mixer.Mix(buffer);
        return [.. buffer.Where((_, index) => index % 2 == 0)];
    }
}
