/*
 * Checks that the masked number types hide their value in memory yet act like plain numbers, and
 * that BitArray keeps its encoded text stable.
 */
using System.Runtime.InteropServices;

namespace Velloro.Game.Tests.Core;

public class MaskedValueTests
{
    [Fact]
    public void A_number_is_absent_from_memory_yet_compares_as_itself()
    {
        IntVar[] values = [123456, 123456];

        // Views the structs' raw memory as ints, where the plain number must not show up.
        Assert.DoesNotContain(123456, MemoryMarshal.Cast<IntVar, int>(values).ToArray());
        Assert.Equal(values[0], values[1]);
        Assert.Equal(values[0].GetHashCode(), values[1].GetHashCode());
        Assert.True(values[0].Equals(123456));
        Assert.False(values[0].Equals(123456L));
        // Converting -1 to uint would make the two equal, so the comparison has to respect the
        // sign.
        Assert.True(new UIntVar(uint.MaxValue).CompareTo(-1) > 0);
    }

    [Fact]
    public void Extreme_values_and_unset_slots_read_back_exactly()
    {
        Assert.Equal(long.MinValue, new LongVar(long.MinValue).Value);
        // -0f equals 0f, so only the sign test notices a lost sign.
        Assert.True(float.IsNegative(new SingleVar(-0f)));
        Assert.True(double.IsNaN(new DoubleVar(double.NaN)));

        // Array elements start as zeroed structs without any constructor having run, and must
        // still read as 0.
        var slots = new IntVar[2];
        slots[1].Value = -7;
        Assert.Equal([0, -7], slots.Select(slot => slot.Value));
    }

    [Fact]
    public void A_bit_set_keeps_its_stored_text()
    {
        var bits = new BitArray(33) { [0] = true, [31] = true, [32] = true };
        var copy = new BitArray(bits) { [31] = false };
        // Encoded after copy was changed, so storage shared between the two would show here.
        Assert.Equal("1E4C71B49E4C71B4", bits.EncodedString);

        var read = new BitArray(33) { EncodedString = copy.EncodedString + "surplus" };
        Assert.Equal([0, 32], Enumerable.Range(0, 64).Where(index => read[index]));
        // Eight digits are too few for 33 bits, whereas the next text has sixteen characters and
        // fails on its content.
        Assert.Throws<ArgumentOutOfRangeException>(() => read.EncodedString = "9E4C71B5");
        Assert.Throws<FormatException>(() => read.EncodedString = "not hexadecimal!");
    }
}
