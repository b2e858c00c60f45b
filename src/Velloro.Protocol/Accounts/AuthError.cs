namespace Velloro.Protocol;

/// <summary>Why a sign-in, a link or a request for a token failed.</summary>
public enum AuthError
{
    Failure = 1,

    /// <summary>The server did not answer, or is in trouble. The user stays signed in, and a later try may work.</summary>
    Unreachable = 2,

    /// <summary>Nobody is signed in, or the account is gone and its user was signed out. Trying again will not help.</summary>
    SessionEnded = 3,

    /// <summary>The social access token is forged or has expired.</summary>
    InvalidCredential = 4,

    /// <summary>The user already has another social account.</summary>
    AlreadyLinked = 5,

    /// <summary>The social account belongs to another user.</summary>
    CredentialAlreadyInUse = 10,

    InvalidName = 20,
    WeakPassword = 21,
    NameTaken = 22,
    WrongNameOrPassword = 23,
    TooManyAttempts = 24,

    /// <summary>The player backed out.</summary>
    Cancelled = 58,
}
