/*
 * AuthClient sends its sign-in, linking and renewal requests through here, and a renewal ends the
 * session only on SessionEnded, so the error chosen for a failure decides whether the player stays
 * signed in.
 */
using System.Net;
using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>Calls the sign-in routes, turning every failure into an <see cref="AuthException"/>.</summary>
static class AuthRequests
{
    public static async Task<T> AskAsync<T>(this ServerHttp http, string route, object? body, string? idToken = null)
        where T : class
    {
        using var request = ServerHttp.Post(route, body);
        if (idToken is not null) request.Headers.Authorization = new("Bearer", idToken);
        try
        {
            using var reply = await http.SendAsync(request);
            // A success whose body reads as null falls through and is thrown as a failure.
            if (reply.IsSuccessStatusCode && await ServerHttp.ReadAsync<T>(reply) is { } answer) return answer;

            var refusal = await ServerHttp.ReadAsync<ErrorReply>(reply);
            // The server's own code wins; without one, a 503 gives Unreachable and a 404 gives
            // Failure.
            var error = refusal?.Code ?? reply.StatusCode switch
            {
                HttpStatusCode.TooManyRequests => AuthError.TooManyAttempts,
                >= HttpStatusCode.InternalServerError => AuthError.Unreachable,
                _ => AuthError.Failure,
            };
            throw new AuthException(error, refusal?.Error ?? $"Unexpected reply from the server ({(int)reply.StatusCode} {reply.ReasonPhrase}).");
        }
        catch (HttpRequestException failure)
        {
            throw new AuthException(AuthError.Unreachable, failure.Message, failure);
        }
    }
}
