/*
 * Checks where the player lands after the application is paused and resumed, in a match, on its
 * result and in the lobby. Leaving a running match or a lobby costs the player their place, but a
 * finished match keeps its result.
 */
using Velloro.Game.Tests.Match;

namespace Velloro.Game.Tests.App;

public class PauseTests
{
    [Fact]
    public void Coming_back_to_a_match_leads_to_the_menu_while_the_winner_may_come_back_to_the_result() =>
        Table.Duel((master, guest) =>
        {
            master.Run(game =>
            {
                game.WaitForMyTurn();
                PauseAndResume(game);
                game.WaitForScene(SceneNames.MainMenuScene, 2);
                game.WaitUntil(() => game.CanClick("VERSUS"), 2);
            });
            guest.Run(game =>
            {
                game.WaitFor("Your opponent has disconnected");
                PauseAndResume(game);
                // The guest has already won by the disconnection, so "Home" must still be there to
                // click after the pause.
                game.WaitUntil(() => game.CanClick("Home"));
            });
        });

    [Theory]
    [InlineData(1.0)] // waiting in a room
    [InlineData(0.0)] // about to join one
    public void Coming_back_to_the_lobby_leads_to_the_menu_and_leaves_no_room_behind(double seconds) => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        GlobalScript.Instance.JoinGame(null);
        game.WaitForScene(SceneNames.LobbyScene);
        game.Wait(seconds);
        Application.SetPaused(true);
        Application.SetPaused(false);

        game.WaitForScene(SceneNames.MainMenuScene, 2);
        // Gives a join that was still under way at the pause time to finish, so that a room
        // entered late would show in the next check.
        game.Wait(2);
        Assert.Null(game.Rooms.Room);
        Assert.True(game.CanClick("VERSUS"));
    });

    static void PauseAndResume(Driver game)
    {
        Application.SetPaused(true);
        game.Wait(1);
        Application.SetPaused(false);
    }
}
