using Velloro.Protocol;

namespace Assets.Kestrune.Scripts.UI;

/// <summary>The switches, each stored as it is flipped, the web pages, and the way out of the account.</summary>
public sealed class SettingsPanel : Behaviour
{
    public required Toggle fancyGraphicsToggle, musicToggle, soundFxToggle, notification;

    public void OnOpened()
    {
        fancyGraphicsToggle.IsOn = UserPreferences.IsBatterySaveMode;
        musicToggle.IsOn = UserPreferences.Music;
        soundFxToggle.IsOn = UserPreferences.SoundFx;
        notification.IsOn = UserPreferences.UseNotification;
    }

    public void OnFancyGraphicsToggle(bool toggle) => UserPreferences.IsBatterySaveMode = toggle;

    public void OnMusicToggle(bool toggle) => (UserPreferences.Music, SoundManager.Instance.MuteBGM) = (toggle, !toggle);

    public void OnSoundFxToggle(bool toggle) => (UserPreferences.SoundFx, SoundManager.Instance.MuteFx) = (toggle, !toggle);

    public void OnNotificationToggle(bool toggle) => UserPreferences.UseNotification = toggle;

    public void OnCreditTapped() => Services.OpenPage(Routes.CreditsPage);

    public void OnTermsTapped() => Services.OpenPage(Routes.TermsPage);

    public void OnPrivacyTapped() => Services.OpenPage(Routes.PrivacyPage);

    /// <summary>Once nobody is signed in, <see cref="GlobalScript"/> leaves the menu for the login scene.</summary>
    public async void OnLogoutTapped()
    {
        var texts = Config.Script;
        var answer = await UIUtilis.ShowYesNoPrompt(
            Config.UI.accountIcon, texts.logoutTitle, texts.logoutMessage, texts.logout, texts.cancel);
        if (answer != DialogResult.Yes) return;

        try
        {
            if (!await AccountManager.SignOut().BehindWaitIndicator())
                UIUtilis.ShowNotification(texts.logoutFailedTitle, texts.logoutFailedMessage);
        }
        catch (Exception failure)
        {
            DBG.Log($"The sign-out failed: {failure.Message}");
            UIUtilis.ShowServerError();
        }
    }

    // The switches are set before they are listened to, or the first opening would start the music over.
    protected override void OnCreated()
    {
        OnOpened();
        fancyGraphicsToggle.ValueChanged += OnFancyGraphicsToggle;
        musicToggle.ValueChanged += OnMusicToggle;
        soundFxToggle.ValueChanged += OnSoundFxToggle;
        notification.ValueChanged += OnNotificationToggle;
    }

    protected override void OnEnabled() => OnOpened();
}
