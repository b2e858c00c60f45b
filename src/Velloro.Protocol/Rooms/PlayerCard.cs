namespace Velloro.Protocol.Rooms;

/// <summary>What a room knows of one player.</summary>
public sealed record PlayerCard(int Number, string Nickname, Dictionary<string, byte[]> Properties);
