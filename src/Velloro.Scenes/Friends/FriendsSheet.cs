/*
 * Lays out the friends sheet and wires its two behaviours. The FriendListDialog gets the rows'
 * grid, the buttons and the two notes, and reaches the profile through the UserProfileView, which
 * holds the nickname and the labels and chart of a ProfileFigures. Both are attached to the sheet
 * that Build returns, while the InvitationBehaviour sits on the invite button itself.
 */
namespace Velloro.Scenes.Friends;

/// <summary>The friend list and the invite button, beside the selected friend's profile.</summary>
static class FriendsSheet
{
    public static AnimatedElement Build()
    {
        // The invitation is made ahead of the layout because its button needs it twice, as an
        // attached behaviour and as the click's target.
        var (invitation, figures) = (new InvitationBehaviour(), new ProfileFigures());
        var list = Kit.Column(
            Kit.Card(Kit.Scroll(Kit.Grid(1, 84, 10).As(out var rows)), NoFriends().As(out var emptyNote)).Pad(18).Grow(),
            Kit.Label(Theme.Caption, "Got a link? Copy it and press Ctrl+V.").Centered(),
            Kit.Row(
                14,
                Kit.WayButton("Invite a friend", "link").Grow().With(invitation).OnClick(invitation.OnInviteButtonTapped),
                Kit.Button("?").Wide(Theme.ButtonHeight).As(out var information)));
        // The nickname and the note share one group of fixed height, so they lie in the same place
        // and swapping them moves nothing below.
        var profile = Kit.Column(
            Kit.Group(
                Kit.Label(Theme.Display).Named("FriendNickname").Centered().As(out var nickname),
                Kit.Label(Theme.Heading, "Select a friend").Tinted(Theme.Muted).Centered().As(out var selectionNote)).Tall(84),
            figures.Element.Grow(),
            Kit.Choices(Kit.DangerButton("Remove").As(out var remove), Kit.PrimaryButton("Challenge").As(out var challenge)));

        // The note starts hidden, so the sheet doesn't claim that there are no friends before the
        // dialog has had its say.
        emptyNote.Active = false;
        var view = new UserProfileView
        {
            userStatsChart = figures.Chart,
            userNickname = nickname,
            rating = figures.Rating,
            winCount = figures.Wins,
            winRate = figures.WinRate,
        };
        // Row is passed as a method, not called: each call makes a fresh row, so the dialog can
        // make as many as it needs.
        var dialog = new FriendListDialog
        {
            friendListItemViewPrefab = Row,
            friendListTransform = rows,
            userProfileView = view,
            sendChallengeButton = challenge,
            deleteSelectedFriendButton = remove,
            emptyNote = emptyNote,
            selectionNote = selectionNote,
        };
        information.OnClick(dialog.OnInformationButtonTapped);
        return Kit.Sheet("FriendList", "Friends", 1480, Kit.Row(44, list.Wide(580), profile.Grow()).Tall(760)).With(view, dialog);
    }

    static Stack NoFriends() => Kit.Column(
        0,
        Kit.Icon(Art.Icon("friends"), 150).Tinted(Theme.BrightLine),
        Kit.EmptyNote("No friends yet.\nSend somebody an invitation!")).Anchor(Corner.Center).SpanWidth();

    static FriendListItemView Row()
    {
        var nickname = Kit.Label(Theme.Heading);
        var row = new Button(Theme.ButtonShape).Named("Friend").Add(
            Kit.Highlight().As(out var frame),
            Kit.Row(Kit.Icon(Art.Icon("robot"), 44).Tinted(Theme.Own), nickname.Grow()).Pad(22, 0));
        // Attach gives back the view rather than the button, so the button goes along in
        // selectButton.
        return row.Attach(
            new FriendListItemView { nicknameLabel = nickname, selectButton = row, frame = frame, selectColor = Theme.Own });
    }
}
