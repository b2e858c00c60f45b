namespace Assets.Kestrune.Scripts.Data.Net;

/// <summary>A request was not answered with status 200. The message never holds the address, which may hold a token.</summary>
public sealed class RequestException(long code, string message) : Exception(message)
{
    /// <summary>The HTTP status; 0 when no response arrived.</summary>
    public long Code { get; } = code;

    /// <summary>The server itself gave no answer (a status above 500 is a proxy's), so it may have acted or not.</summary>
    public bool IsUnanswered => Code is 0 or > 500;
}
