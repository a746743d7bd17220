namespace Norvane.Engine.Diagnostics;

/// <summary>
/// An error in words, as the runtime writes it, but from what the runtime knows of it: an error's class may tell any
/// stack it likes, or throw when asked for its message, and the log must still show where it was really thrown.
/// </summary>
public static class ErrorText
{
    private const string Unreadable = "(its message could not be read)";

    /// <summary>The error's message, or a word that it could not be read.</summary>
    public static string Message(Exception error)
    {
        try
        {
            return error.Message;
        }
        catch (Exception)
        {
            return Unreadable;
        }
    }

    /// <summary>The error's type and message in one line.</summary>
    // A message's own line breaks would put whatever it says where the frames go, as if it were frames.
    public static string Line(Exception error) => $"{error.GetType().Name}: {LogText.OneLine(Message(error))}";

    /// <summary>The error whole: its type and message, those of the errors inside it, and the frames it went through.</summary>
    public static string Whole(Exception error)
    {
        var text = new System.Text.StringBuilder();
        Write(text, error, depth: 0);
        return text.ToString();
    }

    // Deep enough for any error the runtime wraps; an error whose inner errors go round in a ring ends here.
    private const int DeepestInner = 32;

    private static void Write(System.Text.StringBuilder text, Exception error, int depth)
    {
        text.Append(error.GetType().FullName).Append(": ").Append(LogText.OneLine(Message(error)));
        if (error.InnerException is { } inner && depth < DeepestInner)
        {
            text.Append(" ---> ");
            Write(text, inner, depth + 1);
            text.Append("\n   --- End of inner exception stack trace ---");
        }
        var frames = new System.Diagnostics.StackTrace(error, fNeedFileInfo: true).ToString().TrimEnd();
        if (frames.Length > 0)
            text.Append('\n').Append(frames);
    }
}
