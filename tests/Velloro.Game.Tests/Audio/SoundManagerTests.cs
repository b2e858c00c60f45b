/*
 * Checks how SoundManager shares its effect channels, when muting stops a sound, and which music
 * goes with a scene. The tests look at the AudioSource objects under its owner and move game time
 * on with Wait, so their order of calls and waits decides what is playing.
 */
namespace Velloro.Game.Tests;

public class SoundManagerTests
{
    static SoundManager Sound => SoundManager.Instance;

    /// <summary>
    /// Leaves out looping sources, so music never counts as an effect.
    /// </summary>
    static AudioSource[] PlayingEffects => [.. Sound.Owner.FindAll<AudioSource>().Where(each => each.IsPlaying && !each.Loop)];

    [Fact]
    public void A_full_pool_gives_up_only_the_most_spent_voice_of_the_same_clip() => Driver.Play(game =>
    {
        var clips = Config.AudioClips;
        for (var i = 0; i < 2; i++)
        {
            Sound.PlayFx(clips.win, 0.8f);
            game.Wait(0.3);
        }
        // Fills the channels left after the two "win" voices, so the next effect finds none free.
        for (var i = 2; i < Sound.numOfFxChannel; i++) Sound.PlayFx(clips.lose);
        var (older, newer) = (PlayingEffects[0], PlayingEffects[1]);

        Sound.PlayFx(clips.draw);
        // Both must be dropped: "draw" has no voice of its own clip to replace, and this "win" is
        // quieter than the two at 0.8.
        Sound.PlayFx(clips.win, 0.3f);
        Assert.DoesNotContain(PlayingEffects, channel => channel.Clip == clips.draw || channel.Volume == 0.3f);

        Sound.PlayFx(clips.win, 0.8f);
        // No time has passed since the last call, so 0 means that the older voice was restarted,
        // while the newer one keeps its 0.3 seconds.
        Assert.Equal(0, older.PlayedSamples);
        Assert.NotEqual(0, newer.PlayedSamples);

        game.Wait((double)clips.win.Samples / AudioClip.SampleRate + 0.1);
        Assert.Empty(PlayingEffects);
    });

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_delayed_effect_needs_sound_on_at_both_ends(bool mutedFirst, bool mutedLater, int heard) => Driver.Play(game =>
    {
        Sound.MuteFx = mutedFirst;
        Sound.PlayFxWithDelay(Config.AudioClips.win, 500);
        Sound.MuteFx = mutedLater;
        // The effect is due after 500 ms, so the checks at 0.4 and 0.6 seconds fall on either side
        // of it.
        game.Wait(0.4);
        Assert.Empty(PlayingEffects);
        game.Wait(0.2);
        Assert.Equal(heard, PlayingEffects.Length);
    });

    [Fact]
    public void Music_follows_the_scene_and_the_option() => Driver.Play(game =>
    {
        var music = Sound.bgmAudio;
        game.Wait(3);
        Stage.Register(SceneNames.GameScenes[1], () => []);
        // The music is muted straight after this load, so unmuting must choose the clip of the
        // scene now open and not resume the earlier one.
        game.Await(Stage.Load(SceneNames.GameScenes[1]));

        Sound.MuteBGM = true;
        game.Wait(3);
        Assert.False(music.IsPlaying);

        Sound.MuteBGM = false;
        game.Wait(3);
        Assert.Equal((true, Config.AudioClips.gameScene2), (music.IsPlaying, music.Clip));
        Assert.Equal(0.5f, music.Volume, 0.02f);

        Sound.PlaySceneBGM(Stage.Persistent);
        game.Wait(1);
        Assert.False(music.IsPlaying);
    });

    [Fact]
    public void Every_configured_clip_has_a_sound() => Driver.Play(_ =>
    {
        // Reads the public fields by reflection, so a clip added to the configuration is checked
        // without a change here.
        var clips = Config.AudioClips.GetType().GetFields().Select(field => (AudioClip)field.GetValue(Config.AudioClips)!);
        Assert.DoesNotContain(clips, clip => clip.Samples == 0);
    });
}
