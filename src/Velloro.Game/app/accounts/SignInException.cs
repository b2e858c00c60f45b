using Velloro.Protocol;

namespace Assets.Kestrune.Scripts.Exceptions;

/// <summary>Signing in, or linking an account, failed. The screens choose their texts by its code.</summary>
public sealed class SignInException(SignInType signInType, AuthError code, string? message = null, Exception? inner = null)
    : CodedException($"{signInType} Sign-In {code}", message, inner)
{
    public SignInException(SignInType signInType, AuthError code, Exception inner) : this(signInType, code, null, inner) { }

    public SignInType SignInType { get; } = signInType;
    public AuthError Type { get; } = code;
}
