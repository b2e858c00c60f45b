using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;
using Assets.Kestrune.Scripts.UI;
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
        Game.PlayMatch();
        Snap("verdict", 0.2);
        Snap("mining", 0.85);
        Game.WaitUntil(() => Game.Find<RewardBehaviour>().repeatingParticle.IsPlaying);
        Snap("draw-spinning", 2.2);
        Snap("draw-packing", 2.1);
        Snap("draw-won", 1.4);
        SnapButtons("win");

        Run.gachaChance = 12;
        Game.ShowResult(GameResult.Win, new() { killCount = 5, multipleKillCount = 2, dynamicKillCount = 2 });
        Snap("bonus", 5.5);
        Game.WaitFor("x2 for next time");
        Snap("draw-missed");

        Game.ShowResult(GameResult.Draw, new() { killCount = 5 });
        SnapButtons("draw");

        Game.ShowResult(GameResult.Lose, new() { killCount = 2 });
        SnapButtons("loss");

        (Run.StraightWinCount, Run.CurrentBoxRank) = (4, 3);
        Game.ShowResult(GameResult.Win, new() { killCount = 5 });
        SnapButtons("complete");
    }

    void SnapButtons(string name)
    {
        Game.WaitUntil(() => Game.CanClick("Home"));
        Snap(name, 1);
    }
}
