using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>What <see cref="OnlineServices"/> needs to know about the device it runs on.</summary>
public sealed record OnlineOptions
{
    public required ServerAddress Address { get; init; }

    /// <summary>The owner-only file that keeps the signed-in user across starts. With none, the user is not kept.</summary>
    public string? SessionFile { get; init; }

    /// <summary>The clock for token expiry and for the pause between attempts to reconnect.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>How long a request or an attempt to connect may take, in real time.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>The server's key for short links: the VELLORO_LinkKey variable, as on the server, if that is set.</summary>
    public string LinkKey { get; } = Environment.GetEnvironmentVariable("VELLORO_LinkKey") ?? ShortLinkRequest.DefaultKey;

    /// <summary>Sees every HTTP request on its way out, and may answer or fail it. Hub connections pass it by.</summary>
    public DelegatingHandler? Interceptor { get; init; }
}
