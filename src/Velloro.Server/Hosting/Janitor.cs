using Microsoft.Data.Sqlite;

namespace Velloro.Server;

/// <summary>Removes what has had its time, at start and every minute after: marked accounts, reports, held pushes and quiet password counts.</summary>
sealed class Janitor(Store store, PushService push, Guesses guesses, ServerSettings settings, TimeProvider time, ILogger<Janitor> log)
    : IHostedService
{
    static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    ITimer? timer;

    public Task StartAsync(CancellationToken cancellationToken)
    {
        timer = time.CreateTimer(_ => _ = SweepAsync(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        return SweepAsync();
    }

    public Task StopAsync(CancellationToken cancellationToken) => timer?.DisposeAsync().AsTask() ?? Task.CompletedTask;

    async Task SweepAsync()
    {
        // Set anew each round, so that a clock which jumps by days causes one sweep and not thousands.
        timer!.Change(Interval, Timeout.InfiniteTimeSpan);
        push.DropExpired();
        guesses.DropQuiet();
        try
        {
            await store.RunAsync(Sweep);
        }
        catch (SqliteException failure)
        {
            log.LogError(failure, "Sweeping failed, and is left to the next round.");
        }
        catch (Refusal)
        {
            // The disk is full, which the store has said; the next round may find space.
        }
    }

    void Sweep(Tables tables)
    {
        tables.DeleteExpiredReports();

        // The delay runs from when the server took the mark: the time inside it is only the device's word.
        foreach (var uid in tables.OwnersOfNodesWrittenBy(TopNodes.DeletionMarks, time.GetUtcNow() - settings.DeletionDelay))
        {
            FriendLists.Leave(tables, uid);
            tables.DeleteUser(uid);
        }
    }
}
