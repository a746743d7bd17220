/*
 * Gives the deque its collection side: search, removal from the middle, copying out and
 * enumeration. All of it works on logical positions, where 0 is the left end, and BufferIndex or
 * the indexer turns these into buffer slots. Enumerators compare _version with the value they
 * started from, so a removal here has to change it just as pushes and pops do.
 */
using System.Collections;

namespace Norvane.Combat;

public sealed partial class Deque<T>
{
    public bool IsReadOnly => false;

    public bool IsSynchronized => false;

    public object SyncRoot => _syncRoot ??= new object();

    public void Add(T item) => PushRight(item);

    public bool Contains(T item) => IndexOf(item) >= 0;

    /// <summary>
    /// Returns the logical position of the first match, so Remove takes the leftmost of several
    /// equal items. On an empty deque the loop never reaches BufferIndex, which could not divide by
    /// a capacity of zero.
    /// </summary>
    int IndexOf(T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < Count; i++)
            if (comparer.Equals(_buffer[BufferIndex(i)], item))
                return i;
        return -1;
    }

    public bool Remove(T item)
    {
        var position = IndexOf(item);
        if (position < 0)
            return false;
        if (position == 0)
            PopLeft();
        else if (position == Count - 1)
            PopRight();
        else
        {
            // The pops above raise _version themselves, but CloseGapAt does not, so it is done
            // here.
            CloseGapAt(position);
            _version++;
        }
        return true;
    }

    // The shorter side moves into the gap.
    void CloseGapAt(int position)
    {
        // With 5 items, removing position 1 moves only item 0 to the right and advances
        // _leftIndex; removing position 3 moves only item 4 to the left. Each loop starts next to
        // the gap, so no item is overwritten before it has been moved.
        if (position < Count / 2)
        {
            for (var i = position - 1; i >= 0; i--)
                _buffer[BufferIndex(i + 1)] = _buffer[BufferIndex(i)];
            _buffer[_leftIndex] = default!;
            _leftIndex = IntExtensions.Mod(_leftIndex + 1, Capacity);
        }
        else
        {
            for (var i = position + 1; i < Count; i++)
                _buffer[BufferIndex(i - 1)] = _buffer[BufferIndex(i)];
            _buffer[BufferIndex(Count - 1)] = default!;
        }
        // Count drops last, because the branch above still needs the old value to find the vacated
        // slot.
        Count--;
    }

    /// <summary>
    /// The cast picks the overload below; without it this method would call itself.
    /// </summary>
    public void CopyTo(T[] array, int arrayIndex) => CopyTo((Array)array, arrayIndex);

    public void CopyTo(Array array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (array.Rank != 1)
            throw new ArgumentException("Only single dimensional arrays are supported for the requested action.");
        if (arrayIndex < 0)
            throw new ArgumentOutOfRangeException(nameof(arrayIndex), "Index was less than the array's lower bound.");
        if (arrayIndex >= array.Length)
            throw new ArgumentOutOfRangeException(
                nameof(arrayIndex),
                "Index was greater than the array's upper bound."
            );
        if (Count == 0)
            return;
        if (array.Length - arrayIndex < Count)
            throw new ArgumentException("Destination array was not long enough");
        try
        {
            CopyInto(array, arrayIndex);
        }
        catch (ArrayTypeMismatchException mismatch)
        {
            // Array.Copy reports a wrong element type in its own way; callers of a collection
            // expect an ArgumentException.
            throw new ArgumentException(
                "Target array type is not compatible with the type of items in the collection.",
                mismatch
            );
        }
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Starts before the first item, so MoveNext must be called before Current is read. A Capacity
    /// change leaves _version alone and does no harm, since items are read by logical position.
    /// </summary>
    public struct Enumerator : IEnumerator<T>
    {
        readonly Deque<T> deque;
        readonly int version;
        int position;

        internal Enumerator(Deque<T> deque) =>
            (this.deque, version, position, Current) = (deque, deque._version, -1, default!);

        public T Current { get; private set; }

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            ThrowIfModified();
            if (position + 1 >= deque.Count)
            {
                // Parking at Count keeps further calls returning false.
                position = deque.Count;
                Current = default!;
                return false;
            }
            position++;
            Current = deque[position];
            return true;
        }

        public void Reset()
        {
            ThrowIfModified();
            position = -1;
            Current = default!;
        }

        public readonly void Dispose() { }

        readonly void ThrowIfModified()
        {
            if (version != deque._version)
                throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
        }
    }
}
