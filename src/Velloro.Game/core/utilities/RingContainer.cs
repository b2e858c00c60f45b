/*
 * Keeps the items in one array that wraps around. start is the slot of the first item and Count
 * the number held; the indexer turns a position in the queue into a slot, and appending, removing
 * and enumerating at the far end go through it.
 */
using System.Collections;

namespace Assets.Kestrune.Scripts.Collections;

/// <summary>A double-ended queue of fixed capacity. It checks nothing: the caller keeps it from over- and underflowing.</summary>
public sealed class RingContainer<T>(int capacity) : IEnumerable<T>
{
    readonly T[] items = new T[capacity];
    int start;

    public int Capacity => items.Length;

    public int Count { get; private set; }

    public T this[int index]
    {
        // With capacity 4 and start 3, index 2 lands in slot (3 + 2) % 4 = 1.
        get => items[(start + index) % Capacity];
        set => items[(start + index) % Capacity] = value;
    }

    public void AppendLast(T item) => this[Count++] = item;

    public void AppendFirst(T item)
    {
        Count++;
        // Adding Capacity first keeps the remainder from going negative: with capacity 4, start 0
        // becomes 3.
        start = (Capacity + start - 1) % Capacity;
        items[start] = item;
    }

    public void AppendRange(IEnumerable<T> range)
    {
        foreach (var item in range)
            AppendLast(item);
    }

    public T RemoveFirst()
    {
        var first = items[start];
        Count--;
        start = (start + 1) % Capacity;
        return first;
    }

    public T RemoveLast() => this[--Count];

    public void Clear() => start = Count = 0;

    public void ShiftRight() => start = (start + 1) % Count;

    public void ShiftLeft() => start = (Capacity + start - 1) % Count;

    public T[] ToArray() => [.. this];

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
