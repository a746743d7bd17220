namespace Norvane.Mods;

/// <summary>
/// A mod's error in words. An error class of a mod's own may throw again when asked for its message, or tell a stack
/// of its own making: each part is read as the engine's log reads it, from what the runtime knows.
/// </summary>
internal static class ModErrorText
{
    /// <summary>The error's message, or a word that it could not be read.</summary>
    public static string Message(Exception error) => Engine.Diagnostics.ErrorText.Message(error);

    /// <summary>The error's message on one line, as a line of the log may hold it.</summary>
    public static string Said(Exception error) => Engine.Diagnostics.LogText.OneLine(Message(error));

    /// <summary>The error's type and message in one line.</summary>
    public static string Line(Exception error) => Engine.Diagnostics.ErrorText.Line(error);

    /// <summary>The error whole, with the frames it was really thrown through, whatever stack its class tells.</summary>
    public static string Whole(Exception error) => Engine.Diagnostics.ErrorText.Whole(error);
}
