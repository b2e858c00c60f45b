namespace Assets.Kestrune.Scripts;

/// <summary>The local player's record of one match, read by the result screen, the profile and the quests.</summary>
public sealed partial class GameScore
{
    public enum GameResult { Win, Lose, Draw }

    /// <summary>The record of the last finished match.</summary>
    public static GameScore? lastGameScore;

    public int shootCount, fullPowerShootCount;
    public int killCount, dynamicKillCount, dynamicHoleKillCount, oneShotTwoKillCount, multipleKillCount;

    /// <summary>Units that a side lost to its own shot.</summary>
    public int selfKillCount, enemySelfKillCount;

    /// <summary>Units that came to rest just short of an open hole.</summary>
    public int closeSafeCount, enemyCloseSafeCount;

    public int turnShootCount, turnKillCount;
    public int myUnitKilledCount, enemyUnitKilledCount;

    /// <summary>The local player has at some point been two or more units ahead, or behind.</summary>
    public bool winning, defeating;

    public bool isFirstKillOfDay, isFirstWinningOfDay;

    /// <summary>The ratings when the match began.</summary>
    public int myRating, enemyRating;

    public GameResult Result { get; private set; } = GameResult.Lose;

    /// <summary>Lost after leading by two units, or won after trailing by two.</summary>
    public bool ReverseGameOver { get; private set; }

    /// <summary>Won without losing a unit, or lost without taking one.</summary>
    public bool IsPerfectGame { get; private set; }

    /// <summary>The local player's rating after the match.</summary>
    public int RatingResult => Result switch
    {
        GameResult.Win => myRating + RatingStep(winner: myRating, loser: enemyRating),
        GameResult.Lose => myRating - RatingStep(winner: enemyRating, loser: myRating),
        _ => myRating,
    };

    public void GameOver(GameResult result)
    {
        Result = result;
        (ReverseGameOver, IsPerfectGame) = result switch
        {
            GameResult.Win => (defeating, myUnitKilledCount == 0),
            GameResult.Lose => (winning, enemyUnitKilledCount == 0),
            _ => (false, false),
        };
    }

    static int RatingStep(int winner, int loser) =>
        (int)Math.Round((Math.Tanh(((double)loser - winner) * 0.01 + Config.RatingAlphaParamter) + 1) * Config.RatingMultiplier);
}
