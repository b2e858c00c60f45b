using System.Security.Claims;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authentication.JwtBearer;

namespace Velloro.Server;

/// <summary>Makes the user of a valid ID token the caller of a request or a hub connection.</summary>
static class IdTokens
{
    const string Scheme = JwtBearerDefaults.AuthenticationScheme;

    // The core alone, because the usual registration brings a key ring that it keeps in the player's home folder.
    public static IServiceCollection AddIdTokens(this IServiceCollection services)
    {
        services.AddSingleton<Tokens>().AddWebEncoders().AddAuthorization();
        services.AddAuthenticationCore(all => all.DefaultScheme = Scheme);
        new AuthenticationBuilder(services).AddScheme<JwtBearerOptions, JwtBearerHandler>(Scheme, configureOptions: null);
        services.AddOptions<JwtBearerOptions>(Scheme).Configure<Tokens, Store>((bearer, tokens, store) =>
        {
            bearer.TokenValidationParameters = tokens.RulesFor(Tokens.Game);
            bearer.IncludeErrorDetails = false;
            bearer.Events = new JwtBearerEvents
            {
                OnMessageReceived = received =>
                {
                    if (received.Request.Path.StartsWithSegments(Routes.Tree))
                        received.Token = received.Request.Query["auth"];
                    return Task.CompletedTask;
                },
                OnTokenValidated = async validated =>
                {
                    var uid = validated.Principal!.FindFirstValue(ClaimTypes.NameIdentifier)!;
                    if (!await store.RunAsync(tables => tables.HasUser(uid))) validated.Fail("The account is gone.");
                },
            };
        });
        return services;
    }
}
