/*
 * Lays out the player's profile in two columns, with the play style on the left and the contract,
 * totals and account button on the right. The labels and pictures start empty and go to a
 * UserProfilePanelBehaviour, which fills them. Two events keep it up to date: the sheet's own
 * ShowStarted and the nickname sheet's HideStarted.
 */
namespace Velloro.Scenes.Friends;

/// <summary>The player's own profile: how they play, their totals, their operator and their account.</summary>
static class ProfileSheet
{
    /// <param name="nicknameSheet">What the pencil opens.</param>
    public static AnimatedElement Build(AnimatedElement nicknameSheet)
    {
        var figures = new ProfileFigures();
        var style = Kit.Column(
            Kit.Row(
                Kit.Label(Theme.Display).Grow().As(out var nickname),
                Kit.IconButton(Art.Icon("pencil"), "Rename").OnClick(() => nicknameSheet.Show())).Tall(84),
            figures.Element.Grow());
        var contract = Kit.Card(Kit.Row(
            28,
            Kit.Icon(null, 140).As(out var portrait),
            Kit.Column(
                0,
                Kit.Label(Theme.Caption, "Operator's contract"),
                Kit.Amount(Kit.Icon(Art.Icon("clock"), 36).Tinted(Theme.Own), Kit.Label(Theme.Title).As(out var timeLeft)))
                .Anchor(Corner.Left).Grow())).Pad(24, 14);
        var totals = Kit.Card(Kit.Column(
            0,
            Total(Art.Icon("rocket"), "Expeditions", out var expeditions),
            Total(Art.Icon("trophy"), "Successful", out var successes),
            Total(Art.Icon("target"), "Success rate", out var successRate),
            Total(Art.Icon("flame"), "Matches played", out var matches),
            Total(Art.Icon("wrench"), "Units built", out var units),
            Total(Sprite.Load("boxes/gold"), "Boxes unlocked", out var boxes))).Pad(24, 14);
        // A disabled button keeps its full opacity, so the status on it stays readable when it
        // can't be tapped. The plate and the boundary are separate pieces that the panel gets
        // along with the label.
        var social = new Button(Theme.ButtonShape) { DisabledOpacity = 1 }.Named("Social").Tall(Theme.ButtonHeight).Add(
            new Image(Theme.Solid with { Radius = Theme.Radius }).Tinted(Theme.Text).As(out var plate),
            Kit.Frame(Theme.Text).As(out var boundary),
            Kit.Label(Theme.Heading).Centered().As(out var status));

        var panel = new UserProfilePanelBehaviour
        {
            userStatsChart = figures.Chart,
            userNickname = nickname,
            rating = figures.Rating,
            winCount = figures.Wins,
            winRate = figures.WinRate,
            remoconImage = portrait,
            remoconLeftTime = timeLeft,
            totalExpedition = expeditions,
            successedExpedition = successes,
            successRate = successRate,
            totalMatchPlayed = matches,
            unitBuild = units,
            boxUnlocked = boxes,
            socialButton = social,
            socialStatus = status,
            socialBoundary = boundary,
            socialPlate = plate,
        };
        social.OnClick(panel.OnSocialButtonTapped);
        // The pencil opens the nickname sheet over this one, which gets no new ShowStarted when
        // the other closes, so the name is refreshed from here. Build adds a handler to the sheet
        // it is given, so call it once for each nickname sheet.
        nicknameSheet.HideStarted += panel.UpdateNickname;

        var columns = Kit.Row(44, style.Grow(), Kit.Column(contract, totals.Grow(), social).Wide(580)).Tall(720);
        var sheet = Kit.Sheet("ProfilePanel", "Profile", 1480, columns).With(panel);
        // The figures are asked for at each opening, not at the build, so they can change between
        // two visits.
        sheet.ShowStarted += panel.UpdateProfile;
        return sheet;
    }

    /// <summary>
    /// The caption serves as the value label's name too, so changing the wording also changes the
    /// name by which the label can be found. Each row grows, so the totals share the card's height.
    /// </summary>
    static Stack Total(Sprite icon, string caption, out Label value) => Kit.Row(
        Kit.Icon(icon, 42),
        Kit.Label(Theme.Body, caption).Grow(),
        value = Kit.Label(Theme.Number).Named(caption)).Grow();
}
