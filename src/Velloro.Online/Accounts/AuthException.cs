using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>The one way in which <see cref="AuthClient"/> and <see cref="SocialClient"/> fail.</summary>
public sealed class AuthException(AuthError error, string message, Exception? cause = null) : Exception(message, cause)
{
    public AuthError Error { get; } = error;
}
