/*
 * Synthesises the defined clips and measures their samples, so that a faulty sound fails without
 * anyone listening. One test looks at each whole clip for loudness and sudden jumps, the other at
 * the melody line of each loop, bar by bar. Level is the measure for both.
 */
using Velloro.Scenes.Sound;

namespace Velloro.Game.Tests;

public class SoundsTests
{
    static readonly AudioClip[] Clips = Sounds.Define();

    public static TheoryData<string> Names => [.. Clips.Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_clip_is_audible_and_neither_clips_nor_clicks(string name)
    {
        var samples = AudioClip.Load(name).Synthesise();

        Assert.InRange(samples.Max(Level), 0.1f, 0.9f);
        // An effect meets silence at both ends, and a loop meets its own start.
        Assert.InRange(Level(samples[0] - samples[^1]), 0, 0.03f);
        // Compares neighbouring samples: a step from -0.2 to 0.3 is 0.5 and fails as a click.
        Assert.InRange(samples.Zip(samples.Skip(1), (a, b) => Level(a - b)).Max(), 0, 0.4f);
    }

    [Theory]
    [InlineData("mainScene")]
    [InlineData("gameScene1")]
    [InlineData("gameScene2")]
    [InlineData("tutorial")]
    public void Every_bar_of_a_loop_carries_its_melody(string loop)
    {
        var (melody, bars) = (Sounds.Lines(loop)[Line.Melody], Sounds.Bars(loop));

        // Multiplies before dividing, so the bars cover every sample without gaps: 10 samples in 4
        // bars split at 2, 5 and 7.
        var quietest = Enumerable.Range(0, bars)
            .Select(bar => melody[(melody.Length * bar / bars)..(melody.Length * (bar + 1) / bars)].Max(Level))
            .Index()
            .MinBy(bar => bar.Item);
        Assert.True(quietest.Item > 0.05f, $"Bar {quietest.Index + 1} has no melody.");
    }

    /// <summary>
    /// Takes the louder channel, so a sound on one side alone still counts in full.
    /// </summary>
    static float Level(Vector2 sample) => Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y));
}
