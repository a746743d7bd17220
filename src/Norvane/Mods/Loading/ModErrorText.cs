namespace Norvane.Mods;

/// <summary>
/// A mod's error in words. An error class of a mod's own may throw again when asked for its message, its text or its
/// stack; each of these is read on its own, and what cannot be read is told by the error's type alone.
/// </summary>
internal static class ModErrorText
{
    const string Unreadable = "(its message could not be read)";

    /// <summary>The error's message, or a word that it could not be read.</summary>
    public static string Message(Exception error) => Read(() => error.Message) ?? Unreadable;

    /// <summary>The error's type and message in one line.</summary>
    public static string Line(Exception error) => $"{error.GetType().Name}: {Message(error)}";

    /// <summary>The error whole, as the runtime writes it, or its type, message and whatever of its stack reads.</summary>
    public static string Whole(Exception error)
    {
        if (Read(error.ToString) is { } whole)
            return whole;
        var text = $"{error.GetType().FullName}: {Message(error)}";
        return Read(() => error.StackTrace) is { Length: > 0 } stack ? text + "\n" + stack : text;
    }

    static string? Read(Func<string?> member)
    {
        try
        {
            return member();
        }
        catch (Exception)
        {
            return null;
        }
    }
}
