using System.Globalization;

namespace Assets.Kestrune.Scripts;

/// <summary>A fixed-size set of bits in masked words, with a text form for the player's document.</summary>
public sealed class BitArray
{
    const int WordBits = 32;
    const int WordDigits = 8;

    // Part of the stored format: changing it scrambles every player's purchases.
    const uint TextMask = 0x9E4C71B5;

    readonly UIntVar[] flags;

    public BitArray(int size)
    {
        Length = size;
        flags = new UIntVar[(size + WordBits - 1) / WordBits];
        SetAll(false);
    }

    public BitArray(BitArray other)
    {
        Length = other.Length;
        flags = [.. other.flags];
    }

    public int Length { get; }

    public bool this[int index]
    {
        get => (flags[index / WordBits] & Bit(index)) != 0;
        set
        {
            ref var word = ref flags[index / WordBits];
            word.Value = value ? word | Bit(index) : word & ~Bit(index);
        }
    }

    /// <summary>Eight hexadecimal digits for each word. Setting it ignores surplus text and throws on too little.</summary>
    public string EncodedString
    {
        get => string.Concat(flags.Select(word => (word ^ TextMask).ToString("X8")));
        set
        {
            for (var i = 0; i < flags.Length; i++)
                flags[i] = uint.Parse(value.AsSpan(i * WordDigits, WordDigits), NumberStyles.AllowHexSpecifier) ^ TextMask;
        }
    }

    public void SetAll(bool flag)
    {
        for (var i = 0; i < flags.Length; i++)
            flags[i] = flag ? uint.MaxValue : 0;
    }

    static uint Bit(int index) => 1u << (index % WordBits);
}
