namespace Velloro.Protocol;

/// <summary>Asks for the short form of an invitation link.</summary>
public sealed record ShortLinkRequest(string LongLink)
{
    /// <summary>The key that both sides use until their settings name another. It names the app and is no secret.</summary>
    public const string DefaultKey = "velloro_invitation_links_public_key_001";
}
