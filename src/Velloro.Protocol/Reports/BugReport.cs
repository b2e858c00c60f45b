namespace Velloro.Protocol;

/// <summary>Something that went wrong on a player's device. The server keeps it until it expires.</summary>
public sealed record BugReport(string Summary, DateTimeOffset ExpiresAt, IReadOnlyList<KeyValuePair<string, string>> Fields);
