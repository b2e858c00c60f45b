namespace Velloro.Online;

/// <summary>A signed-in player. A guest is anonymous until a social account is linked.</summary>
public sealed record User(string Uid, bool IsAnonymous);
