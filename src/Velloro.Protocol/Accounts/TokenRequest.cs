namespace Velloro.Protocol;

/// <summary>Presents a refresh token or a social access token, whichever the route takes.</summary>
public sealed record TokenRequest(string Token)
{
    public override string ToString() => nameof(TokenRequest);
}
