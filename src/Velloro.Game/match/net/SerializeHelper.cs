/*
 * Turns the game's value types into bytes for the room service and back. Register gives the
 * service a writer and a reader for each type, and these all end in Write or ReadWord. Nothing but
 * the values themselves is written, so a pair stays in step only while its writer and reader
 * handle the same words in the same order.
 */
using System.Buffers.Binary;

namespace Assets.Kestrune.Scripts;

/// <summary>The game's own value types on the wire, each a run of big-endian 32-bit words.</summary>
public static class SerializeHelper
{
    const int Word = sizeof(int);

    public static void Register()
    {
        Services.Rooms.RegisterType<Fix32>((byte)'a', SerializeFix32, DeserializeFix32);
        Services.Rooms.RegisterType<Vector2F>((byte)'b', SerializeVector2F, DeserializeVector2F);
        Services.Rooms.RegisterType<Vector3F>((byte)'c', SerializeVector3F, DeserializeVector3F);
        Services.Rooms.RegisterType<RigidbodySyncData>((byte)'d', SerializeRigidbodySnycData, DeserializeRigidbodySnycData);
    }

    /// <summary>
    /// The raw integer goes out as it is, so a Fix32 is not rounded through a float.
    /// </summary>
    public static int SerializeFix32(Stream output, object value) => Write(output, ((Fix32)value).RawValue);

    public static int SerializeVector2F(Stream output, object value)
    {
        var (x, y) = (Vector2F)value;
        return Write(output, x.RawValue, y.RawValue);
    }

    public static int SerializeVector3F(Stream output, object value)
    {
        var (x, y, z) = (Vector3F)value;
        return Write(output, x.RawValue, y.RawValue, z.RawValue);
    }

    public static int SerializeRigidbodySnycData(Stream output, object value)
    {
        var (position, rotation, velocity, spin) = (RigidbodySyncData)value;
        return Write(output, Bits(position.X), Bits(position.Y), Bits(rotation), Bits(velocity.X), Bits(velocity.Y), Bits(spin));
    }

    public static object DeserializeFix32(Stream input, int length) => ReadFix32(input);

    public static object DeserializeVector2F(Stream input, int length) => new Vector2F(ReadFix32(input), ReadFix32(input));

    public static object DeserializeVector3F(Stream input, int length) =>
        new Vector3F(ReadFix32(input), ReadFix32(input), ReadFix32(input));

    /// <summary>
    /// C# evaluates arguments from left to right, so their order here is the wire order: six words,
    /// 24 bytes.
    /// </summary>
    public static object DeserializeRigidbodySnycData(Stream input, int length) =>
        new RigidbodySyncData(ReadVector(input), ReadFloat(input), ReadVector(input), ReadFloat(input));

    /// <summary>
    /// Keeps the bit pattern, not the number: 1f becomes 0x3F800000.
    /// </summary>
    static int Bits(float number) => BitConverter.SingleToInt32Bits(number);

    static int Write(Stream output, params ReadOnlySpan<int> words)
    {
        Span<byte> bytes = stackalloc byte[words.Length * Word];
        // Word i starts at byte i * 4, so three words start at 0, 4 and 8 and the method returns
        // 12.
        for (var i = 0; i < words.Length; i++) BinaryPrimitives.WriteInt32BigEndian(bytes[(i * Word)..], words[i]);
        output.Write(bytes);
        return bytes.Length;
    }

    static int ReadWord(Stream input)
    {
        Span<byte> bytes = stackalloc byte[Word];
        // Throws EndOfStreamException when fewer than four bytes are left, so a cut-off word does
        // not yield a value.
        input.ReadExactly(bytes);
        return BinaryPrimitives.ReadInt32BigEndian(bytes);
    }

    static Fix32 ReadFix32(Stream input) => new(ReadWord(input));

    static float ReadFloat(Stream input) => BitConverter.Int32BitsToSingle(ReadWord(input));

    static Vector2 ReadVector(Stream input) => new(ReadFloat(input), ReadFloat(input));
}
