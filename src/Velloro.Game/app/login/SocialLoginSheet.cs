/*
 * Bridges the sheet's buttons and the caller awaiting Ask: Ask opens the sheet and waits on
 * answer, which Submit completes with a token and OnCancelTapped with null. Ask then closes the
 * sheet and hands the result back.
 */
using Velloro.Online;

namespace Assets.Kestrune.Scripts;

/// <summary>Asks for a social account's name and password. The game's time stands still while it covers the game.</summary>
public sealed class SocialLoginSheet : Behaviour, ISocialLogin
{
    public required AnimatedElement sheet;
    public required TextField nameField, passwordField;
    public required Label errorLabel;

    SocialClient social = null!;
    TaskCompletionSource<string?>? answer;
    bool waitingForServer;

    public async Task<string?> Ask(SocialClient social)
    {
        (this.social, answer) = (social, new());
        errorLabel.Text = "";
        Time.Scale = 0;
        sheet.Show();
        nameField.Focus();

        var token = await answer.Task;
        passwordField.Text = "";
        Time.Scale = 1;
        sheet.Hide();
        return token;
    }

    public void OnLogInTapped() => Submit(social.LogInAsync);

    public void OnRegisterTapped() => Submit(social.RegisterAsync);

    public void OnCancelTapped()
    {
        // Cancelling is ignored during a request, so the sheet cannot close with null while the
        // server may still grant a token.
        if (!waitingForServer) answer?.TrySetResult(null);
    }

    async void Submit(Func<string, string, Task<string>> enter)
    {
        if (waitingForServer) return;
        waitingForServer = true;
        errorLabel.Text = "";
        try
        {
            // A refusal throws before the result is set, so answer stays open and the sheet
            // remains for another try.
            answer?.TrySetResult(await enter(nameField.Text.Trim(), passwordField.Text));
        }
        catch (AuthException refusal)
        {
            errorLabel.Text = refusal.Message;
        }
        finally
        {
            waitingForServer = false;
        }
    }
}
