namespace Velloro.Protocol;

/// <summary>Proof of a social log-in, good for <paramref name="ExpiresIn"/> seconds.</summary>
public sealed record SocialReply(string AccessToken, double ExpiresIn)
{
    public override string ToString() => nameof(SocialReply);
}
