namespace Velloro.Protocol;

/// <summary>A signed-in user's tokens. The ID token is good for <paramref name="ExpiresIn"/> seconds.</summary>
public sealed record SignInReply(string Uid, bool IsAnonymous, string IdToken, double ExpiresIn, string RefreshToken)
{
    public override string ToString() => Uid;
}
