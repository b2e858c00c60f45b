/*
 * Masks a uint by XOR with a random word and a constant, and compares it with signed numbers by
 * value. Construction draws the word and then stores through Value; readers unmask through the
 * same property.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>A <see cref="uint"/> that never sits in memory as itself.</summary>
public struct UIntVar : IComparable<IntVar>, IComparable<int>, IFormattable
{
    static readonly Disguise<uint> disguise = new(0xA47D29E6, 0x71C4E20D);

    readonly uint bits;
    uint v;

    public UIntVar(uint value)
    {
        bits = disguise.Draw();
        Value = value;
    }

    public static UIntVar zero => new(0);

    public uint Value
    {
        readonly get => disguise.Toggle(v, bits);
        set => v = disguise.Toggle(value, bits);
    }

    public static implicit operator UIntVar(uint value) => new(value);

    public static implicit operator uint(UIntVar masked) => masked.Value;

    /// <summary>
    /// Both sides widen to long, because a cast to int would turn 3000000000 into -1294967296 and
    /// rank it below 1.
    /// </summary>
    public readonly int CompareTo(IntVar other) => ((long)Value).CompareTo(other.Value);

    public readonly int CompareTo(int other) => ((long)Value).CompareTo(other);

    /// <summary>
    /// A boxed int does not match, even where CompareTo gives 0.
    /// </summary>
    public override readonly bool Equals(object? obj) => Value.Equals(obj is UIntVar other ? other.Value : obj);

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString();

    public readonly string ToString(string? format, IFormatProvider? provider = null) => Value.ToString(format, provider);
}
