/*
 * Starts servers on a temporary folder and checks how they treat what is on disk: the modes of the
 * database files, a signing key that is too short, and a filesystem with no space left. xUnit
 * makes a new instance for each test case, so each has a folder of its own, which Dispose deletes
 * after the test has closed its server. Two of the tests return early, and so pass without
 * checking, where the platform or the privileges do not allow them.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Velloro.Online;
using Velloro.Protocol;
using static Velloro.Server.Tests.Requests;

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
        // CreateTempSubdirectory gives the folder to its owner alone on Unix. Opening it to others
        // means that only the modes of the files themselves can protect them.
        File.SetUnixFileMode(folder, File.GetUnixFileMode(folder) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var database = Path.Combine(folder, "velloro.db");
        if (databaseExists)
        {
            // WAL mode is recorded in the database file, so this creates the file and the server
            // finds it in that mode. Without pooling, the connection really closes here.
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

        // The server must still be running here, as SQLite removes the -wal and -shm files when
        // the last connection closes. Pairing the mode with the path makes a failure name the
        // file.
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

    [Fact]
    public async Task A_full_disk_refuses_writes_as_the_server_refuses_anything_and_passes()
    {
        // A filesystem of its own, which only root may mount, is the only honest full disk.
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) return;
        var disk = Directory.CreateDirectory(Path.Combine(folder, "disk")).FullName;
        Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", disk);
        try
        {
            await using var server = await TestServer.StartAsync(dataFolder: disk);
            var device = await server.GuestAsync();
            await device.WriteAsync("users-data/ME", "1");

            var filler = Path.Combine(disk, "filler");
            Fill(filler);
            // Three writes and a sign-in are refused, yet the log may gain only one line that is
            // not Information, so a full disk does not flood it.
            for (var i = 0; i < 3; i++) Refused(507, await device.TreeAsync("PUT", "users-data/ME", "2"));
            Refused(507, await device.SendAsync("POST", Routes.GuestSignIn));
            Assert.Equal("1", await device.ReadAsync("users-data/ME"));
            Assert.Single(server.Log, line => !line.StartsWith("Information"));

            // The same server goes on running, so it must recover without a restart once there is
            // space.
            File.Delete(filler);
            await device.WriteAsync("users-data/ME", "2");
            Assert.Equal("2", await device.ReadAsync("users-data/ME"));
            await server.GuestAsync();
        }
        finally
        {
            // The server is disposed at the end of the try block, before this, as its open files
            // would keep the disk busy. Dispose can delete the folder only when nothing is mounted
            // in it.
            Run("umount", disk);
        }
    }

    static void Fill(string path)
    {
        // Without a buffer each Write goes straight to the filesystem, so a full disk throws
        // inside the try and not later on closing.
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        // Blocks of 64 KiB fill the disk quickly, then single bytes use up the rest. Only the
        // IOException ends each loop.
        foreach (var size in new[] { 64 * 1024, 1 })
        {
            try
            {
                while (true) file.Write(new byte[size]);
            }
            catch (IOException)
            {
                // Full, to the last block that this size can fill.
            }
        }
    }

    static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(command, arguments);
        process.WaitForExit();
        // A failed mount ends the test here, before Fill could fill the real disk.
        Assert.Equal(0, process.ExitCode);
    }
}
