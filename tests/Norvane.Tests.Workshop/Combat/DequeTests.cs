/*
 * Checks the double-ended queue and the modulo it can lean on for wrapping positions round a
 * buffer. The tests push and pop at both ends, remove from the middle, grow, trim and clear, and
 * after each step compare the content from left to right. Many are arranged so that the content
 * wraps past the end of the buffer, where mistakes in order would show. The rest fix which errors
 * are thrown and when an enumerator stops being valid.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class DequeTests
{
    /// <summary>
    /// The result follows the sign of n, unlike the % operator, which follows a: 5 % -3 is 2 in C#,
    /// while here 5 = -2 * -3 - 1 gives -1. The int.MinValue row matters because % with -1 may
    /// overflow there, yet 0 is expected.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 3)]
    [InlineData(7, 4, 3)]
    [InlineData(5, -3, -1)]
    [InlineData(-7, -3, -1)]
    [InlineData(int.MinValue, -1, 0)]
    [InlineData(12345, -1, 0)]
    public void Modulo_takes_the_sign_of_the_divisor(int a, int n, int expected) =>
        Assert.Equal(expected, IntExtensions.Mod(a, n));

    [Fact]
    public void Modulo_by_zero_is_refused() =>
        Assert.Equal(
            "(a mod 0) is undefined. (Parameter 'n')",
            Assert.Throws<ArgumentOutOfRangeException>(() => IntExtensions.Mod(3, 0)).Message
        );

    [Fact]
    public void Capacity_doubles_from_four_and_a_left_push_fills_the_last_slot()
    {
        var deque = new Deque<int>();
        var capacities = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            deque.PushRight(i);
            capacities.Add(deque.Capacity);
        }
        // The first push makes room for 4, and the fifth finds the buffer full and doubles it to
        // 8.
        Assert.Equal([4, 4, 4, 4, 8], capacities);
        Assert.Equal([0, 1, 2, 3, 4], deque);

        var left = new Deque<string>();
        left.PushLeft("a");
        Assert.Equal(4, left.Capacity);
        left.PushRight("b");
        Assert.Equal(["a", "b"], left);
        // Growing moves the content to the start of the new buffer.
        left.Capacity = 2;
        Assert.Equal(["a", "b"], left);
    }

    [Fact]
    public void Pushing_left_and_popping_right_keeps_queue_order_across_the_wrap()
    {
        var deque = new Deque<int>(3);
        var popped = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            deque.PushLeft(i);
            // Popping at a count of 3 keeps the deque from outgrowing its capacity. Pushes 0, 1
            // and 2 release 0, and so on until 9 releases 7 and leaves 9 and 8, so the buffer is
            // reused in a circle.
            if (deque.Count == 3)
                popped.Add(deque.PopRight());
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], popped);
        Assert.Equal([9, 8], deque);
        Assert.Equal(3, deque.Capacity);
    }

    /// <summary>
    /// The rows take an element near the left end, one near the right end, and both ends
    /// themselves, so the gap is closed from either side.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 2, 3, 4, 5 })]
    [InlineData(4, new[] { 0, 1, 2, 3, 5 })]
    [InlineData(0, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4 })]
    public void Removing_an_inner_element_closes_the_gap_in_order(int removed, int[] left)
    {
        // Pushed from both sides, so the content wraps round the end of the buffer.
        var deque = new Deque<int>(8);
        foreach (var i in new[] { 2, 1, 0 })
            deque.PushLeft(i);
        foreach (var i in new[] { 3, 4, 5 })
            deque.PushRight(i);

        Assert.True(deque.Remove(removed));
        Assert.False(deque.Remove(99));
        Assert.Equal(left, deque);
        // Five elements are left in a buffer of 8, so these two pushes fit without growing. Growth
        // would lay the content out afresh and could hide an end left in the wrong place.
        deque.PushLeft(-1);
        deque.PushRight(6);
        Assert.Equal([-1, .. left, 6], deque);
    }

    [Fact]
    public void Empty_ends_and_bad_positions_are_refused()
    {
        var deque = new Deque<int>();
        foreach (Action call in new Action[] { () => deque.PopLeft(), () => deque.PopRight(), () => deque.PeekLeft() })
            Assert.Equal("The deque is empty", Assert.Throws<InvalidOperationException>(call).Message);
        deque.PushRight(1);
        // With one element, index 1 is the first position past the end. The capacity is refused at
        // 0 because it may not fall below the count.
        Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => deque[1]).ParamName);
        Assert.Equal("value", Assert.Throws<ArgumentOutOfRangeException>(() => deque.Capacity = 0).ParamName);
        Assert.Equal("capacity", Assert.Throws<ArgumentOutOfRangeException>(() => new Deque<int>(-1)).ParamName);
        Assert.Equal("collection", Assert.Throws<ArgumentNullException>(() => new Deque<int>(null!)).ParamName);
        Assert.Equal([1], deque);
    }

    [Fact]
    public void Trimming_and_clearing_keep_the_deque_usable()
    {
        var deque = new Deque<int>(4);
        // Trimming an empty deque takes the capacity down to 0, so the pushes that follow must be
        // able to grow from nothing.
        deque.TrimExcess();
        Assert.Equal(0, deque.Capacity);

        foreach (var i in new[] { 1, 2, 3 })
            deque.PushLeft(i);
        deque.PushRight(4);
        deque.Clear();
        Assert.True(deque.IsEmpty);
        // Clearing drops the content but keeps the buffer, so refilling up to 4 elements needs no
        // new one.
        Assert.Equal(4, deque.Capacity);
        deque.PushRight(7);
        Assert.Equal(7, deque.Left);
    }

    [Fact]
    public void Copying_checks_the_target_before_copying()
    {
        var empty = new Deque<int>();
        // Even an empty deque checks the index: 0 is not a position in an array of length 0, so
        // the call is refused although nothing would be copied.
        Assert.Equal(
            "Index was greater than the array's upper bound. (Parameter 'arrayIndex')",
            Assert.Throws<ArgumentOutOfRangeException>(() => empty.CopyTo(Array.Empty<int>(), 0)).Message
        );
        var deque = new Deque<string>(["a", "b", "c"]);
        Assert.StartsWith(
            "Destination array was not long enough",
            Assert.Throws<ArgumentException>(() => deque.CopyTo(new string[3], 1)).Message
        );
        // The cast to the non-generic interface is needed, as the typed overload would not compile
        // with an int array. The mismatch therefore shows only at run time.
        Assert.StartsWith(
            "Target array type is not compatible",
            Assert
                .Throws<ArgumentException>(() => ((System.Collections.ICollection)deque).CopyTo(new int[3], 0))
                .Message
        );
        deque.PushLeft("z");
        var target = new string[6];
        deque.CopyTo(target, 1);
        // Four elements from index 1 fill places 1 to 4; the places before and after them stay
        // untouched.
        Assert.Equal(new string?[] { null, "z", "a", "b", "c", null }, target);
    }

    [Fact]
    public void Enumerating_fails_after_a_push_but_not_after_a_write()
    {
        var deque = new Deque<int>([1, 2, 3]);
        var walk = deque.GetEnumerator();
        walk.MoveNext();
        // A write by index does not end the walk, which goes on to see the new 20. A push changes
        // the structure, and the next MoveNext throws.
        deque[1] = 20;
        Assert.True(walk.MoveNext());
        Assert.Equal(20, walk.Current);
        deque.PushRight(4);
        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
    }
}
