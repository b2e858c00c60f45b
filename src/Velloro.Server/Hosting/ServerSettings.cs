namespace Velloro.Server;

/// <summary>What a server's operator may tune.</summary>
public sealed record ServerSettings
{
    /// <summary>A PKCS #12 file for HTTPS. Without one, the server makes a certificate and players pin it.</summary>
    public string? CertificateFile { get; init; }
    public string? CertificatePassword { get; init; }

    /// <summary>What <see cref="Routes.Config"/> answers with, such as "minimumVersion" and "releaseVersion".</summary>
    public Dictionary<string, double> RemoteConfig { get; init; } = [];

    /// <summary>Addresses to send players to in place of the plain pages: "store", "terms", "privacy", "credits".</summary>
    public Dictionary<string, string> Pages { get; init; } = [];

    /// <summary>Games must be given the same, in their VELLORO_LinkKey variable.</summary>
    public string LinkKey { get; init; } = ShortLinkRequest.DefaultKey;

    /// <summary>The address of a picture that chat programs show beside an invitation link.</summary>
    public string? PreviewImage { get; init; }

    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromHours(1);

    /// <summary>How long an account that is marked for deletion can still be rescued.</summary>
    public TimeSpan DeletionDelay { get; init; } = TimeSpan.FromDays(7);

    /// <summary>
    /// After this many wrong passwords in a row from one address, that address takes one try per <see cref="PasswordPause"/>;
    /// so does a name, from any address that its owner has not used.
    /// </summary>
    public int PasswordAttempts { get; init; } = 5;
    public TimeSpan PasswordPause { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a push message waits for a device to say that it has it.</summary>
    public TimeSpan PushHold { get; init; } = TimeSpan.FromMinutes(1);
    public int MaxHeldPushes { get; init; } = 8;

    /// <summary>Of the push service, as the room service has its own.</summary>
    public int MaxPushConnections { get; init; } = 10_000;
    public int MaxPushConnectionsPerUser { get; init; } = 4;

    public int MaxBodyBytes { get; init; } = 256 * 1024;

    /// <summary>How far below the root of the tree a value may lie.</summary>
    public int MaxDepth { get; init; } = 16;
    public int MaxKeyLength { get; init; } = 128;

    /// <summary>The size of all of one user's nodes together.</summary>
    public int MaxUserBytes { get; init; } = 512 * 1024;
    public int MaxFriends { get; init; } = 200;

    public int MaxReportBytes { get; init; } = 64 * 1024;

    /// <summary>Beyond this many reports, the oldest make room.</summary>
    public int MaxReports { get; init; } = 5000;
    public TimeSpan MaxReportAge { get; init; } = TimeSpan.FromDays(30);

    /// <summary>For each network address.</summary>
    public int RequestsPerMinute { get; init; } = 1200;

    /// <summary>For each network address: the requests that create an account or try a password.</summary>
    public int SignInsPerMinute { get; init; } = 20;

    /// <summary>Whether the rates bind callers on the server's own machine too.</summary>
    public bool LimitLoopback { get; init; }

    public RoomSettings Rooms { get; init; } = new();

    /// <summary>Reads <c>settings.json</c> in the data folder, then the environment, then the arguments; the last wins.</summary>
    public static ServerSettings Load(string dataFolder, params string[] arguments) => new ConfigurationBuilder()
        .AddJsonFile(Path.GetFullPath(Path.Combine(dataFolder, "settings.json")), optional: true)
        .AddEnvironmentVariables("VELLORO_")
        .AddCommandLine(arguments)
        .Build()
        .Get<ServerSettings>() ?? new();
}
