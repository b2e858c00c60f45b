namespace Velloro.Scenes.Sound;

/// <summary>The game's clips, and the service that plays them.</summary>
public static class Sounds
{
    /// <summary>Gives every clip its recipe; nothing is synthesised until a sound device wants it.</summary>
    public static AudioClip[] Define() => [.. SoundEffects.Define(), .. Music.Define()];

    /// <summary>How many bars a loop of music has.</summary>
    public static int Bars(string loop) => Music.Bars(loop);

    /// <summary>Each line of a loop by itself, dry, at its level in the loop: for weighing the mix.</summary>
    public static Dictionary<Line, Vector2[]> Lines(string loop) => Music.Lines(loop);

    public static SceneObject Service()
    {
        var music = new AudioSource { Loop = true, Volume = 0 };
        var hum = new AudioSource { Loop = true, Clip = AudioClip.Load("charging") };
        return new SceneObject("Sound")
            .With(music)
            .With(hum)
            .With(new ButtonSound { clip = Cues.Press.Clip })
            .With(new SoundManager { numOfFxChannel = 12, bgmAudio = music, continuousFX = hum });
    }
}
