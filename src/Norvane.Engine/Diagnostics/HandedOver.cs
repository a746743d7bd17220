namespace Norvane.Engine.Diagnostics;

/// <summary>
/// Work handed to the engine to run later (a routine's steps) runs as the code that handed it over: the host says,
/// once and for the whole process, how to take that code's owner and how to put one in place around each step.
/// </summary>
public static class HandedOver
{
    private static Func<object?>? take;
    private static Func<object?, object?>? put;
    private static Func<object?>? running;

    /// <summary>
    /// Sets how owners are taken and put, and how the owner of the code running now is told at a glance; only the
    /// first call counts, made before any other code runs.
    /// </summary>
    public static void Use(Func<object?> takeOwner, Func<object?, object?> putOwner, Func<object?>? runningOwner = null)
    {
        if (Interlocked.CompareExchange(ref take, takeOwner, null) is null)
        {
            Volatile.Write(ref put, putOwner);
            Volatile.Write(ref running, runningOwner);
        }
    }

    /// <summary>The owner of the code running now as far as it can be told at once, for what is done too often to look further.</summary>
    internal static object? Running() => Volatile.Read(ref running)?.Invoke();

    /// <summary>The owner of the code handing work over now.</summary>
    internal static object? Take() => Volatile.Read(ref take)?.Invoke();

    /// <summary>Puts the owner in place; answers the one it replaced, to be put back after.</summary>
    internal static object? Put(object? owner) => Volatile.Read(ref put) is { } putting ? putting(owner) : null;
}
