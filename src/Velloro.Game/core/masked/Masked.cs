using System.Runtime.CompilerServices;

namespace Assets.Kestrune.Scripts;

/// <summary>
/// A number that never sits in memory as itself: it is kept as a random word drawn for the value and the number's own word
/// combined with that and a constant of its type. The game names each kind once, as <c>IntVar</c>, <c>UIntVar</c>,
/// <c>SingleVar</c>, <c>LongVar</c> and <c>DoubleVar</c>.
/// </summary>
/// <typeparam name="TValue">The number as the game reads it.</typeparam>
/// <typeparam name="TWord">As wide as the number: a floating one is kept as its bit pattern, so every value reads back exactly.</typeparam>
public struct Masked<TValue, TWord> : IComparable<Masked<TValue, TWord>>, IComparable<TValue>, IFormattable
    where TValue : unmanaged, INumber<TValue>
    where TWord : unmanaged, IBinaryInteger<TWord>
{
    // Each kind has a mask and a seed of its own, and so its own random source; nothing stored or sent carries the words.
    static readonly Disguise<TWord> disguise = default(TValue) switch
    {
        int => new(TWord.CreateTruncating(0x5B1E70C3), 0x2F6B19A7),
        uint => new(TWord.CreateTruncating(0xA47D29E6), 0x71C4E20D),
        float => new(TWord.CreateTruncating(0x3C96D51B), 0x18E3A759),
        long => new(TWord.CreateTruncating(0x6D2F83B1C75A094E), 0x4A905BC1),
        double => new(TWord.CreateTruncating(0x17E4A6599B03DC72), 0x63D70F35),
        _ => throw new NotSupportedException($"{typeof(TValue)} has no mask of its own."),
    };

    readonly TWord bits;
    TWord v;

    public Masked(TValue value)
    {
        bits = disguise.Draw();
        Value = value;
    }

    public static Masked<TValue, TWord> zero => new(TValue.Zero);

    public TValue Value
    {
        readonly get => Unsafe.BitCast<TWord, TValue>(disguise.Toggle(v, bits));
        set => v = disguise.Toggle(Unsafe.BitCast<TValue, TWord>(value), bits);
    }

    public static implicit operator Masked<TValue, TWord>(TValue value) => new(value);

    public static implicit operator TValue(Masked<TValue, TWord> masked) => masked.Value;

    public readonly int CompareTo(Masked<TValue, TWord> other) => Value.CompareTo(other.Value);

    public readonly int CompareTo(TValue other) => Value.CompareTo(other);

    /// <summary>By numeric value, whatever the kind: a negative int is smaller than every uint, and NaN than every number.</summary>
    public readonly int CompareTo(int other) => double.CreateTruncating(Value).CompareTo(other);

    public override readonly bool Equals(object? obj) => Value.Equals(obj is Masked<TValue, TWord> other ? other.Value : obj);

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? provider = null) => Value.ToString(format, provider);
}
