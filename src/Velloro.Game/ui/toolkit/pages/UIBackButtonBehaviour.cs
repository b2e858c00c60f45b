namespace Assets.Kestrune.Scripts.UI;

/// <summary>Makes the customise scene's back button leave the scene when there is no page to go back to.</summary>
public sealed class UIBackButtonBehaviour : Behaviour
{
    bool shouldExit = true;

    public void OnBackButtonTapped()
    {
        if (shouldExit) ExitCustomizeScene();
    }

    public void ExitCustomizeScene()
    {
        UIUtilis.FadeOut();
        After(UIUtilis.FadeSeconds, ReloadMainScene);
    }

    protected override void OnEnabled() => UIViewController.OnPageWillChange += OnPageWillChange;

    protected override void OnDisabled() => UIViewController.OnPageWillChange -= OnPageWillChange;

    static void ReloadMainScene() => Stage.Load(SceneNames.MainMenuScene);

    void OnPageWillChange(object? sender, UIPage page) => shouldExit = Navigation.IsEmpty;
}
