namespace Norvane.Engine.Diagnostics;

/// <summary>
/// What the frame is calling right now: a component, a listener or a routine's steps. Read from another thread, it
/// tells whose code a frame that never ends is stuck in.
/// </summary>
public static class RunningCode
{
    private static object? current;

    public static object? Current => Volatile.Read(ref current);

    /// <summary>Marks the subject as running until the returned value is handed back to <see cref="Leave"/>.</summary>
    internal static object? Enter(object? subject)
    {
        var before = current;
        Volatile.Write(ref current, subject);
        return before;
    }

    internal static void Leave(object? before) => Volatile.Write(ref current, before);
}
