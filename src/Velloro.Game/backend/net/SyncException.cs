namespace Assets.Kestrune.Scripts.Data.Net;

/// <summary>The player's data could not be read from or written to the server.</summary>
public sealed class SyncException(string methodName, DatabaseErrorType errorType, string? message = null, Exception? inner = null)
    : CodedException($"{methodName} {errorType}", message, inner)
{
    public SyncException(string methodName, DatabaseErrorType errorType, Exception inner)
        : this(methodName, errorType, null, inner) { }

    public DatabaseErrorType Type { get; } = errorType;
}
