/*
 * Plays one expedition from the search for an opponent to the result screens, taking pictures on
 * the way. Only the first win comes out of a match, which is rigged; the later results are shown
 * directly with made-up scores. Each result depends on the expedition's state set just before it,
 * so the order of these steps matters.
 */
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;
using Assets.Kestrune.Scripts.UI;
using Velloro.Engine;
using static Assets.Kestrune.Scripts.GameScore;

namespace Velloro.Lab;

/// <summary>The lobby, and the result screen after each way that a match can end.</summary>
sealed class ExpeditionTour : Tour
{
    static Expedition Run => Expedition.Instance;

    protected override void Walk()
    {
        Game.EnterMenuAsVeteran();
        Game.Click("VERSUS");
        Game.WaitForScene(SceneNames.LobbyScene);
        Snap("lobby-searching", 3.1);
        Game.WaitUntil(() => Player.Other is not null);
        Snap("lobby-found", 0.3);
        Snap("lobby-ready", 2);

        Run.gachaChance = 100;
        Game.RigMatch(GameResult.Win);
        Snap("mining", 1.1);
        // Waits for the particles themselves, so that the pictures of the draw are timed from its
        // start.
        Game.WaitUntil(() => Game.Find<RewardBehaviour>().repeatingParticle.IsPlaying);
        Snap("draw-spinning", 2.2);
        Snap("draw-packing", 2.1);
        Snap("draw-won", 1.4);
        SnapButtons("win");

        (Run.CurrentBoxRank, Run.gachaChance) = (2, 12);
        // A fixed seed makes a draw at a chance of 12 fall the same way in every run.
        Rng.Seed(1);
        Game.ShowResult(GameResult.Win, new() { killCount = 5, multipleKillCount = 2, dynamicKillCount = 2 });
        Snap("bonus", 5.5);
        Snap("draw-missed", 10);

        Game.ShowResult(GameResult.Draw, new() { killCount = 5 });
        SnapButtons("draw");

        Game.ShowResult(GameResult.Lose, new() { killCount = 2 });
        SnapButtons("loss");

        (Run.StraightWinCount, Run.CurrentBoxRank) = (4, 3);
        Game.ShowResult(GameResult.Win, new() { killCount = 5 });
        SnapButtons("complete");

        GlobalScript.Instance.privateRoomName = "a challenge";
        Game.ShowResult(GameResult.Lose, new() { killCount = 3 });
        SnapButtons("challenge");
        // Cleared again, since the name is held by the global instance and would outlast this
        // step.
        GlobalScript.Instance.privateRoomName = null;
    }

    void SnapButtons(string name)
    {
        Game.WaitUntil(() => Game.CanClick("Home"));
        Snap(name, 1);
    }
}
