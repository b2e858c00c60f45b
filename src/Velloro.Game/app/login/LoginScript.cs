/*
 * Turns the two sign-in buttons into one guarded path: SignIn runs the chosen AccountManager
 * method behind the wait indicator, then fades out and goes to the main menu. A SignInException is
 * put into words by the button's own explain function, and the player stays here to try again.
 */
using Velloro.Protocol;

namespace Assets.Kestrune.Scripts;

/// <summary>Drives the login scene.</summary>
public sealed class LoginScript : Behaviour
{
    const string CheckNetwork = "Please check your network status and try again later.";

    /// <summary>A sign-in is under way, or has succeeded and the scene is being left.</summary>
    bool pendingInteractive;

    public void OnSocialLoginButtonClick() => SignIn(AccountManager.LoginWithSocial, error => error == AuthError.Cancelled
        ? ("Social sign in canceled", "If you don't want social sign in, you can play as a guest.")
        : ("Can't sign in with a social account", CheckNetwork));

    public void OnGuestLoginButtonClick() =>
        SignIn(AccountManager.SigninGuest, _ => ("Can't connect to the server", CheckNetwork));

    public void OnTermsTapped() => Services.OpenPage(Routes.TermsPage);

    public void OnPrivacyTapped() => Services.OpenPage(Routes.PrivacyPage);

    protected override void OnFirstFrame()
    {
        UIUtilis.FadeIn();
        // The player is told why they have to sign in again, as the kept session could not be
        // used.
        if (Services.Online.Auth.IsKeptSessionDamaged)
        {
            UIUtilis.ShowNotification(
                "Your saved sign-in could not be read",
                "It has been kept aside. Sign in with your social account, or play as a new guest.");
        }
    }

    async void SignIn(Func<Task> signIn, Func<AuthError, (string Title, string Message)> explain)
    {
        // A second tap, on either button, is dropped while the first sign-in runs.
        if (pendingInteractive) return;
        pendingInteractive = true;
        try
        {
            await signIn().BehindWaitIndicator();
            UIUtilis.FadeOut();
            GlobalScript.Instance.GotoMainMenu();
        }
        catch (SignInException failure)
        {
            var (title, message) = explain(failure.Type);
            UIUtilis.ShowNotification(title, message);
            // Cleared on failure only. After a success it stays set, so a tap during the fade
            // cannot start another sign-in.
            pendingInteractive = false;
        }
    }
}
