namespace Assets.Kestrune.Scripts.UI;

/// <summary>Plays its particle view wherever the pointer is pressed. The view lies at its canvas's origin.</summary>
public sealed class UITouchEffect : Behaviour
{
    protected override void OnFrame()
    {
        if (!Input.Pressed) return;
        var view = (ParticleView)Owner;
        view.Offset = Input.Pointer / Screen.Scale;
        view.Emitter.Play();
    }
}
