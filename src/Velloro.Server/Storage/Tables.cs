/*
 * Wraps one SQLite connection in methods that run SQL with values bound as $1, $2 and so on. The
 * constructor creates missing tables and then applies migrations in transactions of its own, so it
 * must run outside any other; later calls join the transaction that the caller has open. Execute,
 * Text and Rows do the running, for changes, a single text and whole rows. Nothing here locks, so
 * callers must take turns, as Store makes them do.
 */
using System.Net;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Velloro.Server;

/// <summary>All of the server's SQL. The tree is kept as one row of JSON for each top node and user.</summary>
sealed class Tables
{
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        BEGIN;
        CREATE TABLE IF NOT EXISTS users (uid TEXT PRIMARY KEY, social_id TEXT UNIQUE) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS sessions (token_hash BLOB PRIMARY KEY, uid TEXT NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS sessions_by_user ON sessions (uid);
        CREATE TABLE IF NOT EXISTS social_accounts (
            id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE, password_hash TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS nodes (
            node TEXT NOT NULL, uid TEXT NOT NULL, written_at INTEGER NOT NULL, json TEXT NOT NULL, PRIMARY KEY (node, uid));
        CREATE INDEX IF NOT EXISTS nodes_by_user ON nodes (uid);
        CREATE TABLE IF NOT EXISTS links (code TEXT PRIMARY KEY, uid TEXT NOT NULL UNIQUE) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS reports (
            id INTEGER PRIMARY KEY, received_at INTEGER NOT NULL, expires_at INTEGER NOT NULL, json TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS reports_by_expiry ON reports (expires_at);
        COMMIT;
        """;

    // What a database made by an earlier server lacks, by its user_version: entry n brings version n to n + 1. Each runs
    // in one transaction with its new version, so a server stopped halfway leaves the database as it found it.
    static readonly string[] Migrations =
    [
        "ALTER TABLE social_accounts ADD COLUMN trusted_sources TEXT NOT NULL DEFAULT ''",
    ];

    /// <summary>
    /// Leaves a letter such as é as it is, two bytes in UTF-8, where the default encoder writes a
    /// six-byte escape, so nodes take less of what BytesStoredFor counts.
    /// </summary>
    static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly SqliteConnection connection;
    readonly TimeProvider time;

    public Tables(SqliteConnection connection, TimeProvider time)
    {
        (this.connection, this.time) = (connection, time);
        Execute(Schema);
        // With one migration, a database at version 0 runs entry 0 and is then at 1; the next
        // start reads 1 and runs nothing.
        for (var version = Version(); version < Migrations.Length; version++)
            Execute($"BEGIN; {Migrations[version]}; PRAGMA user_version = {version + 1}; COMMIT;");
    }

    int Version() => Rows(row => row.GetInt32(0), "PRAGMA user_version")[0];

    long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    public void AddUser(string uid, string? socialId) => Execute("INSERT INTO users VALUES ($1, $2)", uid, socialId);

    /// <summary>
    /// Asks for uid, which is not null in any row; social_id may be, and Text would not tell that
    /// from a missing row.
    /// </summary>
    public bool HasUser(string uid) => Text("SELECT uid FROM users WHERE uid = $1", uid) is not null;

    /// <summary>
    /// Null both for an unknown user and for one without a social id.
    /// </summary>
    public string? SocialIdOf(string uid) => Text("SELECT social_id FROM users WHERE uid = $1", uid);

    public string? UserOfSocialId(string socialId) => Text("SELECT uid FROM users WHERE social_id = $1", socialId);

    public void Link(string uid, string socialId) => Execute("UPDATE users SET social_id = $2 WHERE uid = $1", uid, socialId);

    public void DeleteUser(string uid) => Execute(
        """
        DELETE FROM nodes WHERE uid = $1;
        DELETE FROM links WHERE uid = $1;
        DELETE FROM sessions WHERE uid = $1;
        DELETE FROM users WHERE uid = $1
        """, uid);

    public void AddSession(byte[] tokenHash, string uid) => Execute("INSERT INTO sessions VALUES ($1, $2)", tokenHash, uid);

    public string? UserOfSession(byte[] tokenHash) => Text("SELECT uid FROM sessions WHERE token_hash = $1", tokenHash);

    public void DeleteSession(byte[] tokenHash) => Execute("DELETE FROM sessions WHERE token_hash = $1", tokenHash);

    /// <summary>False if the name is taken.</summary>
    public bool TryAddSocialAccount(SocialAccount account) => Execute(
        "INSERT OR IGNORE INTO social_accounts (id, name, password_hash, trusted_sources) VALUES ($1, $2, $3, $4)",
        account.Id, account.Name, account.PasswordHash, Joined(account.TrustedSources)) > 0;

    /// <summary>
    /// An account without sources has an empty text, which a plain Split would turn into one empty
    /// entry that IPAddress.Parse rejects.
    /// </summary>
    public SocialAccount? FindSocialAccount(string name) => Rows(
        row => new SocialAccount(
            row.GetString(0), name, row.GetString(1), [.. row.GetString(2).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(IPAddress.Parse)]),
        "SELECT id, password_hash, trusted_sources FROM social_accounts WHERE name = $1", name).SingleOrDefault();

    public void SetTrustedSources(string name, IEnumerable<IPAddress> sources) =>
        Execute("UPDATE social_accounts SET trusted_sources = $2 WHERE name = $1", name, Joined(sources));

    public JsonNode? ReadNode(string node, string uid) =>
        Text("SELECT json FROM nodes WHERE node = $1 AND uid = $2", node, uid) is { } json ? JsonNode.Parse(json) : null;

    /// <summary>Null removes the node.</summary>
    public void WriteNode(string node, string uid, JsonNode? value)
    {
        // A JSON null is also a null JsonNode, so writing one deletes the row.
        if (value is null)
            Execute("DELETE FROM nodes WHERE node = $1 AND uid = $2", node, uid);
        else
            Execute(
                "INSERT INTO nodes VALUES ($1, $2, $3, $4) ON CONFLICT DO UPDATE SET written_at = $3, json = $4",
                node, uid, Now, value.ToJsonString(Compact));
    }

    /// <summary>
    /// Counts UTF-8 bytes, not characters. A sum over no rows is NULL, which GetInt64 cannot read,
    /// hence coalesce.
    /// </summary>
    public long BytesStoredFor(string uid) =>
        Rows(row => row.GetInt64(0), "SELECT coalesce(sum(octet_length(json)), 0) FROM nodes WHERE uid = $1", uid)[0];

    public List<string> OwnersOfNodesWrittenBy(string node, DateTimeOffset moment) => Rows(
        row => row.GetString(0),
        "SELECT uid FROM nodes WHERE node = $1 AND written_at <= $2", node, moment.ToUnixTimeMilliseconds());

    /// <summary>
    /// Throws if the code is in use or the user already has one, as both columns are unique;
    /// LinkService asks LinkCodeOf first, in the same transaction.
    /// </summary>
    public void AddLink(string code, string uid) => Execute("INSERT INTO links VALUES ($1, $2)", code, uid);

    public string? LinkCodeOf(string uid) => Text("SELECT code FROM links WHERE uid = $1", uid);

    public string? UserOfLinkCode(string code) => Text("SELECT uid FROM links WHERE code = $1", code);

    /// <summary>Adds a report, and drops the oldest so that no more than <paramref name="keep"/> remain.</summary>
    public void AddReport(string json, DateTimeOffset expiresAt, int keep) => Execute(
        """
        INSERT INTO reports (received_at, expires_at, json) VALUES ($1, $2, $3);
        DELETE FROM reports WHERE id <= last_insert_rowid() - $4
        """, Now, expiresAt.ToUnixTimeMilliseconds(), json, keep);

    public void DeleteExpiredReports() => Execute("DELETE FROM reports WHERE expires_at <= $1", Now);

    static string Joined(IEnumerable<IPAddress> sources) => string.Join(' ', sources);

    /// <summary>How many statements have changed something, so far.</summary>
    public int Writes { get; private set; }

    int Execute(string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        var changes = command.ExecuteNonQuery();
        // Store compares this count before and after its work to see whether a write got through
        // on a disk that was full. A statement that changed no row, such as an ignored insert,
        // proves nothing and is not counted.
        if (changes > 0) Writes++;
        return changes;
    }

    string? Text(string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        // No row gives null and a NULL column gives DBNull; the cast makes both null.
        return command.ExecuteScalar() as string;
    }

    List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        // Filled to the end before the return, since the reader and its command are disposed then.
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    SqliteCommand Command(string sql, ReadOnlySpan<object?> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // Names count from 1, so values[0] is $1. A null must go as DBNull, because a parameter
        // without a value is refused.
        for (var i = 0; i < values.Length; i++) command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        return command;
    }
}
