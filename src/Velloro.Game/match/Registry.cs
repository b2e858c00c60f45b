namespace Assets.Kestrune.Scripts;

/// <summary>A fixed array of live objects. Each keeps its own slot number, so that removing it needs no search.</summary>
sealed class Registry<T>(int capacity, Registry<T>.SlotOf slotOf) where T : class
{
    readonly T?[] slots = new T?[capacity];

    public delegate ref int SlotOf(T item);

    public int Count { get; private set; }

    public T this[int slot] => slots[slot]!;

    public void Add(T item)
    {
        slots[Count] = item;
        slotOf(item) = Count++;
    }

    /// <summary>The last object moves into the gap.</summary>
    public void Remove(T item)
    {
        var (gap, last) = (slotOf(item), this[--Count]);
        slots[gap] = last;
        slotOf(last) = gap;
        slots[Count] = null;
    }

    public void ForEach(Action<T> call) => ForEach(call, static (item, call) => call(item));

    /// <summary>Objects may come and go meanwhile. One that fails is logged, and the rest are still called.</summary>
    public void ForEach<TArgument>(TArgument argument, Action<T, TArgument> call)
    {
        for (var i = 0; i < Count; i++)
            Log.Guard((item: this[i], argument, call), static next => next.call(next.item, next.argument));
    }
}
