namespace Velloro.Protocol;

/// <summary>The body of every refusal. Only the sign-in routes give a <paramref name="Code"/>.</summary>
public sealed record ErrorReply(string Error, AuthError? Code = null);
