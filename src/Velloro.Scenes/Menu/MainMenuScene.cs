namespace Velloro.Scenes.Menu;

/// <summary>The main menu: the player's team on its platform, and the ways to everything else.</summary>
static class MainMenuScene
{
    const float RightColumn = 480;

    public static IEnumerable<SceneObject> Build()
    {
        var home = new AnimatedElement("Home") { Duration = 0.5f };
        var hub = MenuHub.Build(home);
        home.Add(
            Space.Menu(),
            new SceneObject("Camera").With(new Camera { Lens = Platform.View }, new GlowEffect()),
            Platform.Build(),
            Kit.Screen(
                Kit.Column(
                    Kit.Button("Missions"),
                    Kit.Button("Hangar").OnClick(() => hub.OnShopButtonClicked()),
                    Kit.Button("Units").OnClick(() => hub.OnShopButtonClicked(UIPageType.Units)),
                    Kit.Button("Practice").OnClick(hub.OnTutorialButtonClicked),
                    Kit.Button("Settings")).Wide(280).Anchor(Corner.TopLeft, 0, 160),
                Kit.Column(Kit.Purse(), TaskSlotsPanel.Build(out _), Kit.Spacer(), Kit.PrimaryButton("VERSUS").OnClick(hub.OnVSButtonClicked))
                    .Wide(RightColumn).Anchor(Corner.Right).SpanHeight(),
                Kit.Version()));
        return [hub.Owner, home];
    }
}
