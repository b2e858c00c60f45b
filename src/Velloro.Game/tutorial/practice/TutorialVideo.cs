namespace Assets.Kestrune.Scripts.Tutorial;

/// <summary>Plays the animation of the two-finger aim, over and over, for as long as it is enabled.</summary>
public sealed class TutorialVideo : Behaviour
{
    public const float Seconds = 8.5f;

    /// <summary>Poses the animation for a moment in it, given in seconds.</summary>
    public required Action<float> seek;

    float time;

    protected override void OnCreated() => seek(0);

    protected override void OnFrame() => seek((time += Time.Delta) % Seconds);

    protected override void OnDisabled() => seek(time = 0);
}
