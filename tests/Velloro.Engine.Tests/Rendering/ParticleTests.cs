/*
 * Checks particle emitters and the pool that lends out their objects. Pool.Spawn takes the method
 * that builds an object and gives back a returned one if it has any, and Pool.Return hands one in.
 * Particles are made as frames run, so what a test sets between spawning and Run still counts.
 */
namespace Velloro.Engine.Tests;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void A_pooled_burst_takes_the_count_set_after_spawning_and_starts_clean_when_reused()
    {
        var effect = Pool.Spawn(Sparks);
        var emitter = effect.Get<ParticleEmitter>();
        // Set before the first frame, so the burst is of 6 and not the 20 that Sparks asks for.
        emitter.Burst = 6;
        Run(0.5f);
        Assert.Equal(6, emitter.Particles.Length);

        Pool.Return(effect);
        Assert.Same(effect, Pool.Spawn(Sparks, new Vector3(4, 0, 0)));
        Run(0.5f);
        // With speed 0 the particles stay where they were made. All six at 4 means that none is
        // left from the first use at 0 and that the burst went off again at the new place.
        Assert.Equal(Enumerable.Repeat(4f, 6), emitter.Particles.ToArray().Select(particle => particle.Position.X));

        Run(0.6f);
        Assert.Equal(0, emitter.Particles.Length);
    }

    [Fact]
    public void The_pool_hands_out_nothing_twice_and_nothing_destroyed()
    {
        var (returnedTwice, destroyed) = (Pool.Spawn(Sparks), Pool.Spawn(Sparks));
        Pool.Return(returnedTwice);
        Pool.Return(returnedTwice);
        Pool.Return(destroyed);
        destroyed.Destroy();

        Assert.Same(returnedTwice, Pool.Spawn(Sparks));
        // A second entry from the double return would hand out the same object while it is in use.
        // The destroyed one was already in the pool when it was destroyed, so Spawn has to pass it
        // over.
        Assert.DoesNotContain(Pool.Spawn(Sparks), new[] { returnedTwice, destroyed });
    }

    [Fact]
    public void A_trail_is_laid_evenly_along_the_way_and_a_rate_ends_with_its_duration()
    {
        var trail = Stage.Add(new SceneObject()).Attach(new ParticleEmitter { RateOverDistance = 2, Speed = 0, Lifetime = 9 });
        var smoke = Stage.Add(new SceneObject()).Attach(new ParticleEmitter { Rate = 10, Duration = 1.05f, Lifetime = 9 });
        Run(1);
        trail.Owner.At(2, 0);
        Run(1);

        // Two to a unit means one each 0.5, spread over the jump though it happened within one
        // frame. Standing still in the first second laid none.
        Assert.Equal([0.5f, 1, 1.5f, 2], trail.Particles.ToArray().Select(particle => particle.Position.X));
        // 1.05 seconds at 10 a second make 10 whole particles, and the remaining time adds none.
        // The lifetime of 9 keeps them all countable.
        Assert.Equal(10, smoke.Particles.Length);
    }

    static SceneObject Sparks() => new SceneObject().With(new ParticleEmitter { Burst = 20, Speed = 0 });
}
