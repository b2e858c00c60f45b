namespace Velloro.Online;

/// <summary>Something the server tells this device unasked.</summary>
public sealed record PushMessage(IReadOnlyDictionary<string, string>? Data);
