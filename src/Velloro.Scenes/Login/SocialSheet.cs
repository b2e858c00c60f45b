/*
 * Builds the sheet's form and connects it to a SocialLoginSheet, which handles logging in,
 * registering and cancelling. The close button and the back action both cancel.
 */
namespace Velloro.Scenes.Login;

/// <summary>The sheet for a social account. It lies above the wait indicator, which shows for the whole sign-in.</summary>
static class SocialSheet
{
    public static SocialLoginSheet Build()
    {
        var body = Kit.DialogPanel(820,
            Kit.Row(Kit.Label(Theme.Title, "Social account").Grow(), Kit.IconButton(Art.Close, "Close", 64).As(out var close)),
            Kit.Label(Theme.Caption, "With an account you can find your robots again on any machine.").Wrapped(),
            Kit.TextField("Name").As(out var name),
            Kit.TextField("Password", secret: true).As(out var password),
            Kit.Label(Theme.Small).Tinted(Theme.Enemy).Wrapped().Centered().As(out var error),
            Kit.Choices(Kit.Button("Create account").As(out var register), Kit.PrimaryButton("Log in").As(out var logIn)));
        var sheet = new AnimatedElement("SocialSheet").AsDialog(Layer.Notifications, body);

        // The error label starts without text and is passed on for the behaviour to fill. The two
        // fields then name each other as next, so moving on from the password leads back to the
        // name.
        var login = new SocialLoginSheet { sheet = sheet, nameField = name, passwordField = password, errorLabel = error };
        (name.Next, password.Next) = (password, name);
        // Submitting the name only moves on to the password. Submitting the password logs in, just
        // as the button does.
        name.Submitted += _ => password.Focus();
        password.Submitted += _ => login.OnLogInTapped();
        logIn.OnClick(login.OnLogInTapped);
        register.OnClick(login.OnRegisterTapped);
        close.OnClick(login.OnCancelTapped);
        // Attach hands back the behaviour, so the caller gets the login and not the object that
        // carries it.
        return new SceneObject().Add(sheet.OnBack(login.OnCancelTapped)).Attach(login);
    }
}
