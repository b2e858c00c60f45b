namespace Velloro.Protocol.Rooms;

/// <summary>Why a connection could not be made, or ended without the game asking.</summary>
public enum DisconnectCause
{
    /// <summary>The server could not be reached.</summary>
    Unreachable,

    /// <summary>The server's certificate is not the one we trust.</summary>
    Untrusted,

    /// <summary>The server serves another part of the world. Ours has no regions, so it never says this.</summary>
    InvalidRegion,

    NotSignedIn,

    /// <summary>The server holds as many connections as it may.</summary>
    ServerFull,

    /// <summary>This user holds as many connections as one user may.</summary>
    UserLimit,

    /// <summary>The server fell silent.</summary>
    DisconnectByClientTimeout,

    /// <summary>The server or the network closed the connection.</summary>
    Dropped,
}
