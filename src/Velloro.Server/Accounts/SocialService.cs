using System.Net;
using Microsoft.AspNetCore.Identity;
using static Velloro.Protocol.SocialRequest;

namespace Velloro.Server;

/// <summary>The social network: a name and a password buy an access token. Its refusals are worded for the player.</summary>
sealed class SocialService(Store store, Tokens tokens, Guesses guesses)
{
    readonly PasswordHasher<string> hasher = new();
    // A hash costs a tenth of a second, which the server's start need not wait for: the first sign-in is seconds away.
    readonly Task<string> unknownNameHash = Task.Run(() => new PasswordHasher<string>().HashPassword("", RandomIds.Next()));

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapCall(Routes.SocialRegister, (HttpContext http, SocialRequest request) =>
                RegisterAsync(RateLimits.SourceOf(http), request))
            .RequireRateLimiting(RateLimits.SignIns);
        routes.MapCall(Routes.SocialLogIn, (HttpContext http, SocialRequest request) =>
                LogInAsync(RateLimits.SourceOf(http), request))
            .RequireRateLimiting(RateLimits.SignIns);
    }

    async Task<SocialReply> RegisterAsync(IPAddress source, SocialRequest request)
    {
        var name = Fold(request.Name);
        if (name.Length is < MinNameLength or > MaxNameLength || name.Any(char.IsControl))
            throw Refusal.Malformed($"A name has {MinNameLength} to {MaxNameLength} characters.", AuthError.InvalidName);
        if (request.Password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw Refusal.Malformed(
                $"A password has {MinPasswordLength} to {MaxPasswordLength} characters.", AuthError.WeakPassword);

        var account = new SocialAccount(RandomIds.Next(), name, hasher.HashPassword(name, request.Password), [source]);
        if (!await store.RunAsync(tables => tables.TryAddSocialAccount(account)))
            throw Refusal.Conflict("That name is taken.", AuthError.NameTaken);
        return Admit(account);
    }

    async Task<SocialReply> LogInAsync(IPAddress source, SocialRequest request)
    {
        // No longer name can exist, and none is worth keeping a count under.
        var name = Fold(request.Name) is var folded && folded.Length > MaxNameLength ? folded[..(MaxNameLength + 1)] : folded;
        var account = await store.RunAsync(tables => tables.FindSocialAccount(name));
        if (!guesses.TryBegin(source, name, account?.Trusts(source) == true))
            throw Refusal.TooOften("Too many tries. Wait a moment.", AuthError.TooManyAttempts);

        // A name that does not exist costs a hash as well, so the time taken does not tell which names do.
        var verdict = hasher.VerifyHashedPassword(name, account?.PasswordHash ?? await unknownNameHash, request.Password);
        if (account is null || verdict == PasswordVerificationResult.Failed)
            throw Refusal.Unauthorized("The name or the password is wrong.", AuthError.WrongNameOrPassword);

        guesses.Succeeded(source, name);
        if (!account.Trusts(source))
        {
            // Read again in the same turn as the write, so that two sign-ins at once both stay trusted.
            await store.RunAsync(tables =>
            {
                if (tables.FindSocialAccount(name) is { } latest)
                    tables.SetTrustedSources(name, Guesses.Trusting(latest.TrustedSources, source));
            });
        }
        return Admit(account);
    }

    SocialReply Admit(SocialAccount account) =>
        new(tokens.Issue(Tokens.Social, account.Id), tokens.Lifetime.TotalSeconds);

    static string Fold(string name) => name.Trim().ToLowerInvariant();
}
