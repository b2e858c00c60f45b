/*
 * Adds expedition, battle, building and box totals to the base profile view, along with the
 * operator's remaining time and the social link. The UpdateProfile without parameters refreshes
 * the whole panel: it goes through UpdateNickname to the overload that takes a profile, then fills
 * the operator and link parts. OnSocialButtonTapped signs in and redraws only the link part.
 */
using Velloro.Protocol;

namespace Assets.Kestrune.Scripts.UI;

/// <summary>The player's own profile, with their totals, their operator's contract and the link to a social account.</summary>
public sealed class UserProfilePanelBehaviour : UserProfileView
{
    static readonly Color LinkedColor = Color.Hex(0x3B5998);

    public required Image remoconImage;
    public required Label remoconLeftTime;
    public required Label totalExpedition, successedExpedition, successRate, totalMatchPlayed, unitBuild, boxUnlocked;
    public required Button socialButton;
    public required Label socialStatus;
    public required Image socialBoundary;

    /// <summary>A pale ground, without which the dark colour of a linked account could not be read.</summary>
    public required Image socialPlate;

    /// <summary>
    /// Accepts null like the base method: the null-conditional reads pass null on, and Count and
    /// Rate turn it into dashes.
    /// </summary>
    public override void UpdateProfile(UserProfile? profile)
    {
        base.UpdateProfile(profile);
        totalExpedition.Text = Count(profile?.TotalExpeditionCount);
        successedExpedition.Text = Count(profile?.TotalExpeditionSuccessCount);
        // 3 successes in 4 expeditions give 0.75, shown as a percentage with one decimal; with no
        // expeditions Rate returns dashes instead of dividing by zero.
        successRate.Text = Rate(profile?.TotalExpeditionSuccessCount, profile?.TotalExpeditionCount);
        totalMatchPlayed.Text = Count(profile?.TotalBattleCount);
        unitBuild.Text = Count(profile?.UnitBuildingCount);
        boxUnlocked.Text = Count(profile?.BoxOpeningCount);
    }

    public void UpdateProfile()
    {
        UpdateNickname();
        var data = Database.Instance;
        // Operator 0 shows dashes in place of a time; for another, 1 hour and 5 minutes left reads
        // 1:05. The value is written once per call and does not count down.
        remoconLeftTime.Text = data.operatorID == 0 ? "--:--" : $@"{data.OperatorExpiredAt.LeftTime():h\:mm}";
        remoconImage.Sprite = UserProperties.MyProperties.Operator.visual;
        ShowLinkState();
    }

    public void UpdateNickname() => UpdateProfile(UserProperties.MyProperties.Profile);

    public async void OnSocialButtonTapped()
    {
        try
        {
            await AccountManager.LoginWithSocial().BehindWaitIndicator();
            ShowLinkState();
        }
        catch (SignInException failure)
        {
            // Cancelling is the player's own choice and passes without a message; an account
            // already in use gets its own text.
            if (failure.Type == AuthError.CredentialAlreadyInUse)
                UIUtilis.ShowNotification(Config.Script.alreadyAccountExistsTitle, Config.Script.alreadyAccountExistsMessage);
            else if (failure.Type != AuthError.Cancelled)
                UIUtilis.ShowServerError();
        }
    }

    /// <summary>The rating has nothing more to show.</summary>
    public void OnRatingButtonTapped() { }

    /// <summary>The operator is changed on its own page, not from here.</summary>
    public void OnRemoconButtonTapped() { }

    void ShowLinkState()
    {
        // The pattern fails on a null user as well as on an anonymous one, so both count as not
        // linked and leave the button usable.
        var linked = AccountManager.CurrentUser is { IsAnonymous: false };
        (socialButton.Interactable, socialPlate.Enabled) = (!linked, linked);
        socialStatus.Text = linked ? "Social account connected" : "Connect a social account";
        socialStatus.Color = socialBoundary.Color = linked ? LinkedColor : Color.White;
    }
}
