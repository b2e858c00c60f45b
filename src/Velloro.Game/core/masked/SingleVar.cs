/*
 * Holds a float as its 32-bit pattern, masked by XOR with a random word and a constant. Working on
 * the pattern rather than on a rounded number keeps fractions, infinities and negative zero: 1.5
 * is masked as 0x3FC00000 and comes back as 1.5. Value does both directions, and the comparisons
 * and conversions build on it.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>A <see cref="float"/> that never sits in memory as itself.</summary>
public struct SingleVar : IComparable<SingleVar>, IComparable<float>, IFormattable
{
    static readonly Disguise<int> disguise = new(0x3C96D51B, 0x18E3A759);

    readonly int bits;
    int v;

    public SingleVar(float value)
    {
        bits = disguise.Draw();
        Value = value;
    }

    public static SingleVar zero => new(0);

    public float Value
    {
        readonly get => BitConverter.Int32BitsToSingle(disguise.Toggle(v, bits));
        set => v = disguise.Toggle(BitConverter.SingleToInt32Bits(value), bits);
    }

    public static implicit operator SingleVar(float value) => new(value);

    public static implicit operator float(SingleVar masked) => masked.Value;

    public readonly int CompareTo(SingleVar other) => Value.CompareTo(other.Value);

    /// <summary>
    /// Follows float.CompareTo, which puts NaN before every number and equal to itself.
    /// </summary>
    public readonly int CompareTo(float other) => Value.CompareTo(other);

    public override readonly bool Equals(object? obj) => Value.Equals(obj is SingleVar other ? other.Value : obj);

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString();

    public readonly string ToString(string? format, IFormatProvider? provider = null) => Value.ToString(format, provider);
}
