using Microsoft.Data.Sqlite;

namespace Velloro.Server;

/// <summary>The server's one database. Work on it takes turns, and each turn is a transaction.</summary>
sealed class Store : IDisposable
{
    readonly SemaphoreSlim turn = new(1);
    readonly SqliteConnection connection;
    readonly Tables tables;

    // SQLITE_FULL
    const int DiskFull = 13;

    readonly ILogger<Store> log;
    bool isFull;

    public Store(ServerOptions options, ILogger<Store> log)
    {
        this.log = log;
        var file = Path.Combine(options.DataFolder, "velloro.db");
        KeepPrivate(file);
        connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        tables = new Tables(connection, options.Time);
    }

    /// <summary>Completes once what <paramref name="work"/> wrote is on the disk. If it throws, nothing was written.</summary>
    /// <exception cref="Refusal">The disk is full. Reads go on, and writes do again once there is space.</exception>
    public async Task<T> RunAsync<T>(Func<Tables, T> work)
    {
        await turn.WaitAsync();
        try
        {
            var writes = tables.Writes;
            using var transaction = connection.BeginTransaction(deferred: true);
            var result = work(tables);
            transaction.Commit();
            if (isFull && tables.Writes != writes)
            {
                isFull = false;
                log.LogInformation("There is space on the disk again.");
            }
            return result;
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode == DiskFull)
        {
            // Said once while it lasts, or every refused write would add to a log that has no room either.
            if (!isFull) log.LogError("The disk is full. Writes are refused until there is space.");
            isFull = true;
            throw Refusal.NoSpace();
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

    // The database holds every player's data and the hashes of passwords and sessions, whoever made the folder.
    // Its journals are created with the database's own permissions; those made before are mended too.
    static void KeepPrivate(string file)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var create = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly };
        if (!File.Exists(file)) new FileStream(file, create).Dispose();
        foreach (var path in new[] { file, $"{file}-wal", $"{file}-shm" })
        {
            if (File.Exists(path)) File.SetUnixFileMode(path, OwnerOnly);
        }
    }

    public void Dispose()
    {
        turn.Wait();
        connection.Dispose();
        turn.Release();
    }
}
