namespace Velloro.Server;

/// <summary>How a server is set into its process: where it listens, its folders, its clock and its log.</summary>
public sealed record ServerOptions
{
    public const string FreeLoopbackPort = "http://127.0.0.1:0";

    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Holds the database, the signing key and the certificate. It is created if need be.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Holds <c>default-user-data.json</c>.</summary>
    public string ContentFolder { get; init; } = ShippedContent;

    /// <summary>One or more addresses to listen on, separated by semicolons. Port 0 stands for any free port.</summary>
    public string Urls { get; init; } = FreeLoopbackPort;

    /// <summary>The clock for everything that expires. Sockets and request rates keep to real time.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public ServerSettings Settings { get; init; } = new();

    /// <summary>Says where the log goes. Without it the server is silent.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }
}
