using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>Reads room and player properties, which other devices write.</summary>
public static class RoomPropertyExtensions
{
    /// <exception cref="InvalidDataException">The property holds another type.</exception>
    public static T GetOrDefault<T>(this PropertyTable table, string key, T defaultValue)
    {
        if (!table.TryGetValue(key, out var stored)) return defaultValue;
        PeerInput.Require(stored is T || stored is null && default(T) is null, $"The property {key} has the wrong type.");
        return (T)stored!;
    }
}
