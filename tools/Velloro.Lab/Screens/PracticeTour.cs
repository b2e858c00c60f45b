/*
 * Plays the practice table from the guest sign-in to the farewell, taking a hint, an aim and a
 * shot picture at each stage.
 */
namespace Velloro.Lab;

/// <summary>The four stages of the practice table, played as its hands show.</summary>
sealed class PracticeTour : Tour
{
    protected override void Walk()
    {
        Game.Click("Play as guest");
        Game.WaitFor("Welcome to a tutorial table");
        Snap("welcome", 3.5);
        for (var stage = 1; stage <= 4; stage++)
        {
            // Only the last stage has a caption and a video before its hint, and both must be over
            // before a shot can be awaited.
            if (stage == 4)
            {
                Game.WaitFor("to move units", 60);
                Snap("stage4-caption", 0.5);
                WatchVideo();
            }
            Game.WaitForPracticeShot();
            Snap($"stage{stage}-hint", 0.7);
            // The picture is taken from within FollowHint, while the aim is still held.
            Game.FollowHint(() => Snap($"stage{stage}-aim", 0));
            Snap($"stage{stage}-shot", stage == 4 ? 1 : 0.25);
        }
        Game.WaitFor("Enjoy your expedition!");
        Snap("farewell", 3.8);
    }

    void WatchVideo()
    {
        Game.WaitFor("2. Add the right button", 60);
        Snap("video-buttons", 0.8);
        Snap("video-point", 2.4);
    }
}
