using Microsoft.Data.Sqlite;

namespace Velloro.Server;

/// <summary>Removes what has had its time, at start and every minute after: marked accounts, reports and held pushes.</summary>
internal sealed class Janitor(
    Store store, PushService push, ServerSettings settings, TimeProvider time, ILogger<Janitor> log) : BackgroundService
{
    readonly PeriodicTimer rounds = new(TimeSpan.FromMinutes(1), time);

    public override async Task StartAsync(CancellationToken cancellationToken)
    {
        await SweepAsync();
        await base.StartAsync(cancellationToken);
    }

    public override void Dispose()
    {
        rounds.Dispose();
        base.Dispose();
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        while (await rounds.WaitForNextTickAsync(stoppingToken))
        {
            try
            {
                await SweepAsync();
            }
            catch (SqliteException failure)
            {
                log.LogError(failure, "Sweeping failed, and is left to the next round.");
            }
        }
    }

    Task SweepAsync() => store.RunAsync(tables =>
    {
        push.DropExpired();
        tables.DeleteExpiredReports();

        // The delay runs from when the server took the mark: the time inside it is only the device's word.
        foreach (var uid in tables.OwnersOfNodesWrittenBy(TopNodes.DeletionMarks, time.GetUtcNow() - settings.DeletionDelay))
        {
            FriendLists.Leave(tables, uid);
            tables.DeleteUser(uid);
        }
    });
}
