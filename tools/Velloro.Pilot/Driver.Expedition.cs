using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Data;
using Assets.Kestrune.Scripts.UI;

namespace Velloro.Pilot;

// The road around a match: from a first start to the menu, and a short cut to the result screen.
public sealed partial class Driver
{
    /// <summary>Takes a new player from the title to the main menu, through whatever lies between.</summary>
    public void ReachMenuAsNewcomer()
    {
        Click("Play as guest");
        SkipPractice();
    }

    /// <summary>Opens the result screen as if the signed-in player had just played a match against an equal.</summary>
    public void ShowResult(GameScore.GameResult result, GameScore score)
    {
        Database.Instance.BeginBattle();
        score.myRating = score.enemyRating = (int)UserProperties.MyProperties.Profile.Rating;
        score.GameOver(result);
        GameScore.lastGameScore = score;
        Await(Stage.Load(SceneNames.ResultScene));
    }

    /// <summary>Opens the main menu anew, as if the player came back from a run of three wins, and waits for its claim.</summary>
    public void ComeHome(ExpeditionCompleteState outcome, int coins, int gems, int boxRank)
    {
        var run = Expedition.Instance;
        (run.CompletedExpedition, run.StraightWinCount, run.CurrentBoxRank) = (outcome, 3, boxRank);
        (run.EarnedCoins, run.EarnedGems) = (coins, gems);
        Await(Stage.Load(SceneNames.MainMenuScene));
        Find<ExpeditionResultPanelBehaviour>();
    }
}
