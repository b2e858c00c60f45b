namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows and hides its element by scale, so that what is on it keeps running. It starts hidden.</summary>
public sealed class MeshUIAnimHelper : Behaviour
{
    public void ShowImmediately() => ((Element)Owner).Scale = Vector2.One;

    public void HideImmediately() => ((Element)Owner).Scale = Vector2.Zero;

    protected override void OnCreated() => HideImmediately();
}
