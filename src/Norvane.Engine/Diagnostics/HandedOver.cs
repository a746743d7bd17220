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
    private static Func<object?>? calling;
    private static Func<object, string>? naming;
    private static Func<Exception, object?>? thrower;
    private static Func<string?>? writer;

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

    /// <summary>Sets how the owner of the code that called into the engine itself is told; only the first call counts.</summary>
    public static void UseCalling(Func<object?> callingOwner) =>
        Interlocked.CompareExchange(ref calling, callingOwner, null);

    /// <summary>Sets how an owner is named to the player in the log; only the first call counts.</summary>
    public static void UseNaming(Func<object, string> name) => Interlocked.CompareExchange(ref naming, name, null);

    /// <summary>Sets how the owner of the code an error was thrown in is told; only the first call counts.</summary>
    public static void UseThrower(Func<Exception, object?> ownerOf) =>
        Interlocked.CompareExchange(ref thrower, ownerOf, null);

    /// <summary>
    /// Sets how the code that writes a line to the log now is named, where it is not the host's own; only the first
    /// call counts.
    /// </summary>
    public static void UseWriter(Func<string?> nameOfWriter) =>
        Interlocked.CompareExchange(ref writer, nameOfWriter, null);

    /// <summary>The name the line being written goes under, when code that is not the host's writes it.</summary>
    internal static string? Writer() => Volatile.Read(ref writer)?.Invoke();

    /// <summary>The owner of the code the error was thrown in, when the host can tell one.</summary>
    internal static object? ThrownBy(Exception error) => Volatile.Read(ref thrower)?.Invoke(error);

    /// <summary>The name of whose code threw the error, as the player knows it, where that is known.</summary>
    public static string? NameOfThrower(Exception error) => ThrownBy(error) is { } owner ? Name(owner) : null;

    /// <summary>The owner by the name the player knows it by.</summary>
    internal static string Name(object owner) => Volatile.Read(ref naming)?.Invoke(owner) ?? owner.ToString() ?? "";

    /// <summary>The owner of the code running now as far as it can be told at once, for what is done too often to look further.</summary>
    internal static object? Running() => Volatile.Read(ref running)?.Invoke();

    /// <summary>
    /// The owner of the code that called into the engine now, by the nearest code that is not the engine's: none for
    /// the host's own code, though another's set it going. To be asked only where another's code is running.
    /// </summary>
    internal static object? Calling() => Volatile.Read(ref calling) is { } asking ? asking() : Running();

    /// <summary>The owner of the code handing work over now.</summary>
    internal static object? Take() => Volatile.Read(ref take)?.Invoke();

    /// <summary>Puts the owner in place; answers the one it replaced, to be put back after.</summary>
    internal static object? Put(object? owner) => Volatile.Read(ref put) is { } putting ? putting(owner) : null;
}
