using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Velloro.Server;

/// <summary>The certificate for HTTPS, and its SHA-256 if players have to pin it because the server made it itself.</summary>
sealed record ServerCertificate(X509Certificate2 Certificate, string? Fingerprint)
{
    public static bool IsNeededFor(string urls) => urls.Contains("https://", StringComparison.OrdinalIgnoreCase);

    public static ServerCertificate LoadOrCreate(ServerOptions options)
    {
        if (options.Settings.CertificateFile is { } configured)
            return new(X509CertificateLoader.LoadPkcs12FromFile(configured, options.Settings.CertificatePassword), null);

        var path = Path.Combine(options.DataFolder, "certificate.pfx");
        if (!File.Exists(path)) PrivateFile.Write(path, Create(options.Time.GetUtcNow()));
        var own = X509CertificateLoader.LoadPkcs12FromFile(path, password: null);
        return new(own, Convert.ToHexStringLower(own.GetCertHash(HashAlgorithmName.SHA256)));
    }

    // A new certificate would lock out everyone who pinned the old one, so it is made to last.
    static byte[] Create(DateTimeOffset now)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        var request = new CertificateRequest("CN=Velloro server", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(50));
        return certificate.Export(X509ContentType.Pkcs12);
    }
}
