using Microsoft.Data.Sqlite;

namespace Velloro.Server;

/// <summary>The server's one database. Work on it takes turns, and each turn is a transaction.</summary>
sealed class Store : IDisposable
{
    readonly SemaphoreSlim turn = new(1);
    readonly SqliteConnection connection;
    readonly Tables tables;

    public Store(ServerOptions options)
    {
        var file = Path.Combine(options.DataFolder, "velloro.db");
        connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        tables = new Tables(connection, options.Time);
    }

    /// <summary>Completes once what <paramref name="work"/> wrote is on the disk. If it throws, nothing was written.</summary>
    public async Task<T> RunAsync<T>(Func<Tables, T> work)
    {
        await turn.WaitAsync();
        try
        {
            using var transaction = connection.BeginTransaction(deferred: true);
            var result = work(tables);
            transaction.Commit();
            return result;
        }
        finally
        {
            turn.Release();
        }
    }

    /// <inheritdoc cref="RunAsync{T}"/>
    public Task RunAsync(Action<Tables> work) => RunAsync(all =>
    {
        work(all);
        return true;
    });

    public void Dispose()
    {
        turn.Wait();
        connection.Dispose();
        turn.Release();
    }
}
