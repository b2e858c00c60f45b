using Velloro.Online;
using Velloro.Protocol;

namespace Assets.Kestrune.Scripts;

/// <summary>Signs the player in as a guest or with a social account, links the one to the other, and signs out.</summary>
public sealed class AccountManager : Behaviour
{
    public required ISocialLogin socialLogin;

    /// <summary>A new sign-in has completed. Linking is none.</summary>
    public static event EventHandler<User>? OnSignIn;

    /// <summary>A sign-out that the player asked for has taken effect.</summary>
    public static event EventHandler<SignOutEventArgs>? OnSignOut;

    /// <summary>Somebody has signed in or out, for whatever reason.</summary>
    public static event EventHandler? StateChanged;

    public static AccountManager Instance { get; private set; } = null!;
    public static bool IsInitialized => Instance is not null;
    public static User? CurrentUser => Auth.CurrentUser;
    public static bool IsLoggedIn => CurrentUser is not null;

    static AuthClient Auth => Services.Online.Auth;
    static SocialClient Social => Services.Online.Social;

    /// <exception cref="SignInException">Whatever went wrong.</exception>
    public static async Task<User> SigninGuest()
    {
        if (IsLoggedIn) throw new SignInException(SignInType.Guest, AuthError.Cancelled, "Already Logged-In");

        User user;
        try
        {
            user = await Auth.SignInAsGuestAsync();
        }
        catch (Exception failure)
        {
            var code = failure is OperationCanceledException ? AuthError.Cancelled : AuthError.Failure;
            throw new SignInException(SignInType.Guest, code, failure);
        }
        OnSignIn?.Invoke(Instance, user);
        return user;
    }

    /// <summary>Signs in with a social account, or links it to the guest who is signed in and so keeps their data.</summary>
    /// <exception cref="SignInException">Whatever went wrong.</exception>
    public static async Task<User> LoginWithSocial()
    {
        var token = await GetSocialAccessToken();
        var linking = IsLoggedIn;
        User user;
        try
        {
            user = await (linking ? Auth.LinkAsync(token) : Auth.SignInAsync(token));
        }
        catch (Exception failure)
        {
            // Otherwise every further try would offer the refused account again, without showing the sheet.
            Social.LogOut();
            throw SocialFailure(failure);
        }
        if (!linking) OnSignIn?.Invoke(Instance, user);
        return user;
    }

    /// <summary>The token of the social account that is logged in; the player is asked for one if there is none.</summary>
    public static async Task<string> GetSocialAccessToken()
    {
        string? token;
        try
        {
            token = Social.AccessToken ?? await Instance.socialLogin.Ask(Social);
        }
        catch (Exception failure)
        {
            throw SocialFailure(failure);
        }
        return token ?? throw new SignInException(SignInType.Social, AuthError.Cancelled);
    }

    /// <summary>Tells whether a user was signed out. A guest cannot come back, so their data is marked for deletion.</summary>
    public static async Task<bool> SignOut()
    {
        if (CurrentUser is not { } user) return false;
        if (user.IsAnonymous) await Database.Instance.MarkAsDelete().IgnoreFailure();

        Social.LogOut();
        await Auth.SignOutAsync().IgnoreFailure();
        if (IsLoggedIn) return false;
        OnSignOut?.Invoke(Instance, new(user.IsAnonymous, user.Uid));
        return true;
    }

    protected override void OnCreated()
    {
        Instance = this;
        Auth.StateChanged += (_, change) => StateChanged?.Invoke(this, change);
    }

    static SignInException SocialFailure(Exception failure)
    {
        if (failure is AuthException refusal) return new(SignInType.Social, refusal.Error, failure);
        if (failure is OperationCanceledException)
            return new(SignInType.Social, AuthError.Cancelled, failure);
        DBG.Log($"{failure.GetType().Name} {failure.Message}");
        return new(SignInType.Social, AuthError.Failure, failure);
    }

    /// <summary>Who has signed out.</summary>
    public sealed record SignOutEventArgs(bool IsAnonymous, string UID);
}
