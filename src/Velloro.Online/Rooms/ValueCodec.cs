/*
 * Finds custom types by type for writing and by code for reading, and uses ValueWriter and
 * ValueReader to convert whole messages and property tables. The Encode calls share one writer, so
 * they must not overlap.
 */
namespace Velloro.Online.Rooms;

/// <summary>Turns values into the bytes that rooms carry, and back.</summary>
sealed class ValueCodec
{
    readonly Dictionary<Type, CustomType> byType = [];
    readonly Dictionary<byte, CustomType> byCode = [];
    readonly ValueWriter writer;

    public ValueCodec() => writer = new(this);

    /// <summary>
    /// Registering a type or code again replaces its entry. Lookup is by exact type, so a derived
    /// class needs its own registration.
    /// </summary>
    public void Register(CustomType custom) => byType[custom.Type] = byCode[custom.Code] = custom;

    public CustomType Find(Type type) =>
        byType.GetValueOrDefault(type) ?? throw new ArgumentException($"{type} is not registered with the room client.");

    public CustomType Find(byte code) =>
        byCode.GetValueOrDefault(code) ?? throw new InvalidDataException($"No type is registered under the code {code}.");

    public byte[] Encode(ReadOnlySpan<object?> values)
    {
        writer.Clear();
        foreach (var value in values) writer.Write(value);
        return writer.ToArray();
    }

    /// <summary>
    /// Each value is encoded on its own, so Decode can drop one unreadable entry and keep the rest.
    /// A null table gives an empty dictionary.
    /// </summary>
    public Dictionary<string, byte[]> Encode(PropertyTable? table) =>
        table?.ToDictionary(entry => entry.Key, entry => Encode([entry.Value])) ?? [];

    /// <summary>Leaves out what cannot be read, so that a broken client cannot keep others from joining its room.</summary>
    public PropertyTable Decode(Dictionary<string, byte[]> encoded)
    {
        var table = new PropertyTable();
        foreach (var (key, bytes) in encoded)
        {
            try
            {
                table[key] = Reader(bytes).Read();
            }
            catch (InvalidDataException)
            {
                continue;
            }
        }
        return table;
    }

    public ValueReader Reader(byte[] bytes) => new(this, bytes);
}
