using System.Collections.Concurrent;
using System.Net;

namespace Velloro.Sandbox;

/// <summary>
/// Sits between a device and the server: records its HTTP requests, and fails or holds those that it is told to.
/// </summary>
public sealed class Network : DelegatingHandler
{
    TaskCompletionSource holding = new();
    TaskCompletionSource? released;
    Func<Request, bool>? hold;
    volatile bool news;

    /// <summary>What a request that this network fails says, whether it never arrives or comes back as a 500.</summary>
    /// <remarks>No real failure says it, so that an error which carries it was caused by this network.</remarks>
    public const string Failure = "The simulated network failed.", ServerFailure = "Internal Server Error (simulated)";

    public enum Fault
    {
        None,

        /// <summary>The request never arrives.</summary>
        Unreachable,

        /// <summary>The request is answered with a 500 and has no effect.</summary>
        ServerError,

        /// <summary>The server acts on the request, but its answer is lost.</summary>
        AnswerLost,
    }

    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <summary>Decides the fate of each request.</summary>
    public Func<Request, Fault>? Faults { get; set; }

    /// <summary>Answers a request in the server's place, unless it gives null.</summary>
    public Func<Request, HttpResponseMessage?>? Impostor { get; set; }

    internal Task WhenHolding => holding.Task;

    /// <summary>Keeps matching requests on their way, while frames go on, until <see cref="Release"/>.</summary>
    public void Hold(Func<Request, bool> which) =>
        (released, hold) = (new(TaskCreationOptions.RunContinuationsAsynchronously), which);

    public void Release()
    {
        (hold, holding) = (null, new());
        released?.TrySetResult();
    }

    /// <summary>Whether a request was made since the last call.</summary>
    internal bool TakeNews() => Interlocked.Exchange(ref news, false);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellationToken)
    {
        var body = message.Content is null ? "" : await message.Content.ReadAsStringAsync(cancellationToken);
        var request = new Request(message.Method.Method, message.RequestUri!.AbsolutePath, body);
        Requests.Enqueue(request);
        if (hold?.Invoke(request) == true)
        {
            holding.TrySetResult();
            await released!.Task.WaitAsync(cancellationToken);
        }

        news = true;
        if (Impostor?.Invoke(request) is { } forged) return forged;
        var fault = Faults?.Invoke(request) ?? Fault.None;
        if (fault == Fault.ServerError)
            return new(HttpStatusCode.InternalServerError) { RequestMessage = message, ReasonPhrase = ServerFailure };
        var answer = fault == Fault.Unreachable ? null : await base.SendAsync(message, cancellationToken);
        if (fault == Fault.None) return answer!;
        answer?.Dispose();
        throw new HttpRequestException(Failure);
    }

    /// <param name="Path">Without the query, and so without the token.</param>
    public sealed record Request(string Method, string Path, string Body);
}
