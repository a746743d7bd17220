namespace Norvane.Engine.Diagnostics;

/// <summary>
/// What the frame is calling right now: a component, a listener or a routine's steps. Read from another thread, it
/// tells whose code a frame that never ends is stuck in.
/// </summary>
public static class RunningCode
{
    private static object? current;
    private static Func<object?, object?>? entering;
    private static Action<object?>? leaving;

    public static object? Current => Volatile.Read(ref current);

    /// <summary>What a subject's entering put in place, to be handed back to <see cref="Leave"/>.</summary>
    internal readonly record struct Entered(object? Before, object? Noted);

    /// <summary>
    /// Sets what the host notes as each subject is entered and left, for a call that may never come back to be laid
    /// at the right door; only the first call counts, made before any other code runs.
    /// </summary>
    public static void Watch(Func<object?, object?> onEnter, Action<object?> onLeave)
    {
        if (Interlocked.CompareExchange(ref entering, onEnter, null) is null)
            Volatile.Write(ref leaving, onLeave);
    }

    /// <summary>Marks the subject as running until the returned value is handed back to <see cref="Leave"/>.</summary>
    internal static Entered Enter(object? subject)
    {
        var before = current;
        Volatile.Write(ref current, subject);
        return new(before, entering?.Invoke(subject));
    }

    /// <summary>
    /// Raises an event with each listener marked as the running code while it runs, so that one that never comes back
    /// is known by its own code rather than by the code that raised it. A failure goes to the raiser, as a plain
    /// raise's does.
    /// </summary>
    public static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            var entered = Enter(listener);
            try
            {
                listener();
            }
            finally
            {
                Leave(entered);
            }
        }
    }

    /// <inheritdoc cref="Raise(Action?)"/>
    public static void Raise<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            var entered = Enter(listener);
            try
            {
                listener(argument);
            }
            finally
            {
                Leave(entered);
            }
        }
    }

    /// <inheritdoc cref="Raise(Action?)"/>
    public static void Raise<T1, T2>(Action<T1, T2>? listeners, T1 first, T2 second)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            var entered = Enter(listener);
            try
            {
                listener(first, second);
            }
            finally
            {
                Leave(entered);
            }
        }
    }

    internal static void Leave(Entered entered)
    {
        if (entered.Noted is not null)
            leaving?.Invoke(entered.Noted);
        Volatile.Write(ref current, entered.Before);
    }
}
