using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>
/// The social network: accounts with a name and a password. Logging in gives an access token, with which
/// <see cref="AuthClient"/> signs in or links. Failures carry a message fit to show to the player.
/// </summary>
public sealed class SocialClient
{
    readonly ServerHttp http;
    readonly Traffic traffic;
    readonly TimeProvider time;
    volatile Grant? grant;

    internal SocialClient(ServerHttp http, Traffic traffic, TimeProvider time) =>
        (this.http, this.traffic, this.time) = (http, traffic, time);

    /// <summary>Null once the player has logged out or the token has expired.</summary>
    public string? AccessToken => grant is { } held && time.GetUtcNow() < held.ExpiresAt ? held.Token : null;

    /// <summary>Creates an account and logs in to it. Answers with the access token.</summary>
    public Task<string> RegisterAsync(string name, string password) => EnterAsync(Routes.SocialRegister, name, password);

    /// <summary>Answers with the access token.</summary>
    public Task<string> LogInAsync(string name, string password) => EnterAsync(Routes.SocialLogIn, name, password);

    public void LogOut() => grant = null;

    Task<string> EnterAsync(string route, string name, string password) => traffic.Track(async () =>
    {
        var askedAt = time.GetUtcNow();
        var reply = await http.AskAsync<SocialReply>(route, new SocialRequest(name, password));
        grant = new Grant(reply.AccessToken, askedAt.AddSeconds(reply.ExpiresIn));
        return reply.AccessToken;
    });

    sealed record Grant(string Token, DateTimeOffset ExpiresAt);
}
