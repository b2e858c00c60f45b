namespace Velloro.Scenes.Menu;

/// <summary>The hub: the player's team on its platform, and the ways to everything else.</summary>
static class MainMenuScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        Space.Menu(),
        new SceneObject("Camera").With(new Camera { Lens = Platform.View }, new GlowEffect()),
        Platform.Build(),
        Kit.Screen(Kit.Version()).With(new MainMenuScript()),
    ];
}
