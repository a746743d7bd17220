/*
 * Stores the items in one array used as a ring: _leftIndex is the slot of the leftmost item, and
 * the rest follow to the right, going on from slot 0 after the last slot. Pushes make room first,
 * then move an end and write; pops read and blank a slot, then move the end. Pushes, pops and
 * Clear raise _version, which tells running enumerators that the contents changed.
 */
using System.Collections;

namespace Norvane.Combat;

/// <summary>A growable ring buffer, pushed and popped at both ends in constant time.</summary>
public sealed partial class Deque<T> : ICollection<T>, ICollection
{
    public const int DefaultCapacity = 4;

    /// <summary>
    /// Shared by deques of this item type with no capacity; having no slots, it can never be
    /// written to.
    /// </summary>
    static readonly T[] EmptyBuffer = [];

    T[] _buffer;
    int _leftIndex;
    int _version;
    object? _syncRoot;

    public Deque() => _buffer = EmptyBuffer;

    public Deque(int capacity)
    {
        if (capacity < 0)
            throw new ArgumentOutOfRangeException(nameof(capacity), "capacity was less than zero.");
        _buffer = capacity == 0 ? EmptyBuffer : new T[capacity];
    }

    public Deque(IEnumerable<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        // ToArray makes a separate array, so the deque can own it as its buffer without touching
        // the source.
        var items = collection.ToArray();
        _buffer = items.Length == 0 ? EmptyBuffer : items;
        Count = items.Length;
    }

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    public int Capacity
    {
        get => _buffer.Length;
        set
        {
            if (value < Count)
                throw new ArgumentOutOfRangeException(nameof(value), "capacity was less than the current size.");
            if (value == _buffer.Length)
                return;
            var moved = value == 0 ? EmptyBuffer : new T[value];
            // CopyInto reads the old buffer and _leftIndex, so both are replaced only afterwards.
            // With capacity 4, _leftIndex 3 and 3 items, slots 3, 0, 1 become 0, 1, 2.
            CopyInto(moved, 0);
            _buffer = moved;
            _leftIndex = 0;
        }
    }

    public T Left
    {
        get => this[0];
        set => this[0] = value;
    }

    public T Right
    {
        get => this[Count - 1];
        set => this[Count - 1] = value;
    }

    public T this[int index]
    {
        get => _buffer[BufferIndex(CheckedIndex(index))];
        set => _buffer[BufferIndex(CheckedIndex(index))] = value;
    }

    /// <summary>
    /// With capacity 4 and _leftIndex 3, one slot is left before the end: one item fits, two loop
    /// around.
    /// </summary>
    bool LoopsAround => Capacity - _leftIndex < Count;

    public void EnsureCapacity(int min)
    {
        // Doubling keeps the average cost of a push constant; pushes from empty give capacities of
        // 4, 8, 16.
        if (Capacity < min)
            Capacity = Math.Max(min, Capacity == 0 ? DefaultCapacity : Capacity * 2);
    }

    public void TrimExcess() => Capacity = Count;

    public void PushRight(T item)
    {
        // Growing must come before the slot is worked out, since it moves the items and changes
        // _leftIndex.
        EnsureCapacity(Count + 1);
        Count++;
        _buffer[BufferIndex(Count - 1)] = item;
        _version++;
    }

    public void PushLeft(T item)
    {
        EnsureCapacity(Count + 1);
        // From slot 0 in a buffer of 4 this must give slot 3; the plain % operator would give -1.
        _leftIndex = IntExtensions.Mod(_leftIndex - 1, Capacity);
        Count++;
        _buffer[_leftIndex] = item;
        _version++;
    }

    public T PopRight()
    {
        ThrowIfEmpty();
        var index = BufferIndex(Count - 1);
        var item = _buffer[index];
        // Blanking the slot keeps the buffer from holding on to an object that has left the deque.
        _buffer[index] = default!;
        Count--;
        _version++;
        return item;
    }

    public T PopLeft()
    {
        ThrowIfEmpty();
        var item = _buffer[_leftIndex];
        _buffer[_leftIndex] = default!;
        _leftIndex = IntExtensions.Mod(_leftIndex + 1, Capacity);
        Count--;
        _version++;
        return item;
    }

    public T PeekRight()
    {
        ThrowIfEmpty();
        return _buffer[BufferIndex(Count - 1)];
    }

    public T PeekLeft()
    {
        ThrowIfEmpty();
        return _buffer[_leftIndex];
    }

    public void Clear()
    {
        if (LoopsAround)
        {
            Array.Clear(_buffer, _leftIndex, Capacity - _leftIndex);
            // The part that looped around: with capacity 4, _leftIndex 3 and 3 items, slot 3 is
            // cleared above and slots 0 and 1 here.
            Array.Clear(_buffer, 0, Count - (Capacity - _leftIndex));
        }
        else
            Array.Clear(_buffer, _leftIndex, Count);
        Count = 0;
        _leftIndex = 0;
        _version++;
    }

    int BufferIndex(int position) => IntExtensions.Mod(_leftIndex + position, Capacity);

    /// <summary>
    /// Checks against Count, not Capacity, so unused slots cannot be reached. On an empty deque,
    /// Left and Right therefore throw ArgumentOutOfRangeException, while the peeks throw
    /// InvalidOperationException.
    /// </summary>
    int CheckedIndex(int index) =>
        index < 0 || index >= Count
            ? throw new ArgumentOutOfRangeException(
                nameof(index),
                "Index was out of range. Must be non-negative and less than the size of the collection."
            )
            : index;

    void ThrowIfEmpty()
    {
        if (Count == 0)
            throw new InvalidOperationException("The deque is empty");
    }

    /// <summary>
    /// Writes the items in logical order, left to right. The caller makes sure that the target has
    /// room for Count items from arrayIndex on.
    /// </summary>
    void CopyInto(Array array, int arrayIndex)
    {
        if (Count == 0)
            return;
        if (LoopsAround)
        {
            var firstPart = Capacity - _leftIndex;
            Array.Copy(_buffer, _leftIndex, array, arrayIndex, firstPart);
            Array.Copy(_buffer, 0, array, arrayIndex + firstPart, Count - firstPart);
        }
        else
            Array.Copy(_buffer, _leftIndex, array, arrayIndex, Count);
    }
}
