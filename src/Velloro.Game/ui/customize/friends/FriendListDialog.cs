namespace Assets.Kestrune.Scripts.UI;

/// <summary>Lists the player's friends. The selected one's profile is shown, and they can be challenged or removed.</summary>
public sealed class FriendListDialog : Behaviour
{
    /// <summary>How often an open list is read again: a friend who accepts an invitation changes it from the other side.</summary>
    public const float RefreshSeconds = 5;

    public required Func<FriendListItemView> friendListItemViewPrefab;
    public required Element friendListTransform;
    public required UserProfileView userProfileView;
    public required Button sendChallengeButton, deleteSelectedFriendButton;

    /// <summary>Shown in place of the rows when there are no friends, and of the nickname when none is selected.</summary>
    public required Element emptyNote, selectionNote;

    readonly List<FriendListItemView> items = [];
    int reads;

    // Not null at first, so that the first opening clears the profile like every later one.
    string? currentSelectedUserID = "";

    public async void OnSelectFriend(string? userId)
    {
        if (userId == currentSelectedUserID) return;
        sendChallengeButton.Interactable = false;
        try
        {
            var profile = userId is null ? null : await Database.Instance.GetUserProfile(userId).BehindWaitIndicator();
            userProfileView.UpdateProfile(profile);
        }
        catch (Exception)
        {
            UIUtilis.ShowServerError();
            return;
        }
        currentSelectedUserID = userId;
        HighlightSelection();
        selectionNote.Active = userId is null;
        sendChallengeButton.Interactable = deleteSelectedFriendButton.Interactable = !string.IsNullOrWhiteSpace(userId);
    }

    public async void DeleteSelectedFriend()
    {
        if (currentSelectedUserID is not { } friend) return;
        var me = Database.Instance.UserID;
        try
        {
            await Database.Instance.RemoveFriend(friend).BehindWaitIndicator();
        }
        catch (Exception failure)
        {
            DBG.LogError($"Delete friend: target: {friend} , from {me}: {failure.Message}");
            UIUtilis.ShowServerError();
        }
    }

    public async void OnChallenge()
    {
        if (currentSelectedUserID is not { } friend) return;
        try
        {
            await DeviceNotification.Instance.SendChallenge(friend).BehindWaitIndicator();
            GlobalScript.Instance.JoinGame(LobbyScript.ChallengeRoomName(Database.Instance.UserID, friend));
        }
        catch (Exception)
        {
            UIUtilis.ShowServerError();
        }
    }

    public void OnInformationButtonTapped() => UIUtilis.ShowNotification(
        Config.Script.friendInvitationInformationTitle, Config.Script.friendInvitationInformationDescript);

    protected override void OnCreated()
    {
        sendChallengeButton.Clicked += OnChallenge;
        deleteSelectedFriendButton.Clicked += DeleteSelectedFriend;
    }

    protected override void OnEnabled()
    {
        OnSelectFriend(null);
        UpdateList();
        Database.Instance.OnFriendListChanged += OnFriendListChanged;
        StartRoutine(Refresh());
    }

    protected override void OnDisabled() => Database.Instance.OnFriendListChanged -= OnFriendListChanged;

    void OnFriendListChanged(object? sender, DatabaseEventArgs e) => UpdateList();

    IEnumerator<Until?> Refresh()
    {
        while (true)
        {
            yield return Until.Seconds(RefreshSeconds);
            UpdateList();
        }
    }

    async void UpdateList()
    {
        // Only the latest read is shown: one sent earlier may have left before a friend was removed.
        var read = ++reads;
        Dictionary<string, string> friends;
        try
        {
            friends = await Database.Instance.GetFriendList();
        }
        catch (Exception)
        {
            // The rows stay as they were.
            return;
        }
        if (IsRunning && read == reads) UpdateList(friends);
    }

    void UpdateList(Dictionary<string, string> friends)
    {
        foreach (var (row, (userId, nickname)) in friends.Index())
        {
            if (row == items.Count)
            {
                items.Add(friendListItemViewPrefab());
                friendListTransform.Add(items[row].Owner);
            }
            items[row].Set(userId, nickname);
        }
        foreach (var spare in items.Skip(friends.Count)) spare.Owner.Destroy();
        items.RemoveRange(friends.Count, items.Count - friends.Count);
        emptyNote.Active = items.Count == 0;

        if (currentSelectedUserID is { } selected && !friends.ContainsKey(selected)) OnSelectFriend(null);
        HighlightSelection();
    }

    void HighlightSelection()
    {
        foreach (var item in items) item.OnSelectFriend(currentSelectedUserID);
    }
}
