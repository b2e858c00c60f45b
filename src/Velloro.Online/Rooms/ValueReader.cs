/*
 * Walks once through an encoded message, where a kind byte tells how the bytes after it are read.
 * Each read moves the same stream forward, so calls must follow the order of the writes.
 */
using System.Numerics;

namespace Velloro.Online.Rooms;

/// <summary>Reads what a <see cref="ValueWriter"/> wrote. Anything else is an <see cref="InvalidDataException"/>.</summary>
public sealed class ValueReader
{
    readonly ValueCodec codec;
    readonly BinaryReader input;

    internal ValueReader(ValueCodec codec, byte[] bytes)
    {
        this.codec = codec;
        input = new(new MemoryStream(bytes));
    }

    /// <summary>
    /// A stored null matches no T and throws here, so use the untyped Read where null is allowed.
    /// Nothing is converted: an int does not read as a float.
    /// </summary>
    public T Read<T>() =>
        Read() is T value ? value : throw new InvalidDataException($"The message does not hold a {typeof(T).Name} here.");

    public object? Read()
    {
        try
        {
            return (ValueKind)input.ReadByte() switch
            {
                ValueKind.Null => null,
                ValueKind.Boolean => input.ReadBoolean(),
                ValueKind.Byte => input.ReadByte(),
                ValueKind.Integer => input.ReadInt32(),
                ValueKind.Float => input.ReadSingle(),
                ValueKind.Text => input.ReadString(),
                ValueKind.Bytes => ReadCounted(),
                ValueKind.Vector => new Vector2(input.ReadSingle(), input.ReadSingle()),
                ValueKind.Custom => ReadCustom(),
                _ => throw new InvalidDataException("The message holds a value of no known kind."),
            };
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            throw new InvalidDataException("The message is cut short or damaged.", error);
        }
    }

    object ReadCustom()
    {
        var custom = codec.Find(input.ReadByte());
        // The payload is cut out first, so a custom reader that stops early cannot shift the
        // values behind it.
        var payload = ReadCounted();
        return custom.Read(new MemoryStream(payload), payload.Length);
    }

    byte[] ReadCounted()
    {
        var count = input.Read7BitEncodedInt();
        // ReadBytes alone would return a short array at the end of the stream. With a count of 5
        // and 2 bytes left, this throws instead.
        if (count < 0 || count > input.BaseStream.Length - input.BaseStream.Position) throw new EndOfStreamException();
        return input.ReadBytes(count);
    }
}
