namespace Velloro.Online;

/// <summary>What a probe of the server found.</summary>
public enum ServerStatus
{
    Reachable,
    Unreachable,

    /// <summary>Something answered, but not with the certificate that the address calls for.</summary>
    Untrusted,
}
