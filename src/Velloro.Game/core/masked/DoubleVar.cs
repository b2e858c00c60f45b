/*
 * Keeps the 64-bit pattern of a double XORed with a random word and a constant, and undoes that on
 * each read of Value. The constructor draws the word before it assigns Value, since the setter
 * needs it. Conversions, comparisons, hashing and text read through Value.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>A <see cref="double"/> that never sits in memory as itself.</summary>
public struct DoubleVar : IComparable<DoubleVar>, IComparable<double>, IFormattable
{
    static readonly Disguise<long> disguise = new(0x17E4A6599B03DC72, 0x63D70F35);

    readonly long bits;
    long v;

    public DoubleVar(double value)
    {
        bits = disguise.Draw();
        Value = value;
    }

    public static DoubleVar zero => new(0);

    public double Value
    {
        readonly get => BitConverter.Int64BitsToDouble(disguise.Toggle(v, bits));
        set => v = disguise.Toggle(BitConverter.DoubleToInt64Bits(value), bits);
    }

    public static implicit operator DoubleVar(double value) => new(value);

    public static implicit operator double(DoubleVar masked) => masked.Value;

    public readonly int CompareTo(DoubleVar other) => Value.CompareTo(other.Value);

    public readonly int CompareTo(double other) => Value.CompareTo(other);

    /// <summary>
    /// Unwraps a boxed DoubleVar first; the result then follows double.Equals, so NaN equals NaN
    /// and a boxed int is unequal.
    /// </summary>
    public override readonly bool Equals(object? obj) => Value.Equals(obj is DoubleVar other ? other.Value : obj);

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString();

    public readonly string ToString(string? format, IFormatProvider? provider = null) => Value.ToString(format, provider);
}
