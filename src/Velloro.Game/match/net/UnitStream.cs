using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>The form that both streams share: pairs of a unit index and a value, and then an end marker.</summary>
static class UnitStream
{
    public const byte EOS = 255;

    public static void WriteUnits<T>(this ValueWriter writer, UnitEntity?[] units, Func<UnitEntity, T> valueOf)
    {
        foreach (var unit in units)
        {
            if (unit is null) continue;
            writer.Write((byte)unit.index);
            writer.Write(valueOf(unit));
        }
        writer.Write(EOS);
    }

    /// <exception cref="InvalidDataException">The stream is not well formed.</exception>
    public static List<(int Index, T Value)> ReadUnits<T>(this ValueReader reader, Func<T, bool> isFinite)
    {
        List<(int, T)> pairs = [];
        for (byte index; (index = reader.Read<byte>()) != EOS;)
        {
            var value = reader.Read<T>();
            PeerInput.Require(index < Config.MaxCharacterPerGame, "An index is out of range.");
            PeerInput.Require(isFinite(value), "A number is not finite.");
            PeerInput.Require(pairs.Count < Config.MaxCharacterPerGame, "The stream is too long.");
            pairs.Add((index, value));
        }
        return pairs;
    }
}
