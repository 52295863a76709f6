using System.Collections.Generic;

namespace Tamber.Utilities;

/// <summary>
/// A min-priority queue over float keys that is stable: among equal keys the item put in first comes out first.
/// A binary heap ordered by (key, insertion number); <see cref="Contains"/> is a linear scan, meant for small sets.
/// </summary>
public sealed class StablePriorityQueue<T>
{
    private struct Entry
    {
        public T item;
        public float key;
        public long order;
    }

    private readonly EqualityComparer<T> comparer = EqualityComparer<T>.Default;
    private Entry[] heap;
    private int count;
    private long nextOrder;

    public StablePriorityQueue(int capacity = 16) => heap = new Entry[Math.Max(1, capacity)];

    public int Count => count;

    public void Clear()
    {
        Array.Clear(heap, 0, count);
        count = 0;
        nextOrder = 0;
    }

    public void Enqueue(T item, float key)
    {
        if (count == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        heap[count] = new Entry { item = item, key = key, order = nextOrder++ };
        SiftUp(count++);
    }

    /// <summary>The item with the lowest key (the earliest of equal keys); the queue must not be empty.</summary>
    public T First
    {
        get
        {
            if (count == 0) throw new InvalidOperationException("The queue is empty.");
            return heap[0].item;
        }
    }

    public T Dequeue()
    {
        T first = First;
        heap[0] = heap[--count];
        heap[count] = default;
        if (count > 0) SiftDown(0);
        return first;
    }

    public bool Contains(T item)
    {
        for (int i = 0; i < count; i++) if (comparer.Equals(heap[i].item, item)) return true;
        return false;
    }

    private static bool Before(in Entry a, in Entry b) => a.key < b.key || (a.key == b.key && a.order < b.order);

    private void SiftUp(int i)
    {
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (!Before(heap[i], heap[parent])) break;
            (heap[i], heap[parent]) = (heap[parent], heap[i]);
            i = parent;
        }
    }

    private void SiftDown(int i)
    {
        while (true)
        {
            int l = 2 * i + 1, r = l + 1, best = i;
            if (l < count && Before(heap[l], heap[best])) best = l;
            if (r < count && Before(heap[r], heap[best])) best = r;
            if (best == i) return;
            (heap[i], heap[best]) = (heap[best], heap[i]);
            i = best;
        }
    }
}
