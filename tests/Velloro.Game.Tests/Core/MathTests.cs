/*
 * Checks fixed-point conversion, interpolation between angles and the ring buffer at their limits.
 */
using Assets.Kestrune.Scripts.Collections;

namespace Velloro.Game.Tests.Core;

public class MathTests
{
    /// <summary>
    /// One unit is 65536 raw steps, so 0.99999 gives 65535.3 and is cut to 65535.
    /// </summary>
    [Theory]
    [InlineData(0.99999f, 65535)]
    [InlineData(-0.99999f, -65535)]
    [InlineData(40000f, int.MaxValue)]
    [InlineData(-40000f, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void Fixed_point_truncates_and_saturates(float value, int raw) => Assert.Equal(raw, ((Fix32)value).RawValue);

    /// <summary>
    /// From 6 to 0.5 the short way is +0.7832 across 2π; half of it gives 6.3916, or 0.1084 after
    /// wrapping. In the last row t = 2 is held to 1.
    /// </summary>
    [Theory]
    [InlineData(6, 0.5f, 0.5f, 0.1084f)]
    [InlineData(0.5f, 6, 0.25f, 0.3042f)]
    [InlineData(-1, 1, 2, 1)]
    public void Angles_turn_the_short_way_round(float from, float to, float t, float expected) =>
        Assert.Equal(expected, CFloat.LerpRadian(from, to, t), 0.0001f);

    [Fact]
    public void A_ring_wraps_at_both_ends()
    {
        var ring = new RingContainer<int>(3);
        ring.AppendRange([1, 2]);
        ring.AppendFirst(0);
        Assert.Equal(0, ring.RemoveFirst());
        ring.AppendLast(3);
        // Moves the first item to the end: 1, 2, 3 becomes 2, 3, 1.
        ring.ShiftRight();

        Assert.Equal([2, 3, 1], ring.ToArray());
        Assert.Equal(1, ring.RemoveLast());
    }
}
