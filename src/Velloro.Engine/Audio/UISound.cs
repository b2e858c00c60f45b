namespace Velloro.Engine;

/// <summary>The sound that controls make by themselves.</summary>
public static class UISound
{
    /// <summary>The master volume of the controls.</summary>
    public static float Volume { get; set; } = 1;

    public static void Click()
    {
        if (Volume > 0)
            AudioMixer.Output?.Play(AudioClip.Load("click"), Volume);
    }
}
