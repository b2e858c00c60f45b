namespace Velloro.Online.Rooms;

/// <summary>Named values of a room or a player. They may be of any type that <see cref="ValueWriter"/> takes.</summary>
public sealed class PropertyTable : Dictionary<string, object?>
{
    internal void Merge(PropertyTable changes)
    {
        foreach (var (key, value) in changes) this[key] = value;
    }
}
