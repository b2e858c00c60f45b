namespace Assets.Kestrune.Scripts.UI;

/// <summary>Asks whether to befriend an inviter or to take on a challenger. A newer question replaces the last.</summary>
public sealed class InvitationPanelBehaviour : Behaviour
{
    const float NoticeSeconds = 5;

    public required Label title, content, userNickname;
    public required AnimatedElement element;

    InvitationType type;
    string invitersID = "";

    /// <summary>A question is being put.</summary>
    public event Action<InvitationType>? Asked;

    public async void ShowInvitationPanel(string othersID, InvitationType invitationType)
    {
        var isInvitation = invitationType == InvitationType.FriendInvitation;
        var nickname = isInvitation ? null : DeviceNotification.Instance.challengerNickname;
        var askedOf = AccountManager.CurrentUser?.Uid;
        try
        {
            if (isInvitation && await IsFriend(othersID).BehindWaitIndicator())
            {
                UIUtilis.ShowNotification(Config.Script.invalidInvitationTitle, Config.Script.invalidInvitationAlreadyFriend);
                return;
            }
            nickname ??= (await Database.Instance.GetUserProfile(othersID).BehindWaitIndicator())?.Nickname;
            // A link may name anyone, and a player who does not exist is the inviter's mistake, not the game's.
            if (nickname is null && isInvitation)
            {
                UIUtilis.ShowNotification(Config.Script.invalidInvitationTitle, Config.Script.invalidInvitationNoSuchPlayer);
                return;
            }
            if (nickname is null) DBG.LogError($"The challenger {othersID} has no profile.");
        }
        catch (Exception failure) when (IsStillAsked())
        {
            DBG.LogError($"The profile of {othersID} could not be fetched: {failure.Message}");
        }
        catch (Exception)
        {
            return;
        }
        if (GlobalScript.IsInMainMenu && IsStillAsked()) Ask(othersID, invitationType, Nicknames.Printable(nickname));

        // The question was put to whoever was signed in when it came, and goes with them if they sign out meanwhile.
        bool IsStillAsked() => askedOf is not null && AccountManager.CurrentUser?.Uid == askedOf;
    }

    public async void OKButtonTapped()
    {
        element.Hide();
        if (type == InvitationType.Challenge)
        {
            GlobalScript.Instance.JoinGame(LobbyScript.ChallengeRoomName(invitersID, Database.Instance.UserID));
            return;
        }

        try
        {
            await Database.Instance.AddFriend(invitersID).BehindWaitIndicator();
        }
        catch (Exception)
        {
            UIUtilis.ShowServerError();
            return;
        }
        var text = $"{userNickname.Text} is on your friend list now.";
        Notifications.Show(NotificationNames.Small, new("A New Friend", text) { Lifetime = NoticeSeconds });
    }

    public void CancelButtonTapped()
    {
        element.Hide();
        if (type == InvitationType.Challenge) DeviceNotification.Instance.ClearChallenge();
    }

    static async Task<bool> IsFriend(string userId) => (await Database.Instance.GetFriendList()).ContainsKey(userId);

    // All in one step, so that the buttons always answer the question that the player can read.
    void Ask(string othersID, InvitationType invitationType, string nickname)
    {
        (type, invitersID, userNickname.Text) = (invitationType, othersID, nickname);
        (title.Text, content.Text) = type == InvitationType.Challenge
            ? (Config.Script.challengeFrom, Config.Script.ChallengeFromMessage(nickname))
            : (Config.Script.invitationFrom, Config.Script.invitationFromMessage);
        element.Show();
        Asked?.Invoke(type);
    }
}
