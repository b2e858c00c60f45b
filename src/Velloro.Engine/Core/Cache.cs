namespace Velloro.Engine;

/// <summary>
/// Something that the game keeps to spare work, registered once where it is declared: what bounds it, how it lets go and
/// what it holds. The lab and the window release them all through <see cref="ReleaseAll"/>, and count them through
/// <see cref="All"/>, so that a new one needs no edit anywhere else.
/// </summary>
public sealed class Cache : IDisposable
{
    static readonly List<Cache> Registered = [];

    readonly Func<long> held;
    readonly Action release;

    Cache(string name, string unit, long? limit, Func<long> held, Action release, bool backing) =>
        (Name, Unit, Limit, this.held, this.release, Backing) = (name, unit, limit, held, release, backing);

    /// <summary>Every cache registered and not disposed, in the order in which they are released.</summary>
    public static IReadOnlyList<Cache> All => Registered;

    /// <summary>Short and in lower case, for the census: "halos".</summary>
    public string Name { get; }

    /// <summary>What <see cref="Held"/> and <see cref="Limit"/> count: "pictures", "bytes".</summary>
    public string Unit { get; }

    /// <summary>The most that it holds at once; null where what is shown bounds it, not the cache.</summary>
    public long? Limit { get; }

    /// <summary>
    /// It holds the memory of other caches' pictures, so it is released after them, and of what is drawn into, which stays
    /// when it is released.
    /// </summary>
    public bool Backing { get; }

    public long Held => held();

    /// <param name="release">
    /// Lets go of all that has not been used since it was last called; a cache that does not follow use lets go of all. Two
    /// calls with nothing drawn between leave it holding nothing, or a backing cache only what the window draws into.
    /// </param>
    public static Cache Register(
        string name, string unit, Func<long> held, Action release, long? limit = null, bool backing = false)
    {
        var cache = new Cache(name, unit, limit, held, release, backing);
        Registered.Insert(backing ? Registered.Count : Registered.FindLastIndex(other => !other.Backing) + 1, cache);
        return cache;
    }

    /// <summary>Releases every cache: what the game uses again is made again as it is next drawn.</summary>
    public static void ReleaseAll()
    {
        foreach (var cache in Registered.ToArray()) cache.release();
    }

    /// <summary>Takes the cache out of the registry, as the window that owns it closes.</summary>
    public void Dispose() => Registered.Remove(this);

    public override string ToString() => $"{Name}: {Held} {Unit}" + (Limit is { } limit ? $" of {limit}" : "");
}
