namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows the app's version on its label.</summary>
public sealed class VersionLabel : Behaviour
{
    protected override void OnFirstFrame() => Owner.Get<Label>().Text = Application.Version;
}
