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
        Assert.InRange(samples.Zip(samples.Skip(1), (a, b) => Level(a - b)).Max(), 0, 0.4f);
    }

    static float Level(Vector2 sample) => Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y));
}
