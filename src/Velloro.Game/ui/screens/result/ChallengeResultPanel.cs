using static Assets.Kestrune.Scripts.GameScore;

namespace Assets.Kestrune.Scripts.UI;

/// <summary>
/// Stands for the expedition panel after a challenge between friends, which mines nothing: who won, and what the match did
/// to the rating.
/// </summary>
public sealed class ChallengeResultPanel : Behaviour
{
    public required Label myNickname, friendNickname, ratingChange;
    public required Image myPicture, friendPicture;

    /// <summary>The marks of the winner; neither shows after a draw.</summary>
    public required Element myWin, friendWin, draw;

    public required RatingChange ratingColors;

    protected override void OnEnabled()
    {
        var score = lastGameScore!;
        var friend = Player.Other;
        myNickname.Text = Nicknames.Printable(UserProperties.MyProperties.Profile.Nickname);
        friendNickname.Text = Nicknames.Printable(friend?.NickName);
        myPicture.Sprite = UserProperties.MyProperties.Operator.visual ?? Config.UI.operatorIcon;
        friendPicture.Sprite = friend?.Operator.visual ?? Config.UI.operatorIcon;
        (myWin.Active, friendWin.Active, draw.Active) =
            (score.Result == GameResult.Win, score.Result == GameResult.Lose, score.Result == GameResult.Draw);

        ratingColors.Show(ratingChange, score);
    }
}
