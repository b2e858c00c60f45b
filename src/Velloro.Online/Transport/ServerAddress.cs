using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Velloro.Online;

/// <summary>
/// Where a server is and how to recognise it: <c>https://host:port</c>, with the SHA-256 of its certificate after a
/// <c>#</c> if no authority vouches for it. Plain <c>http</c> is for this machine only.
/// </summary>
public sealed record ServerAddress
{
    ServerAddress(Uri origin, string? fingerprint) => (Origin, Fingerprint) = (origin, fingerprint);

    /// <summary>The scheme, host and port.</summary>
    public Uri Origin { get; }

    /// <summary>The SHA-256 of the only certificate to trust, in lower-case hexadecimal.</summary>
    public string? Fingerprint { get; }

    /// <summary>Tells this server from others in a file name.</summary>
    public string Identity => $"{string.Concat(Origin.IdnHost.Select(c => c is ':' or '%' ? '_' : c))}-{Origin.Port}";

    /// <exception cref="FormatException">With a message fit to show to the player.</exception>
    public static ServerAddress Parse(string text)
    {
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri)
            || uri is not { Scheme: "http" or "https", PathAndQuery: "/", UserInfo: "" })
            throw new FormatException($"'{text}' is not a server address. Write it as https://host:port#fingerprint.");
        if (!IsPrivate(uri))
            throw new FormatException($"Plain http is for this machine only. Use the https address that {uri.Host} prints.");

        var fingerprint = uri.Fragment is "" ? null : uri.Fragment[1..].ToLowerInvariant();
        if (fingerprint is not null && uri.Scheme == "http")
            throw new FormatException("A certificate's fingerprint goes with an https address, not with http.");
        if (fingerprint is not null && (fingerprint.Length != 64 || !fingerprint.All(char.IsAsciiHexDigit)))
            throw new FormatException("The fingerprint after '#' must be 64 hexadecimal digits. Copy the whole address.");
        return new ServerAddress(new Uri(uri.GetLeftPart(UriPartial.Authority)), fingerprint);
    }

    /// <summary>The full address of one of the <see cref="Protocol.Routes"/>.</summary>
    public string Url(string route) => Origin.GetLeftPart(UriPartial.Authority) + route;

    public override string ToString() => Url(Fingerprint is null ? "" : $"#{Fingerprint}");

    /// <summary>Whether nobody on the network can read what is sent to <paramref name="uri"/>.</summary>
    internal static bool IsPrivate(Uri uri) => uri.Scheme == "https" || uri.IsLoopback;

    internal SocketsHttpHandler CreateHandler()
    {
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = !Origin.IsLoopback };
        if (Fingerprint is not null)
            handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) => RequirePinned(certificate);
        return handler;
    }

    // Throws rather than answering false, which would reach the player as "rejected by the provided callback".
    bool RequirePinned(X509Certificate? certificate) =>
        string.Equals(certificate?.GetCertHashString(HashAlgorithmName.SHA256), Fingerprint, StringComparison.OrdinalIgnoreCase)
            ? true
            : throw new AuthenticationException($"The certificate of {Origin.Host} does not match the address's fingerprint.");
}
