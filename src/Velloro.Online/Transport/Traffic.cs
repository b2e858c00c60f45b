namespace Velloro.Online;

/// <summary>
/// Counts the exchanges with the server that are under way. A game on a simulated clock waits for them between frames,
/// so that its time does not run ahead of the network.
/// </summary>
public sealed class Traffic
{
    readonly Lock gate = new();
    int count;
    TaskCompletionSource? idle;

    public bool IsIdle => Volatile.Read(ref count) == 0;

    /// <summary>
    /// Starts <paramref name="work"/> at once, free of the caller's <see cref="SynchronizationContext"/>, so that it finishes
    /// even while the caller's thread is blocked. It counts until whoever awaits the result has been posted its continuation.
    /// </summary>
    public Task<T> Track<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        lock (gate) count++;

        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        _ = RunAsync(work, result);
        SynchronizationContext.SetSynchronizationContext(context);
        return result.Task;
    }

    /// <inheritdoc cref="Track{T}"/>
    public Task Track(Func<Task> work) => Track(async () =>
    {
        await work();
        return true;
    });

    public Task WhenIdle()
    {
        lock (gate)
            return count == 0 ? Task.CompletedTask : (idle ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
    }

    /// <summary>Blocks until nothing is under way; false if that takes longer than <paramref name="timeout"/>.</summary>
    public bool WaitForIdle(TimeSpan timeout) => IsIdle || WhenIdle().Wait(timeout);

    async Task RunAsync<T>(Func<Task<T>> work, TaskCompletionSource<T> result)
    {
        try
        {
            result.SetResult(await work());
        }
        catch (Exception failure)
        {
            result.SetException(failure);
        }

        lock (gate)
        {
            if (--count > 0) return;
            idle?.SetResult();
            idle = null;
        }
    }
}
