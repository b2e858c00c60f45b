/*
 * Starts the server from the command line, prints the address for players and waits for SIGINT or
 * SIGTERM. The handler Stop only completes a task; leaving the try block then disposes the server.
 * The exit code is 0 after a stop, 1 for a listed failure and 2 when --urls or --data is missing.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Velloro.Server;

const string Usage = """
    Usage: Velloro.Server --urls URL --data DIR [--content DIR] [--SETTING VALUE ...]
      --urls     where to listen: https://0.0.0.0:7420 for other machines, http://127.0.0.1:7420 for this one
      --data     where to keep the database, the signing key and the certificate
      --content  where default-user-data.json is, if not beside the program
    Settings are also read from settings.json in the data folder and from VELLORO_SETTING variables.
    """;

// Made, with both handlers, before the server starts, so a signal during the start is kept and
// takes effect once the start is done.
var stop = new TaskCompletionSource();
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
try
{
    var arguments = new ConfigurationBuilder().AddCommandLine(args).Build();
    if (arguments["urls"] is not { } urls || arguments["data"] is not { } data)
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }

    await using var server = await VelloroServer.StartAsync(new ServerOptions
    {
        Urls = urls,
        DataFolder = data,
        ContentFolder = arguments["content"] ?? ServerOptions.ShippedContent,
        Settings = ServerSettings.Load(data, args),
        ConfigureLogging = logging => logging.AddSimpleConsole(console => console.TimestampFormat = "yyyy-MM-dd HH:mm:ss "),
    });
    Console.WriteLine($"Players join with: --server '{server.Address}'");
    await stop.Task;
    return 0;
}
catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException or InvalidDataException
    or InvalidOperationException or ArgumentException or SocketException or CryptographicException or SqliteException)
{
    Console.Error.WriteLine($"The server cannot start: {failure.Message}");
    return 1;
}

void Stop(PosixSignalContext signal)
{
    // Without this the runtime would end the process before the server is disposed.
    signal.Cancel = true;
    // A second signal finds the task completed, where SetResult would throw.
    stop.TrySetResult();
}
