using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>Signs the player in and out, keeps the user across starts and renews the ID token when it is due.</summary>
public sealed class AuthClient
{
    // Renewing early leaves a token that was just handed out time to reach the server.
    const double UsableShareOfLifetime = 0.9;

    readonly OnlineOptions options;
    readonly ServerHttp http;
    readonly Traffic traffic;
    readonly EventThread events;
    readonly Lock gate = new();
    readonly bool isKeptSessionUnreadable;
    volatile Session? session;
    (string Text, DateTimeOffset RenewAt)? idToken;
    Task<string>? renewal;

    internal AuthClient(OnlineOptions options, ServerHttp http, Traffic traffic, EventThread events)
    {
        (this.options, this.http, this.traffic, this.events) = (options, http, traffic, events);
        try
        {
            session = Session.Load(options.SessionFile);
        }
        catch (InvalidDataException)
        {
            IsKeptSessionDamaged = true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Saving over it could lose a guest for good.
            (IsKeptSessionDamaged, isKeptSessionUnreadable) = (true, true);
        }
        http.Unauthorized += DistrustIdToken;
    }

    /// <summary>
    /// The sign-in kept from the last start could not be read, so the player is signed out and should be told.
    /// It lasts until a new sign-in has been kept.
    /// </summary>
    public bool IsKeptSessionDamaged { get; private set; }

    /// <summary>A user has signed in or out, or has been signed out because the account is gone. Linking is no change.</summary>
    public event EventHandler? StateChanged;

    /// <summary>As <see cref="StateChanged"/>, but at once and on any thread.</summary>
    internal event Action? UserChanged;

    /// <summary>Null while signed out. A kept user is here from the start, without asking the server.</summary>
    public User? CurrentUser => session?.User;

    public Task<User> SignInAsGuestAsync() => SignInAsync(Routes.GuestSignIn, null);

    /// <summary>Signs in as the user of a social account, who is created on its first use.</summary>
    public Task<User> SignInAsync(string socialAccessToken) =>
        SignInAsync(Routes.SocialSignIn, new TokenRequest(socialAccessToken));

    /// <summary>Gives the current user a social account, with which to sign in as the same user anywhere.</summary>
    public Task<User> LinkAsync(string socialAccessToken) => traffic.Track(async () =>
    {
        var linking = session ?? throw SignedOut();
        await http.AskAsync<object>(Routes.LinkAccount, new TokenRequest(socialAccessToken), await GetIdTokenAsync());
        var user = linking.User with { IsAnonymous = false };
        lock (gate)
        {
            if (!IsCurrent(linking)) throw SignedOut();
            Keep(linking with { User = user });
        }
        return user;
    });

    /// <summary>Signs out at once, then has the server forget the session if it can be reached.</summary>
    public Task SignOutAsync() => traffic.Track(async () =>
    {
        if (session is { } ending && End(ending))
            await http.SucceedsAsync(ServerHttp.Post(Routes.SignOut, new TokenRequest(ending.RefreshToken)));
    });

    /// <summary>The current user's ID token; the server is asked only when the last one is about to expire.</summary>
    /// <exception cref="AuthException">
    /// <see cref="AuthError.SessionEnded"/> if the player must sign in again. With any other error a later try may work.
    /// </exception>
    public Task<string> GetIdTokenAsync() => traffic.Track(() =>
    {
        lock (gate)
        {
            if (idToken is { } token && options.Time.GetUtcNow() < token.RenewAt) return Task.FromResult(token.Text);
            var renewing = session ?? throw SignedOut();
            return renewal is { IsCompleted: false } ? renewal : renewal = Task.Run(() => RenewAsync(renewing));
        }
    });

    /// <summary>Has the next request for a token ask the server, which then tells whether the account still exists.</summary>
    internal void DistrustIdToken()
    {
        lock (gate) idToken = null;
    }

    Task<User> SignInAsync(string route, TokenRequest? request) => traffic.Track(async () =>
    {
        // Else the server would make a user for nobody, since this device could not keep it.
        if (isKeptSessionUnreadable) throw KeptSessionInTheWay();
        var askedAt = options.Time.GetUtcNow();
        var reply = await http.AskAsync<SignInReply>(route, request);
        User user;
        lock (gate)
        {
            user = Accept(reply, askedAt);
            renewal = null;
        }
        AnnounceChange();
        return user;
    });

    async Task<string> RenewAsync(Session renewing)
    {
        try
        {
            var askedAt = options.Time.GetUtcNow();
            var reply = await http.AskAsync<SignInReply>(Routes.Refresh, new TokenRequest(renewing.RefreshToken));
            lock (gate)
            {
                if (!IsCurrent(renewing)) throw SignedOut();
                Accept(reply, askedAt);
            }
            return reply.IdToken;
        }
        catch (AuthException refusal) when (refusal.Error == AuthError.SessionEnded)
        {
            End(renewing);
            throw;
        }
    }

    User Accept(SignInReply reply, DateTimeOffset askedAt)
    {
        var user = new User(reply.Uid, reply.IsAnonymous);
        Keep(new Session(user, reply.RefreshToken));
        idToken = (reply.IdToken, askedAt.AddSeconds(reply.ExpiresIn * UsableShareOfLifetime));
        return user;
    }

    bool End(Session ending)
    {
        lock (gate)
        {
            if (!IsCurrent(ending)) return false;
            Keep(null);
            (idToken, renewal) = (null, null);
        }
        AnnounceChange();
        return true;
    }

    void Keep(Session? next)
    {
        if (isKeptSessionUnreadable) throw KeptSessionInTheWay();
        try
        {
            if (next != session) Session.Save(options.SessionFile, next);
            session = next;
            IsKeptSessionDamaged &= next is null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A guest who could not be kept would lose all progress at the next start.
            throw new AuthException(AuthError.Failure, $"The sign-in could not be saved: {failure.Message}", failure);
        }
    }

    void AnnounceChange()
    {
        events.Post(() => StateChanged?.Invoke(this, EventArgs.Empty));
        UserChanged?.Invoke();
    }

    AuthException KeptSessionInTheWay() => new(
        AuthError.Failure, $"No sign-in can be saved: {options.SessionFile} holds one that could not be read, and is left as it is.");

    bool IsCurrent(Session other) => session?.RefreshToken == other.RefreshToken;

    static AuthException SignedOut() => new(AuthError.SessionEnded, "Nobody is signed in.");
}
