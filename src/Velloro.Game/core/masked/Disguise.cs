using System.Runtime.InteropServices;

namespace Assets.Kestrune.Scripts;

/// <summary>The constant and the random source with which one masked type keeps its numbers from showing in memory.</summary>
sealed class Disguise<TWord>(TWord mask, int seed) where TWord : unmanaged, IBinaryInteger<TWord>
{
    readonly Random random = new(Environment.TickCount ^ seed);

    /// <summary>Draws the random word of a new value. It is never zero: that marks a slot nobody has set.</summary>
    public TWord Draw()
    {
        TWord bits = default;
        random.NextBytes(MemoryMarshal.AsBytes(new Span<TWord>(ref bits)));
        return bits | TWord.One;
    }

    /// <summary>Hides a plain word or reveals a hidden one. An unset slot is left as it is, so it reads as zero.</summary>
    public TWord Toggle(TWord word, TWord bits) => TWord.IsZero(bits) ? word : word ^ bits ^ mask;
}
