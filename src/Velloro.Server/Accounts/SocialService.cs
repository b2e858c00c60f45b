using Microsoft.AspNetCore.Identity;
using static Velloro.Protocol.SocialRequest;

namespace Velloro.Server;

/// <summary>The social network: a name and a password buy an access token. Its refusals are worded for the player.</summary>
sealed class SocialService(Store store, Tokens tokens, ServerSettings settings, TimeProvider time)
{
    readonly PasswordHasher<string> hasher = new();
    readonly Dictionary<string, (int Count, DateTimeOffset Last)> failuresByAccount = [];

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapCall(Routes.SocialRegister, (HttpContext _, SocialRequest request) => RegisterAsync(request))
            .RequireRateLimiting(RateLimits.SignIns);
        routes.MapCall(Routes.SocialLogIn, (HttpContext _, SocialRequest request) => LogInAsync(request))
            .RequireRateLimiting(RateLimits.SignIns);
    }

    async Task<SocialReply> RegisterAsync(SocialRequest request)
    {
        var name = Fold(request.Name);
        if (name.Length is < MinNameLength or > MaxNameLength || name.Any(char.IsControl))
            throw Refusal.Malformed($"A name has {MinNameLength} to {MaxNameLength} characters.", AuthError.InvalidName);
        if (request.Password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw Refusal.Malformed(
                $"A password has {MinPasswordLength} to {MaxPasswordLength} characters.", AuthError.WeakPassword);

        var account = new SocialAccount(RandomIds.Next(), name, hasher.HashPassword(name, request.Password));
        if (!await store.RunAsync(tables => tables.TryAddSocialAccount(account)))
            throw Refusal.Conflict("That name is taken.", AuthError.NameTaken);
        return Admit(account);
    }

    async Task<SocialReply> LogInAsync(SocialRequest request)
    {
        if (await store.RunAsync(tables => tables.FindSocialAccount(Fold(request.Name))) is { } account)
        {
            CountAttempt(account);
            var verdict = hasher.VerifyHashedPassword(account.Name, account.PasswordHash, request.Password);
            if (verdict != PasswordVerificationResult.Failed) return Admit(account);
        }
        throw Refusal.Unauthorized("The name or the password is wrong.", AuthError.WrongNameOrPassword);
    }

    // An attempt counts as failed until it has succeeded, or many at once would all slip through.
    void CountAttempt(SocialAccount account)
    {
        var now = time.GetUtcNow();
        lock (failuresByAccount)
        {
            var (count, last) = failuresByAccount.GetValueOrDefault(account.Id);
            if (count >= settings.PasswordAttempts && now - last < settings.PasswordPause)
                throw Refusal.TooOften("Too many tries. Wait a moment.", AuthError.TooManyAttempts);
            failuresByAccount[account.Id] = (count + 1, now);
        }
    }

    SocialReply Admit(SocialAccount account)
    {
        lock (failuresByAccount) failuresByAccount.Remove(account.Id);
        return new SocialReply(tokens.Issue(Tokens.Social, account.Id), tokens.Lifetime.TotalSeconds);
    }

    static string Fold(string name) => name.Trim().ToLowerInvariant();
}
