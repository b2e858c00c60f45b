/*
 * Signs players in as guests or through a social account, links the two, and refreshes or ends
 * sessions. Map ties the routes to the methods below, which do their table work inside a single
 * store call, so that a check and the write that depends on it stay together. A social token is
 * first turned into an account id by IdOfAsync, outside the store. Sign-in and refresh both end in
 * Reply, which issues a new ID token.
 */
using System.Security.Cryptography;
using System.Text;

namespace Velloro.Server;

/// <summary>Users and their sessions. A session is a refresh token, of which only the hash is kept.</summary>
sealed class AccountService(Store store, Tokens tokens)
{
    /// <summary>
    /// With an alphabet of 62 characters this gives about 262 random bits, slightly more than the
    /// 256 of the stored hash.
    /// </summary>
    const int RefreshTokenLength = 44;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(Routes.GuestSignIn, async http => await http.ReplyAsync(await SignInAsync(socialId: null)))
            .RequireRateLimiting(RateLimits.SignIns);
        routes.MapCall(Routes.SocialSignIn, async (HttpContext _, TokenRequest social) =>
                await SignInAsync(await IdOfAsync(social)))
            .RequireRateLimiting(RateLimits.SignIns);
        routes.MapCall<TokenRequest>(Routes.LinkAccount, async (http, social) =>
                await LinkAsync(http.Caller(), await IdOfAsync(social)))
            .RequireAuthorization();
        // Asks for no ID token, since that may have expired by now; the refresh token alone
        // identifies the session.
        routes.MapCall(Routes.Refresh, (HttpContext _, TokenRequest session) => RefreshAsync(session.Token));
        routes.MapCall<TokenRequest>(Routes.SignOut, (_, session) =>
            store.RunAsync(tables => tables.DeleteSession(Hash(session.Token))));
    }

    Task<SignInReply> SignInAsync(string? socialId) => store.RunAsync(tables =>
    {
        var uid = socialId is null ? null : tables.UserOfSocialId(socialId);
        // A guest has no social id and so becomes a new user each time; a social id gets a new
        // user only at its first sign-in.
        if (uid is null) tables.AddUser(uid = RandomIds.Next(), socialId);

        var refreshToken = RandomIds.Next(RefreshTokenLength);
        tables.AddSession(Hash(refreshToken), uid);
        return Reply(tables, uid, refreshToken);
    });

    /// <summary>
    /// The refresh token goes back unchanged and its session stays; only the ID token is new.
    /// </summary>
    Task<SignInReply> RefreshAsync(string refreshToken) => store.RunAsync(tables =>
        tables.UserOfSession(Hash(refreshToken)) is { } uid
            ? Reply(tables, uid, refreshToken)
            : throw Refusal.Unauthorized("This sign-in has ended.", AuthError.SessionEnded));

    Task LinkAsync(string uid, string socialId) => store.RunAsync(tables =>
    {
        // Together the two checks keep users and social accounts paired one to one. Linking the
        // same pair again passes both.
        if (tables.UserOfSocialId(socialId) is { } owner && owner != uid)
            throw Refusal.Conflict("This social account belongs to another player.", AuthError.CredentialAlreadyInUse);
        if (tables.SocialIdOf(uid) is { } linked && linked != socialId)
            throw Refusal.Conflict("This player already has a social account.", AuthError.AlreadyLinked);
        tables.Link(uid, socialId);
    });

    /// <summary>
    /// The audience must be the social one, so a game ID token is refused here too.
    /// </summary>
    async Task<string> IdOfAsync(TokenRequest social) =>
        await tokens.SubjectOfAsync(Tokens.Social, social.Token)
        ?? throw Refusal.Unauthorized("Log in to the social account again.", AuthError.InvalidCredential);

    SignInReply Reply(Tables tables, string uid, string refreshToken) => new(
        uid,
        IsAnonymous: tables.SocialIdOf(uid) is null,
        IdToken: tokens.Issue(Tokens.Game, uid),
        ExpiresIn: tokens.Lifetime.TotalSeconds,
        refreshToken);

    /// <summary>
    /// The same token must give the same hash, because sessions are looked up by it.
    /// </summary>
    static byte[] Hash(string refreshToken) => SHA256.HashData(Encoding.UTF8.GetBytes(refreshToken));
}
