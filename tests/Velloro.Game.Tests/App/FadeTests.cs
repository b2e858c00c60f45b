/*
 * Drives the game through four scene loads and records, for each, whether Stage also reported it
 * as unseen. The two returns to the main menu must be unseen, while the result and the shop open
 * in view.
 */
namespace Velloro.Game.Tests.App;

public sealed class FadeTests
{
    // The desktop stops the game to hand memory back only while the screen is hidden, so it relies on this.
    [Fact]
    public void A_scene_that_changes_behind_the_fade_comes_in_unseen_and_one_that_opens_at_once_does_not() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        List<(string Scene, bool Unseen)> loads = [];
        Stage.SceneLoaded += scene => loads.Add((scene.Name, false));
        // Overwrites the newest entry instead of adding one, so SceneLoaded has to be raised first
        // for the same load; on an empty list the index would throw.
        Stage.SceneLoadedUnseen += scene => loads[^1] = (scene.Name, true);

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
