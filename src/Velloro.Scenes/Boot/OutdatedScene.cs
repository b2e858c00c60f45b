namespace Velloro.Scenes.Boot;

/// <summary>Takes the main menu's place once the game turns out to be too old to play. It leads only to the store.</summary>
static class OutdatedScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        Space.Plain(),
        Kit.Screen(
            Kit.Logo(),
            Kit.Column(
                40,
                Kit.Label(Theme.Heading, Config.Script.needUpgradeAppMessage).Centered(),
                Kit.PrimaryButton("Open the store").Wide(420).OnClick(GlobalScript.Instance.OpenAppStore)).Anchor(Corner.Center),
            Kit.Version()),
    ];
}
