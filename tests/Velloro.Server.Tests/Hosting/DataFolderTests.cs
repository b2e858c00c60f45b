using Microsoft.Data.Sqlite;
using Velloro.Online;

namespace Velloro.Server.Tests;

public sealed class DataFolderTests : IDisposable
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly string folder = Directory.CreateTempSubdirectory("velloro-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // left by an older server, readable by all
    public async Task The_database_is_owner_only_in_a_folder_that_the_operator_made(bool databaseExists)
    {
        if (OperatingSystem.IsWindows()) return;
        File.SetUnixFileMode(folder, File.GetUnixFileMode(folder) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var database = Path.Combine(folder, "velloro.db");
        if (databaseExists)
        {
            using (var old = new SqliteConnection($"Data Source={database};Pooling=false"))
            {
                old.Open();
                using var wal = new SqliteCommand("PRAGMA journal_mode = WAL", old);
                wal.ExecuteNonQuery();
            }
            File.SetUnixFileMode(database, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }

        await using var server = await VelloroServer.StartAsync(new() { DataFolder = folder });
        await using var device = new OnlineServices(new() { Address = ServerAddress.Parse(server.Address) });
        await device.Auth.SignInAsGuestAsync();
        await device.WriteAsync("users-data/ME", "1");

        foreach (var path in new[] { database, $"{database}-wal", $"{database}-shm" })
            Assert.Equal((path, OwnerOnly), (path, File.GetUnixFileMode(path)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    public async Task A_signing_key_too_short_to_sign_with_stops_the_start_and_is_named(int length)
    {
        var key = Path.Combine(folder, "signing.key");
        File.WriteAllBytes(key, new byte[length]);
        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => VelloroServer.StartAsync(new() { DataFolder = folder }));
        Assert.Contains(key, refusal.Message);
    }
}
