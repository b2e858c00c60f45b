using nkast.Aether.Physics2D.Dynamics;

namespace Velloro.Engine;

/// <summary>The 2D world in the plane z = 0. It has no gravity, and stands still unless it is stepped.</summary>
public static class Physics
{
    static readonly List<Collider> Colliders = [];
    static World world = new(default(Vector2).ToNative());
    static ContactRecorder contacts = new(world);

    /// <summary>The engine steps the world at every fixed step, before the behaviours have theirs.</summary>
    public static bool AutomaticStepping { get; set; }

    public static void Step(float seconds)
    {
        foreach (var collider in Colliders)
        {
            if (collider is not Body body) continue;
            body.FollowOwner();
            body.BeginStep();
        }
        world.Step(seconds);
        contacts.Report();
    }

    /// <summary>Every collider on a ray, nearest first; one that holds the origin is met at distance 0.</summary>
    public static List<RayHit> Cast(Vector2 origin, Vector2 direction, float length)
    {
        List<RayHit> hits = [];
        if (direction == Vector2.Zero) return hits;

        var end = origin + Vector2.Normalize(direction) * length;
        foreach (var collider in Colliders)
            if (collider.Intersect(origin, end) is { } fraction) hits.Add(new(collider, fraction * length));
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    internal static void FixedStep()
    {
        // A body that is not stepped again must be drawn where it stopped.
        foreach (var collider in Colliders) (collider as Body)?.BeginStep();
        if (AutomaticStepping) Step(Time.FixedDelta);
    }

    internal static void Add(Collider collider)
    {
        Colliders.Add(collider);
        world.Add(collider.Native);
    }

    internal static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        world.Remove(collider.Native);
        if (Colliders.Count > 0) return;

        // The order in which contacts are solved depends on a world's past, and two devices must agree on it.
        world = new(world.Gravity);
        contacts = new(world);
    }
}
