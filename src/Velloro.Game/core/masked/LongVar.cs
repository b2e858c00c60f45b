/*
 * Masks a long with a constant and a 64-bit random word, drawn once for each constructed instance.
 * Writing and reading through Value apply the same XOR, so the full range of long survives.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>A <see cref="long"/> that never sits in memory as itself.</summary>
public struct LongVar : IComparable<LongVar>, IComparable<int>, IFormattable
{
    static readonly Disguise<long> disguise = new(0x6D2F83B1C75A094E, 0x4A905BC1);

    /// <summary>
    /// Zero only in a default instance, where Toggle passes v through unchanged and Value starts at
    /// 0; Draw sets the lowest bit.
    /// </summary>
    readonly long bits;
    long v;

    public LongVar(long value)
    {
        bits = disguise.Draw();
        Value = value;
    }

    public static LongVar zero => new(0);

    public long Value
    {
        readonly get => disguise.Toggle(v, bits);
        set => v = disguise.Toggle(value, bits);
    }

    public static implicit operator LongVar(long value) => new(value);

    public static implicit operator long(LongVar masked) => masked.Value;

    public readonly int CompareTo(LongVar other) => Value.CompareTo(other.Value);

    /// <summary>
    /// The int widens to long, so the comparison cannot overflow.
    /// </summary>
    public readonly int CompareTo(int other) => Value.CompareTo(other);

    public override readonly bool Equals(object? obj) => Value.Equals(obj is LongVar other ? other.Value : obj);

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString();

    public readonly string ToString(string? format, IFormatProvider? provider = null) => Value.ToString(format, provider);
}
