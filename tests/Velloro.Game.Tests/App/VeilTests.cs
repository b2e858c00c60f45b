using Velloro.Scenes.Boot;

namespace Velloro.Game.Tests.App;

public sealed class VeilTests
{
    // The desktop stops the game to hand memory back only while the screen is hidden, so it relies on this.
    [Fact]
    public void The_veil_hides_the_screen_when_a_scene_changes_behind_it_and_not_when_one_opens_at_once() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        List<(string Scene, bool Hidden)> loads = [];
        Stage.SceneLoaded += scene => loads.Add((scene.Name, Overlays.HidesScreen));

        game.ShowResult(GameScore.GameResult.Win, new GameScore());
        game.Click("Home");
        game.WaitForScene(SceneNames.MainMenuScene);
        game.Click("Hangar");
        game.WaitForScene(SceneNames.ShopScene);
        game.Click("Back");
        game.WaitUntil(() => loads.Count == 4);

        Assert.Equal(
            [
                (SceneNames.ResultScene, false),
                (SceneNames.MainMenuScene, true),
                (SceneNames.ShopScene, false),
                (SceneNames.MainMenuScene, true),
            ],
            loads);
    });
}
