/*
 * Builds the panel that shows how a challenge between two friends ended. Side runs once for each
 * friend and returns the column along with the picture, nickname and winner tag inside it. Those
 * parts go to a ChallengeResultPanel, which is attached to the finished panel. No result is read
 * here: the pictures start as null, and both winner tags and the draw tag are built whatever the
 * outcome.
 */
namespace Velloro.Scenes.Result;

/// <summary>In the expedition panel's place after a challenge: the two friends face to face, the winner marked, and the rating.</summary>
static class ChallengePanel
{
    const float PictureSize = 170;

    public static Image Build()
    {
        var (me, friend) = (Side(Theme.Own, out var myWin), Side(Theme.Enemy, out var friendWin));
        var draw = Kit.Tag("Draw", Theme.Muted);
        var change = Kit.Label(Theme.Display).Centered();
        var panel = new ChallengeResultPanel
        {
            myNickname = me.Nickname,
            friendNickname = friend.Nickname,
            myPicture = me.Picture,
            friendPicture = friend.Picture,
            myWin = myWin,
            friendWin = friendWin,
            draw = draw,
            ratingChange = change,
            ratingColors = ResultScene.RatingColors,
        };

        // The row takes 330 + 24 + 140 + 24 + 330 = 848 of the width, which is shared with
        // RewardPanel because either one may fill the same place.
        return Kit.Panel(
            Kit.Label(Theme.Heading, "Challenge").Anchor(Corner.TopLeft, 48, 34),
            Kit.Row(
                24,
                me.Column.Wide(330),
                Kit.Group(Kit.Label(Theme.Title, "VS").Tinted(Theme.Muted).Centered(), draw.Anchor(Corner.Bottom)).Wide(140),
                friend.Column.Wide(330)).Tall(330).Anchor(Corner.Top, 0, 120),
            Kit.Card(Kit.Column(
                0,
                Kit.Label(Theme.Caption, "Rating change").Centered(),
                change)).Sized(420, 136).Anchor(Corner.Bottom, 0, 48)).Wide(RewardPanel.Width).Pad(0).With(panel);
    }

    static (Stack Column, Image Picture, Label Nickname) Side(Color color, out Image win)
    {
        var picture = Kit.Icon(null, PictureSize);
        var nickname = Kit.Label(Theme.Title).Centered();
        win = Kit.Tag("Winner", Theme.Coins);
        // The tag sits in a group of fixed height, so a column stays as tall without it: 200 + 12
        // + 56 + 12 + 44 = 324, within the row's 330.
        var column = Kit.Column(
            12,
            Kit.Group(Kit.Dot(color.WithAlpha(0.16f), PictureSize + 30), Kit.Ring(color, 4).Sized(PictureSize + 30), picture)
                .Tall(PictureSize + 30),
            nickname.Tall(56),
            Kit.Group(win.Anchor(Corner.Center)).Tall(44));
        return (column, picture, nickname);
    }
}
