/*
 * Goes from the boot picture through a failed sign-in and a reward video to a lost connection,
 * which comes last because the server is not started again.
 */
using Assets.Kestrune.Scripts;
using Velloro.Engine;

namespace Velloro.Lab;

/// <summary>The start, the ways to sign in, and what can lie over any scene.</summary>
sealed class LoginTour : Tour
{
    protected override void Walk()
    {
        Snap("boot", 0);
        Game.WaitForScene(SceneNames.LoginScene);
        Snap("title", 1);

        Game.Click("Social sign in");
        Game.Type("Name", "ada");
        Game.Type("Password", "not the right one");
        Game.Click("Log in");
        Snap("social-sheet");
        Game.Press(Key.Escape);
        Snap("notice");
        Game.Click("OK");

        // The video is awaited only after both pictures, as they must be taken while it plays.
        var video = ADManager.ShowRewardAD();
        Snap("video-aim", 1.1);
        Snap("video-win", 2.8);
        Game.Await(video);

        Game.World.StopServer();
        Game.WaitFor("No connection");
        UIUtilis.ShowWaitIndicator();
        Snap("waiting-offline");
    }
}
