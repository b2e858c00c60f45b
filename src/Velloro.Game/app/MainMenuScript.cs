namespace Assets.Kestrune.Scripts;

/// <summary>Drives the main menu, and is the hub through which its screens open the shared dialogs.</summary>
public sealed class MainMenuScript : Behaviour
{
    protected override void OnFirstFrame() => UIUtilis.FadeIn();
}
