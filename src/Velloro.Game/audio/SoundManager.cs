namespace Assets.Kestrune.Scripts;

/// <summary>The sound service: each scene's music, effects on a fixed pool of channels, and the hum of a charging shot.</summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>Every scene's music plays at this volume.</summary>
    public const float MusicVolume = 0.5f;
    /// <summary>The range from which an effect's random pitch is drawn.</summary>
    public const float LowestPitch = 0.6f, HighestPitch = 1.2f;

    const float FadeSeconds = 0.8f;
    const float Faint = 0.1f;

    public required int numOfFxChannel;
    public required AudioSource bgmAudio;
    public required AudioSource continuousFX;

    AudioSource[] fxAudios = [];

    public static SoundManager Instance { get; private set; } = null!;

    public bool MuteFx
    {
        get;
        set
        {
            field = value;
            ButtonSound.Volume = value ? 0 : 1;
        }
    }

    public bool MuteBGM
    {
        get;
        set
        {
            field = value;
            if (value) PlayBGM(null, 0);
            else PlaySceneBGM(Stage.ActiveScene);
        }
    }

    protected override void OnCreated()
    {
        Instance = this;
        fxAudios = [.. Enumerable.Range(0, numOfFxChannel).Select(_ => Owner.Attach(new AudioSource()))];
        LoadPreference();
    }

    public void LoadPreference()
    {
        MuteFx = !UserPreferences.SoundFx;
        MuteBGM = !UserPreferences.Music;
    }

    /// <summary>With every channel busy, it replaces the quietest and furthest played of its own kind, or is dropped.</summary>
    public void PlayFx(AudioClip? clip, float volume = 1, bool randomPitch = false)
    {
        if (clip is null || MuteFx) return;

        AudioSource? victim = null;
        var best = volume + 1;
        foreach (var channel in fxAudios)
        {
            if (!channel.IsPlaying)
            {
                victim = channel;
                break;
            }
            if (channel.Clip != clip) continue;
            var score = channel.Volume + 1 - (float)channel.PlayedSamples / clip.Samples;
            if (score < best) (victim, best) = (channel, score);
        }
        if (victim is not null) SetAudioClipAndPlay(victim, clip, volume, randomPitch);
    }

    /// <summary>Plays an event's effect; nothing for none.</summary>
    public void PlayFx(Cue? cue)
    {
        if (cue is var (clip, volume, randomPitch)) PlayFx(clip, volume, randomPitch);
    }

    public void PlayFxWithDelay(Cue cue, int milliSeconds) =>
        PlayFxWithDelay(cue.Clip, milliSeconds, cue.Volume, cue.RandomPitch);

    public void PlayFxWithDelay(AudioClip? clip, int milliSeconds, float volume = 1, bool randomPitch = false)
    {
        if (clip is not null && !MuteFx) After(milliSeconds / 1000f, () => PlayFx(clip, volume, randomPitch));
    }

    public void PlaySceneBGM(Scene scene)
    {
        FadeContinuousFx();
        if (MuteBGM) return;

        var clip = MusicOf(scene.Name);
        PlayBGM(clip, clip is null ? 0 : MusicVolume);
    }

    /// <summary>Fades out what is playing, then fades in the clip, if there is one.</summary>
    public void PlayBGM(AudioClip? clip, float volume)
    {
        // Music takes a moment to synthesise, which the fade-out hides.
        if (AudioMixer.Output is not null) clip?.Prepare();
        Change().Forget();

        async Task Change()
        {
            await BGMFade(bgmAudio.Volume, 0, FadeSeconds);
            bgmAudio.Clip = clip;
            if (clip is null) return;
            bgmAudio.Play();
            await BGMFade(0, volume, FadeSeconds);
        }
    }

    public void BGMVolumeChange(float toVolume) => BGMFade(bgmAudio.Volume, toVolume, FadeSeconds).Forget();

    /// <summary>Music that ends up too faint to hear is stopped.</summary>
    public async Task BGMFade(float from, float to, float during)
    {
        await Delay(0.1f);
        for (var t = 0f; t < during; t += Time.Delta)
        {
            bgmAudio.Volume = float.Lerp(from, to, t / during);
            await Delay(Until.NextFrame);
        }
        if (bgmAudio.Volume < Faint) bgmAudio.Stop();
    }

    public void ChangeContinuousFxPitch(float pitch)
    {
        if (pitch < 0.2f)
        {
            continuousFX.Stop();
        }
        else if (!MuteFx)
        {
            continuousFX.Volume = Math.Min(pitch, 0.8f);
            continuousFX.Pitch = pitch;
            if (!continuousFX.IsPlaying) continuousFX.Play();
        }
    }

    public void FadeContinuousFx()
    {
        StartRoutine(Fade());

        IEnumerator<Until?> Fade()
        {
            yield return null;
            if (!continuousFX.IsPlaying) yield break;
            while (continuousFX.Volume > Faint)
            {
                continuousFX.Volume -= 0.005f;
                yield return null;
            }
            continuousFX.Stop();
        }
    }

    static void SetAudioClipAndPlay(AudioSource source, AudioClip clip, float volume, bool randomPitch)
    {
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = randomPitch ? Rng.Range(LowestPitch, HighestPitch) : 1;
        source.Play();
    }

    /// <summary>The music of a scene, if it has any.</summary>
    public static AudioClip? MusicOf(string scene) =>
        scene == SceneNames.MainMenuScene ? Config.AudioClips.mainScene
        : scene == SceneNames.GameScenes[0] ? Config.AudioClips.gameScene1
        : scene == SceneNames.GameScenes[1] ? Config.AudioClips.gameScene2
        : scene == SceneNames.TutorialScene ? Config.AudioClips.tutorial
        : null;
}
