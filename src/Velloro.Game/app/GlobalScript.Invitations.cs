/*
 * Holds a friend invitation from a link until the player can answer it. OnIncomingLink stores the
 * sender in invitingUserID and offers it at once only if a logged-in player is in the main menu.
 * Otherwise it waits for OfferWhatIsPending, which OnMainMenuLoaded calls after the version gate.
 * A challenge waits in DeviceNotification instead, and both kinds go through ShowInvitationPanel,
 * which may still turn them down.
 */
using Assets.Kestrune.Scripts.UI;

namespace Assets.Kestrune.Scripts;

// Invitations and challenges. They arrive at any time, and are put to the player in the main menu.
public sealed partial class GlobalScript
{
    public required InvitationPanelBehaviour invitationPanel;

    /// <summary>Whose invitation is waiting for the main menu, if anybody's.</summary>
    public string? invitingUserID;

    /// <summary>Also while the customise scene covers it.</summary>
    public static bool IsInMainMenu => Stage.ActiveScene.Name == SceneNames.MainMenuScene;

    public void ShowInvitationPanel(string othersID, InvitationType invitationType)
    {
        // A challenge is dropped without notice until the UI tutorial is done; a friend invitation
        // is not held to that.
        if (invitationType == InvitationType.Challenge && !UserProperties.MyProperties.IsUITutorialCompleted()) return;
        if (invitationType == InvitationType.FriendInvitation && othersID == Database.Instance.UserID)
        {
            UIUtilis.ShowNotification(
                Config.Script.invalidInvitationTitle,
                "You just got an invitation which was sent by yourself. You cannot be a friend of yourself..");
            return;
        }
        invitationPanel.ShowInvitationPanel(othersID, invitationType);
    }

    void OnIncomingLink(Uri link)
    {
        var inviter = InviterIn(link);
        // A link without an inviter passes this check and clears a waiting invitation below, while
        // a malformed id returns here and leaves the waiting one alone.
        if (inviter is not null && !Database.IsUserId(inviter))
        {
            DBG.Log("An invitation was ignored: its sender is no user id.");
            return;
        }

        invitingUserID = inviter;
        DBG.Log($"Invited by {inviter ?? "nobody"}");
        if (IsInMainMenu && AccountManager.IsLoggedIn) OfferInvitation();
    }

    /// <summary>
    /// Splitting comes before unescaping, so an escaped &amp; or = stays inside its value. In
    /// ?a=1&amp;KEY=x%20, where KEY is the inviter key in any case, the result is x. A piece with a
    /// second = has three parts and is passed over; of several matches the last wins, and none
    /// gives null.
    /// </summary>
    static string? InviterIn(Uri link) => link.Query.TrimStart('?').Split('&')
        .Select(piece => Array.ConvertAll(piece.Split('='), part => Uri.UnescapeDataString(part).Trim()))
        .LastOrDefault(parts => parts is [var key, _] && key.ToLowerInvariant() == InvitationBehaviour.InviterKey)?[1];

    void OfferWhatIsPending()
    {
        var messages = DeviceNotification.Instance;
        if (messages.needInitialize) messages.Initialize();
        if (messages.challengerID is { } challenger) ShowInvitationPanel(challenger, InvitationType.Challenge);
        OfferInvitation();
    }

    void OfferInvitation()
    {
        if (invitingUserID is not { Length: > 0 } inviter) return;
        // Cleared before it is shown, so an invitation is offered once, even if
        // ShowInvitationPanel refuses it.
        invitingUserID = null;
        ShowInvitationPanel(inviter, InvitationType.FriendInvitation);
    }
}
