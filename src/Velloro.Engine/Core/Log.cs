namespace Velloro.Engine;

/// <summary>The engine's log; whoever hosts the engine decides where it goes.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);
    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);
    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);
    public static void Exception(Exception failure) => Written?.Invoke(LogLevel.Exception, failure.ToString());

    /// <summary>Runs a callback so that its failure is logged and the frame goes on; false if it failed.</summary>
    public static bool Guard(Action? callback) => Guard(callback, static callback => callback?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static bool Guard<T>(T argument, Action<T>? callback)
    {
        try
        {
            callback?.Invoke(argument);
            return true;
        }
        catch (Exception failure)
        {
            Exception(failure);
            return false;
        }
    }
}
