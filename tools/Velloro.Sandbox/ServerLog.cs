/*
 * Turns log entries into text on the queue it is given, which World passes in again at each server
 * start, so that entries outlast a restart. The loggers of all categories write to that one queue.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Velloro.Sandbox;

/// <summary>Keeps what the server logs as an error or worse, with the exception that came with it.</summary>
sealed class ServerLog(ConcurrentQueue<string> errors) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Category(errors, categoryName);

    public void Dispose()
    {
    }

    sealed class Category(ConcurrentQueue<string> errors, string name) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // A caller may log without asking IsEnabled first, so the level is checked here too.
            if (!IsEnabled(logLevel)) return;
            var text = $"The server logged {logLevel} in {name}: {formatter(state, exception)}";
            errors.Enqueue(exception is null ? text : $"{text}\n{exception}");
        }
    }
}
