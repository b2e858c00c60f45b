using Velloro.Online;
using Velloro.Protocol;
using EngineLog = Velloro.Engine.Log;

namespace Assets.Kestrune.Scripts;

/// <summary>
/// The game's log. Anything worse than a plain line also becomes a bug report. Reports go out one at a time and in order;
/// those made before this behaviour exists wait for it.
/// </summary>
public sealed class DBG : Behaviour
{
    // Players on a poor connection would bury the real reports under these.
    const string NotABug = "DisconnectByClientTimeout";

    static readonly Queue<BugReport> queue = [];
    static DBG? instance;
    static bool reporting;

    public required ReportClient reports;

    public static void Log(object? message) => EngineLog.Info($"{message}");

    public static void LogWarning(object? message)
    {
        EngineLog.Warning($"{message}");
        BugReport(LogLevel.Warning, $"{message}");
    }

    public static void LogError(object? message)
    {
        if (message is Exception exception)
        {
            LogException(exception);
            return;
        }
        EngineLog.Error($"{message}");
        BugReport(LogLevel.Error, $"{message}");
    }

    public static void LogException(Exception exception, string? message = null)
    {
        EngineLog.Exception(exception);
        message ??= exception.InnerException is { } inner ? $"{exception.Message}\n {inner.Message}" : exception.Message;
        BugReport(LogLevel.Error, message, exception);
    }

    /// <summary>Reports a broken assumption and carries on. It goes to the bug reports alone, not to the log.</summary>
    public static void Assert(bool condition, object? message)
    {
        if (!condition) BugReport(LogLevel.Error, $"{message}");
    }

    protected override void OnCreated()
    {
        instance = this;
        Reporting().Forget();
    }

    static void BugReport(LogLevel level, string message, Exception? exception = null)
    {
        if (message == NotABug) return;

        List<KeyValuePair<string, string>> fields =
            [new("Level", $"{level}"), new("Message", $"{message}\n{exception?.StackTrace}")];
        if (exception is not null) fields.Add(new("StackTrace", exception.StackTrace ?? ""));
        queue.Enqueue(new($"{level}: {message}", Time.UtcNow.AddDays(level == LogLevel.Error ? 30 : 3), fields));
        Reporting().Forget();
    }

    static async Task Reporting()
    {
        if (reporting || instance is null) return;

        reporting = true;
        while (queue.TryDequeue(out var report))
            await instance.reports.SendAsync(report);
        reporting = false;
    }
}
