/*
 * Runs a minimal loopback server with a WebSocket echo, and a SQLite database beside it, as a
 * baseline for timings. StartAsync opens the database, starts the server and connects the socket,
 * after which EchoAsync and RequestAndCommitAsync can be called. Calls to EchoAsync must not
 * overlap, because they share one socket and one buffer.
 */
using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Velloro.Lab;

/// <summary>The least that this machine needs for an echo and for a durable write: the yardstick for our server.</summary>
sealed class BareServer : IAsyncDisposable
{
    readonly WebApplication app;
    readonly SqliteConnection database;
    readonly ClientWebSocket socket = new();
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    readonly byte[] buffer = new byte[4096];

    BareServer(string folder)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        app = builder.Build();
        // Port 0 lets the system pick a free port; the real address can be read from Urls only
        // after the start.
        app.Urls.Add("http://127.0.0.1:0");
        app.UseWebSockets();
        app.Run(AnswerAsync);

        database = new($"Data Source={Path.Combine(folder, "bare.db")};Pooling=False");
        database.Open();
        // With FULL, a commit in WAL mode waits for the log to reach the disk, so a timed write
        // includes that. The folder must not already hold this table, or CREATE TABLE fails.
        Execute("PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; CREATE TABLE bare (id INTEGER PRIMARY KEY, body TEXT)");
    }

    public static async Task<BareServer> StartAsync(string folder)
    {
        var bare = new BareServer(folder);
        await bare.app.StartAsync();
        bare.http.BaseAddress = new(bare.app.Urls.Single());
        await bare.socket.ConnectAsync(new UriBuilder(bare.http.BaseAddress) { Scheme = "ws" }.Uri, bare.http, default);
        return bare;
    }

    /// <summary>
    /// Takes 1 to 4096 bytes: more would not fit the buffer, and an empty message ends the server's
    /// echo loop.
    /// </summary>
    public async Task EchoAsync(int bytes)
    {
        await socket.SendAsync(buffer.AsMemory(0, bytes), WebSocketMessageType.Binary, endOfMessage: true, default);
        await socket.ReceiveAsync(buffer.AsMemory(), default);
    }

    public async Task RequestAndCommitAsync(string body)
    {
        using var reply = await http.PatchAsync("/", new StringContent(body));
        // The write is its own transaction, made here and not in the server's handler. The fixed
        // id keeps the table at one row.
        Execute("REPLACE INTO bare VALUES (1, $body)", new SqliteParameter("$body", body));
    }

    public async ValueTask DisposeAsync()
    {
        // The clients go first, so that the server does not stop with the echo connection still
        // open.
        socket.Dispose();
        http.Dispose();
        await database.DisposeAsync();
        await app.DisposeAsync();
    }

    static async Task AnswerAsync(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
            return;

        using var client = await context.WebSockets.AcceptWebSocketAsync();
        var message = new byte[4096].AsMemory();
        // A close message has a count of zero, so it ends the loop just as an empty message does.
        while (await client.ReceiveAsync(message, default) is { Count: > 0 } received)
            await client.SendAsync(message[..received.Count], WebSocketMessageType.Binary, endOfMessage: true, default);
    }

    void Execute(string sql, params SqliteParameter[] parameters)
    {
        using var command = new SqliteCommand(sql, database);
        command.Parameters.AddRange(parameters);
        command.ExecuteNonQuery();
    }
}
