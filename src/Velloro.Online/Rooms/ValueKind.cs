namespace Velloro.Online.Rooms;

/// <summary>The byte that opens each encoded value.</summary>
enum ValueKind : byte
{
    Null,
    Boolean,
    Byte,
    Integer,
    Float,
    Text,
    Bytes,
    Vector,
    Custom,
}
