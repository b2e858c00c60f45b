using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Velloro.Server;

/// <summary>Signs and checks the short-lived tokens, with a key that is made at first start and kept.</summary>
sealed class Tokens
{
    /// <summary>The audience of ID tokens, whose subject is a uid.</summary>
    public const string Game = "velloro";

    /// <summary>The audience of social access tokens, whose subject is a social account's id.</summary>
    public const string Social = "velloro-social";

    // HMAC-SHA256 takes no shorter key.
    const int KeyBytes = 32;

    readonly JsonWebTokenHandler handler = new() { SetDefaultTimesOnTokenCreation = false };
    readonly SigningCredentials signing;
    readonly TimeProvider time;

    public Tokens(ServerOptions options)
    {
        var path = Path.Combine(options.DataFolder, "signing.key");
        if (!File.Exists(path)) PrivateFile.Write(path, RandomNumberGenerator.GetBytes(KeyBytes));
        var key = File.ReadAllBytes(path);
        if (key.Length < KeyBytes)
            throw new InvalidDataException($"The signing key {path} is shorter than {KeyBytes} bytes. Remove it to have a new one made.");
        signing = new(new SymmetricSecurityKey(key), SecurityAlgorithms.HmacSha256);
        (time, Lifetime) = (options.Time, options.Settings.TokenLifetime);
    }

    public TimeSpan Lifetime { get; }

    public string Issue(string audience, string subject) => handler.CreateToken(new SecurityTokenDescriptor
    {
        Audience = audience,
        Claims = new Dictionary<string, object> { [JwtRegisteredClaimNames.Sub] = subject },
        Expires = (time.GetUtcNow() + Lifetime).UtcDateTime,
        SigningCredentials = signing,
    });

    /// <summary>Null unless the token is ours, for this audience, and still good.</summary>
    public async Task<string?> SubjectOfAsync(string audience, string token) =>
        await handler.ValidateTokenAsync(token, RulesFor(audience)) is { IsValid: true, SecurityToken: JsonWebToken valid }
            ? valid.Subject
            : null;

    public TokenValidationParameters RulesFor(string audience) => new()
    {
        ValidAudience = audience,
        ValidateIssuer = false,
        IssuerSigningKey = signing.Key,
        ValidAlgorithms = [signing.Algorithm],
        LifetimeValidator = (_, expires, _, _) => time.GetUtcNow().UtcDateTime < expires,
    };
}
