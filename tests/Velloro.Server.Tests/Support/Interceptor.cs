using System.Collections.Concurrent;

namespace Velloro.Server.Tests;

/// <summary>Notes the path of each request, and lets a test hold the reply back.</summary>
public sealed class Interceptor : DelegatingHandler
{
    public ConcurrentQueue<string> Paths { get; } = [];

    public Task Hold { get; set; } = Task.CompletedTask;

    /// <summary>Set once the server has answered a request that is being held.</summary>
    public TaskCompletionSource Holding { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var hold = Hold;
        Paths.Enqueue(request.RequestUri!.AbsolutePath);
        var reply = await base.SendAsync(request, cancellationToken);
        if (!hold.IsCompleted) Holding.TrySetResult();
        await hold.WaitAsync(cancellationToken);
        return reply;
    }
}
