/*
 * Appends values to a memory buffer, each as a kind byte followed by its content, in the form
 * ValueReader expects. Clear starts a new message and ToArray copies the current one out, so one
 * writer serves many messages in turn.
 */
using System.Numerics;

namespace Velloro.Online.Rooms;

/// <summary>Writes a run of values: null, bool, byte, int, float, string, byte[], Vector2 and the registered types.</summary>
public sealed class ValueWriter
{
    readonly ValueCodec codec;
    readonly MemoryStream buffer = new();
    readonly MemoryStream payload = new();
    readonly BinaryWriter output;

    internal ValueWriter(ValueCodec codec)
    {
        this.codec = codec;
        output = new(buffer);
    }

    internal bool IsEmpty => buffer.Length == 0;

    public void Write(object? value)
    {
        switch (value)
        {
            case null:
                Open(ValueKind.Null);
                break;
            case bool flag:
                Open(ValueKind.Boolean).Write(flag);
                break;
            case byte small:
                Open(ValueKind.Byte).Write(small);
                break;
            // The int 7 takes five bytes, 03 07 00 00 00, while the byte 7 takes two, 02 07.
            case int integer:
                Open(ValueKind.Integer).Write(integer);
                break;
            case float number:
                Open(ValueKind.Float).Write(number);
                break;
            case string text:
                Open(ValueKind.Text).Write(text);
                break;
            case byte[] bytes:
                Open(ValueKind.Bytes);
                WriteCounted(bytes);
                break;
            case Vector2 vector:
                Open(ValueKind.Vector).Write(vector.X);
                output.Write(vector.Y);
                break;
            default:
                // Find and the custom writer run before Open, so if either throws, buffer holds no
                // half-written value. The length must precede the bytes, hence the detour through
                // payload.
                var custom = codec.Find(value.GetType());
                payload.SetLength(0);
                var length = custom.Write(payload, value);
                Open(ValueKind.Custom).Write(custom.Code);
                // The array behind payload can be longer than its content, so the length that the
                // custom writer returned decides what is copied.
                WriteCounted(payload.GetBuffer().AsSpan(0, length));
                break;
        }
    }

    internal void Clear() => buffer.SetLength(0);

    internal byte[] ToArray() => buffer.ToArray();

    BinaryWriter Open(ValueKind kind)
    {
        output.Write((byte)kind);
        return output;
    }

    /// <summary>
    /// A length below 128 takes one byte; 300 is written as AC 02.
    /// </summary>
    void WriteCounted(ReadOnlySpan<byte> bytes)
    {
        output.Write7BitEncodedInt(bytes.Length);
        output.Write(bytes);
    }
}
