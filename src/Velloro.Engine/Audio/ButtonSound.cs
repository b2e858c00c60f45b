using Velloro.Engine.UI;

namespace Velloro.Engine;

/// <summary>Answers every button's click with a sound.</summary>
public sealed class ButtonSound : Behaviour
{
    public required AudioClip clip;

    /// <summary>The master volume of the controls' own sounds.</summary>
    public static float Volume { get; set; } = 1;

    protected override void OnEnabled() => Button.AnyClicked += Play;

    protected override void OnDisabled() => Button.AnyClicked -= Play;

    void Play(Button _)
    {
        if (Volume > 0) AudioMixer.Output?.Play(clip, Volume);
    }
}
