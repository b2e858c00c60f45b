/*
 * Stores an int XORed with a random word and a constant; XORing with the same two again in the
 * Value getter restores it. Two instances holding 5 will therefore usually differ in memory, which
 * is why comparison, equality and hashing work on Value and not on the fields.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>An <see cref="int"/> that never sits in memory as itself.</summary>
public struct IntVar : IComparable<IntVar>, IComparable<int>, IFormattable
{
    static readonly Disguise<int> disguise = new(0x5B1E70C3, 0x2F6B19A7);

    readonly int bits;
    int v;

    public IntVar(int value)
    {
        bits = disguise.Draw();
        Value = value;
    }

    public static IntVar zero => new(0);

    public int Value
    {
        readonly get => disguise.Toggle(v, bits);
        // Keeps the word drawn at construction, whereas assigning an int to the variable builds a
        // new instance with a new word.
        set => v = disguise.Toggle(value, bits);
    }

    public static implicit operator IntVar(int value) => new(value);

    public static implicit operator int(IntVar masked) => masked.Value;

    public readonly int CompareTo(IntVar other) => Value.CompareTo(other.Value);

    public readonly int CompareTo(int other) => Value.CompareTo(other);

    public override readonly bool Equals(object? obj) => Value.Equals(obj is IntVar other ? other.Value : obj);

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString();

    public readonly string ToString(string? format, IFormatProvider? provider = null) => Value.ToString(format, provider);
}
