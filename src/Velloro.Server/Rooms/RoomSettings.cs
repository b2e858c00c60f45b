namespace Velloro.Server;

/// <summary>The limits of the room service.</summary>
public sealed record RoomSettings
{
    public int MaxConnections { get; init; } = 10_000;

    public int MaxConnectionsPerUser { get; init; } = 4;

    public int MaxPlayersPerRoom { get; init; } = 16;

    /// <summary>The longest that a room may hold the place of an inactive player.</summary>
    public TimeSpan MaxPlayerTimeToLive { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>The largest batch of requests.</summary>
    public int MaxMessageBytes { get; init; } = 32 * 1024;

    /// <summary>The most that the properties of one room, or of one player, may hold.</summary>
    public int MaxPropertyBytes { get; init; } = 8 * 1024;

    /// <summary>How much may wait for a client that is not reading before it is dropped.</summary>
    public int MaxBacklogBytes { get; init; } = 256 * 1024;

    /// <summary>A connection that asks more than this, for more than a few seconds, is closed.</summary>
    public int RequestsPerSecond { get; init; } = 100;
}
