using System.Net;
using System.Net.Http.Json;
using System.Security.Authentication;
using System.Text.Json;
using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>Sends HTTP requests to the server: pinned to its certificate, limited in time and counted as traffic.</summary>
public sealed class ServerHttp
{
    const int MaxReplyBytes = 8 << 20;

    readonly HttpClient client;
    readonly Traffic traffic;

    internal ServerHttp(OnlineOptions options, Traffic traffic)
    {
        this.traffic = traffic;
        HttpMessageHandler handler = options.Address.CreateHandler();
        options.Interceptor?.InnerHandler = handler;
        client = new HttpClient(options.Interceptor ?? handler)
        {
            BaseAddress = options.Address.Origin,
            Timeout = options.Timeout,
            MaxResponseContentBufferSize = MaxReplyBytes,
        };
    }

    /// <summary>The server did not accept a token. Raised on any thread, before the sender has the reply.</summary>
    internal event Action? Unauthorized;

    /// <summary>Answers with the whole reply whatever its status, neither decompressed nor redirected.</summary>
    /// <exception cref="HttpRequestException">No reply came in time.</exception>
    public Task<HttpResponseMessage> SendAsync(HttpRequestMessage request) => traffic.Track(async () =>
    {
        if (request.RequestUri is { IsAbsoluteUri: true } uri && !ServerAddress.IsPrivate(uri))
            throw new HttpRequestException("Plain http is for this machine only.");
        try
        {
            var reply = await client.SendAsync(request);
            if (reply.StatusCode == HttpStatusCode.Unauthorized) Unauthorized?.Invoke();
            return reply;
        }
        catch (OperationCanceledException timeout)
        {
            throw new HttpRequestException("The server did not answer in time.", timeout);
        }
        catch (HttpRequestException failure) when (failure.InnerException is AuthenticationException cause)
        {
            throw new HttpRequestException(HttpRequestError.SecureConnectionError, cause.Message, cause);
        }
    });

    internal static HttpRequestMessage Post(string route, object? body) =>
        new(HttpMethod.Post, route) { Content = JsonContent.Create(body, options: Wire.Json) };

    /// <summary>The reply's message, or null if it holds something else.</summary>
    internal static async Task<T?> ReadAsync<T>(HttpResponseMessage reply) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(await reply.Content.ReadAsByteArrayAsync(), Wire.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal Task<bool> SucceedsAsync(HttpRequestMessage request) => traffic.Track(async () =>
    {
        try
        {
            using var reply = await SendAsync(request);
            return reply.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    });

    internal void Dispose() => client.Dispose();
}
