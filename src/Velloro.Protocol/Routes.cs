/*
 * Keeps the paths in one place, so that both sides can build the same addresses. Some are whole
 * paths and others are prefixes; each starts with a slash and ends without one, so whatever is
 * appended must bring its own. As constants they are compiled into the assemblies that use them,
 * so a changed path needs those rebuilt too.
 */
namespace Velloro.Protocol;

/// <summary>Where the server offers each service.</summary>
public static class Routes
{
    public const string Health = "/health";

    public const string GuestSignIn = "/auth/anonymous";
    public const string SocialSignIn = "/auth/social";
    public const string LinkAccount = "/auth/link";
    public const string Refresh = "/auth/refresh";
    public const string SignOut = "/auth/sign-out";
    public const string SocialRegister = "/social/register";
    public const string SocialLogIn = "/social/log-in";

    /// <summary>Followed by <c>/{path}.json?auth={idToken}</c>.</summary>
    public const string Tree = "/db";

    /// <summary>Followed by <c>/friends/</c> or <c>/sendChallenge/</c>.</summary>
    public const string Functions = "/functions";

    /// <summary>Followed by <c>/shortLinks?key={key}</c>.</summary>
    public const string Links = "/links/v1";

    /// <summary>Followed by <c>/{code}</c>.</summary>
    public const string ShortLink = "/l";

    public const string Config = "/config";
    public const string Reports = "/reports";

    public const string StorePage = "/pages/store";
    public const string TermsPage = "/pages/terms";
    public const string PrivacyPage = "/pages/privacy";
    public const string CreditsPage = "/pages/credits";

    /// <summary>Followed by <c>/?invitedby={uid}</c>.</summary>
    public const string InvitationPage = "/pages/invitation";

    /// <summary>
    /// Carries the batches named in RoomCalls.
    /// </summary>
    public const string RoomsHub = "/hubs/rooms";
    /// <summary>
    /// Speaks IPushHub towards the server and IPushDevice towards the device.
    /// </summary>
    public const string PushHub = "/hubs/push";
}
