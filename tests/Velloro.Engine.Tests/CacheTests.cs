/*
 * Draws shapes that need gradients and halos, then reads from the engine's list of caches how much
 * each one holds. The caches are shared, so the test empties them before it counts.
 */
using SkiaSharp;

namespace Velloro.Engine.Tests;

public sealed class CacheTests : EngineTest
{
    [Fact]
    public void A_full_cache_makes_room_among_its_own_and_a_release_leaves_every_cache_empty()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        Cache.ReleaseAll();
        new Shape(Color.White) { FillBottom = Color.Black }.Draw(surface.Canvas, new(10, 10), Color.White);
        for (var width = 1; width <= 65; width++)
            new Shape(Color.Clear) { Glow = Color.White }.Draw(surface.Canvas, new(width, 4), Color.White);
        // Of 65 halo widths one halo is left, so that cache dropped its earlier ones to make room.
        // The gradient, drawn before them all, is still held.
        Assert.Equal((1, 1), (Held("gradients"), Held("halos")));

        Cache.ReleaseAll();
        Assert.All(Cache.All, cache => Assert.Equal(0, cache.Held));
    }

    static long Held(string name) => Cache.All.Single(cache => cache.Name == name).Held;
}
