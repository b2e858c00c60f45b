namespace Assets.Kestrune.Scripts.UI;

/// <summary>Cross-fades its toggle's off and on graphics; a change during the fade turns it around.</summary>
public sealed class ToggleGraphics : Behaviour
{
    public float transitionDuration = 0.2f;

    float current;

    Toggle Toggle => (Toggle)Owner;
    float Target => Toggle.IsOn ? 1 : 0;

    protected override void OnFirstFrame() => Show(Target);

    protected override void OnFrame()
    {
        var step = Time.Delta / transitionDuration;
        Show(current + Math.Clamp(Target - current, -step, step));
    }

    void Show(float position) =>
        (current, Toggle.OffGraphic.Opacity, Toggle.OnGraphic.Opacity) = (position, 1 - position, position);
}
