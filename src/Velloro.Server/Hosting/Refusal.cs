using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.WebUtilities;

namespace Velloro.Server;

/// <summary>Ends a request with a 4xx, or a 507 for a full disk, and an <see cref="ErrorReply"/>. Thrown inside a transaction, it undoes that too.</summary>
sealed class Refusal(int status, string message, AuthError? code = null) : Exception(message)
{
    int Status { get; } = status;
    AuthError? Code { get; } = code;

    public static Refusal Malformed(string message, AuthError? code = null) =>
        new(StatusCodes.Status400BadRequest, message, code);

    public static Refusal Unauthorized(string message, AuthError code) => new(StatusCodes.Status401Unauthorized, message, code);

    public static Refusal Forbidden(string message = "Permission denied.") => new(StatusCodes.Status403Forbidden, message);

    public static Refusal NotFound(string message) => new(StatusCodes.Status404NotFound, message);

    public static Refusal Conflict(string message, AuthError? code = null) => new(StatusCodes.Status409Conflict, message, code);

    public static Refusal PreconditionFailed(string message) => new(StatusCodes.Status412PreconditionFailed, message);

    public static Refusal TooLarge(string message) => new(StatusCodes.Status413PayloadTooLarge, message);

    public static Refusal TooOften(string message, AuthError code) => new(StatusCodes.Status429TooManyRequests, message, code);

    public static Refusal NoSpace() => new(StatusCodes.Status507InsufficientStorage, "The server's disk is full. Try again later.");

    /// <summary>The middleware that gives every refusal its body, those of the framework included.</summary>
    public static async Task AnswerAsync(HttpContext http, RequestDelegate next)
    {
        var response = http.Response;
        ErrorReply? reply = null;
        try
        {
            await next(http);
        }
        catch (Refusal refusal)
        {
            (response.StatusCode, reply) = (refusal.Status, new ErrorReply(refusal.Message, refusal.Code));
        }
        catch (BadHttpRequestException malformed)
        {
            response.StatusCode = malformed.StatusCode;
        }
        catch (ConnectionResetException)
        {
            // A caller who has gone is no error of ours.
            http.Abort();
        }

        if (response is { HasStarted: false, StatusCode: >= 400 })
            await http.ReplyAsync(reply ?? new ErrorReply(ReasonPhrases.GetReasonPhrase(response.StatusCode)));
    }
}
