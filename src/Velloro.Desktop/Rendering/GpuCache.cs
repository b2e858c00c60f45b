namespace Velloro.Desktop;

/// <summary>Graphics resources that are made when first asked for, and freed once nobody has asked between two sweeps.</summary>
sealed class GpuCache<TKey, TResource>(Func<TKey, TResource> create) where TKey : notnull where TResource : IDisposable
{
    Dictionary<TKey, TResource> used = [], idle = [];

    public TResource this[TKey key] =>
        used.TryGetValue(key, out var resource) ? resource : used[key] = idle.Remove(key, out resource) ? resource : create(key);

    /// <summary>What it holds, drawn since the last sweep or not.</summary>
    public int Count => used.Count + idle.Count;

    public void Sweep()
    {
        foreach (var resource in idle.Values) resource.Dispose();
        idle.Clear();
        (used, idle) = (idle, used);
    }
}
