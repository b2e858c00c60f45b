namespace Velloro.Engine;

/// <summary>
/// Something that the game keeps to spare work, registered once as it is made: what bounds it, how it lets go and what it
/// holds. The lab and the window release them all through <see cref="ReleaseAll"/>, and count them through
/// <see cref="All"/>, so that a new one needs no edit anywhere else.
/// </summary>
public abstract class Cache : IDisposable
{
    static readonly List<Cache> Registered = [];

    protected Cache(string name, CacheUnit unit, long? limit = null, bool backing = false)
    {
        (Name, Unit, Limit, Backing) = (name, unit, limit, backing);
        Registered.Insert(backing ? Registered.Count : Registered.FindLastIndex(other => !other.Backing) + 1, this);
    }

    /// <summary>Every cache registered and not disposed, in the order in which they are released.</summary>
    public static IReadOnlyList<Cache> All => Registered;

    /// <summary>Short and in lower case, for the census: "halos".</summary>
    public string Name { get; }

    /// <summary>What <see cref="Held"/> and <see cref="Limit"/> count.</summary>
    public CacheUnit Unit { get; }

    /// <summary>The most that it holds at once; null where what is shown bounds it, not the cache.</summary>
    public long? Limit { get; }

    /// <summary>
    /// It holds the memory of other caches' pictures, so it is released after them, and of what is drawn into, which stays
    /// when it is released.
    /// </summary>
    public bool Backing { get; }

    public abstract long Held { get; }

    /// <summary>
    /// Lets go of all that has not been used since it was last called; a cache that does not follow use lets go of all. Two
    /// calls with nothing drawn between leave it holding nothing, or a backing cache only what the window draws into.
    /// </summary>
    public abstract void Release();

    /// <summary>Releases every cache: what the game uses again is made again as it is next drawn.</summary>
    public static void ReleaseAll()
    {
        foreach (var cache in Registered.ToArray()) cache.Release();
    }

    /// <summary>Takes the cache out of the registry, as the window that owns it closes.</summary>
    public virtual void Dispose() => Registered.Remove(this);

    public override string ToString() =>
        $"{Name}: {Held} {Unit.ToString().ToLowerInvariant()}" + (Limit is { } limit ? $" of {limit}" : "");
}

public enum CacheUnit
{
    Pictures,
    Shaders,
    Bytes,
    Resources,
}
