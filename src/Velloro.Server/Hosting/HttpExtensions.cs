using System.Security.Claims;
using System.Text.Json;
using Microsoft.AspNetCore.Connections;

namespace Velloro.Server;

/// <summary>Reading requests and writing replies, the same way on every route.</summary>
static class HttpExtensions
{
    /// <summary>The user whose ID token came with the request, on a route that requires one.</summary>
    public static string Caller(this HttpContext http) => http.User.FindFirstValue(ClaimTypes.NameIdentifier)!;

    public static string RouteValue(this HttpContext http, string name) => http.GetRouteValue(name) as string ?? "";

    public static async Task<T> ReadAsync<T>(this HttpContext http)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<T>(http.Request.Body, Wire.Json) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw Refusal.Malformed("The body is not the JSON that this route takes.");
        }
        catch (IOException failure) when (failure is not (BadHttpRequestException or ConnectionResetException))
        {
            throw Refusal.Malformed("The body cannot be read.");
        }
    }

    public static Task ReplyAsync<T>(this HttpContext http, T reply) => http.Response.WriteAsJsonAsync(reply, Wire.Json);

    /// <summary>Maps a POST whose body is a <typeparamref name="TRequest"/> and whose answer is sent as JSON.</summary>
    public static IEndpointConventionBuilder MapCall<TRequest, TReply>(
        this IEndpointRouteBuilder routes, string route, Func<HttpContext, TRequest, Task<TReply>> answer) =>
        routes.MapPost(route, async http => await http.ReplyAsync(await answer(http, await http.ReadAsync<TRequest>())));

    /// <summary>As the other, for a call that has nothing to say but that it succeeded.</summary>
    public static IEndpointConventionBuilder MapCall<TRequest>(
        this IEndpointRouteBuilder routes, string route, Func<HttpContext, TRequest, Task> perform) =>
        routes.MapPost(route, async http =>
        {
            await perform(http, await http.ReadAsync<TRequest>());
            await http.ReplyDoneAsync();
        });

    public static Task ReplyDoneAsync(this HttpContext http) => http.ReplyAsync(new { });
}
