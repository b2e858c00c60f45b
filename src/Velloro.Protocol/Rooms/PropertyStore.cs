namespace Velloro.Protocol.Rooms;

/// <summary>The encoded properties of a room or a player, within a size limit.</summary>
sealed class PropertyStore(int maxBytes)
{
    /// <summary>The current values. A change replaces the table, so one that was put into a notice never changes.</summary>
    public Dictionary<string, byte[]> Values { get; private set; } = [];

    /// <summary>Applies all the changes, or none if an expected value differs or the result would be too large.</summary>
    public bool TrySet(Dictionary<string, byte[]> changes, Dictionary<string, byte[]> expected)
    {
        if (!expected.All(entry => Values.TryGetValue(entry.Key, out var held) && held.AsSpan().SequenceEqual(entry.Value)))
            return false;

        var next = new Dictionary<string, byte[]>(Values);
        foreach (var (key, value) in changes) next[key] = value;
        if (next.Sum(entry => entry.Key.Length + entry.Value.Length) > maxBytes) return false;

        Values = next;
        return true;
    }
}
