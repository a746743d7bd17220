namespace Norvane.Engine.Diagnostics;

public enum LogLevel
{
    Log,
    Warning,
    Error,
    Exception,
}

/// <param name="Context">The object the message is about, if the writer named one.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace, object? Context = null)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>Passes messages to whoever listens: the log file, the console, a test.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    /// <summary>Messages below this level are dropped.</summary>
    public static LogLevel Threshold { get; set; }

    public static void Info(object? message, object? context = null) => Write(LogLevel.Log, message, "", context);

    public static void Warning(object? message, object? context = null) =>
        Write(LogLevel.Warning, message, "", context);

    public static void Warning(string? message, object? context = null) =>
        Write(LogLevel.Warning, message, "", context);

    // An error put in the line is written from what the runtime knows of it, never by its own words.
    public static void Warning(ref LogLine message, object? context = null) =>
        Write(LogLevel.Warning, message.Written(), "", context);

    public static void Error(object? message, object? context = null) =>
        Write(LogLevel.Error, message, ErrorText.Frames(new System.Diagnostics.StackTrace(skipFrames: 1)), context);

    public static void Error(string? message, object? context = null) =>
        Write(LogLevel.Error, message, ErrorText.Frames(new System.Diagnostics.StackTrace(skipFrames: 1)), context);

    /// <summary>
    /// An error in what the game was given, a file of someone else's: the line says all there is, and where the game's
    /// code stood when it found it says nothing, so none is written after it.
    /// </summary>
    public static void ErrorLine(string? message, object? context = null) =>
        Write(LogLevel.Error, message, "", context);

    public static void Error(ref LogLine message, object? context = null) =>
        Write(
            LogLevel.Error,
            message.Written(),
            ErrorText.Frames(new System.Diagnostics.StackTrace(skipFrames: 1)),
            context
        );

    // An error caught where the engine runs a frame's code says whose code threw it, when that is not the game's: a
    // patch that breaks a method of the game's fails every caller of it, and each line must name the patcher.
    public static void Exception(Exception exception, object? context = null) =>
        Write(
            LogLevel.Exception,
            HandedOver.ThrownBy(exception) is { } owner
                ? $"{ErrorText.Line(exception)} (thrown in the code of {HandedOver.Name(owner)})"
                : ErrorText.Line(exception),
            ErrorText.Whole(exception),
            context
        );

    /// <summary>Runs a callback whose failure must not stop the caller.</summary>
    public static void Guard(Action? callback, object? context = null) =>
        Guard(callback, static action => action?.Invoke(), context);

    /// <summary>The same without a closure, for what runs every frame.</summary>
    public static void Guard<T>(T subject, Action<T> callback, object? context = null)
    {
        var before = RunningCode.Enter(subject);
        try
        {
            callback(subject);
        }
        catch (Exception exception)
        {
            Exception(exception, context);
        }
        finally
        {
            RunningCode.Leave(before);
        }
    }

    /// <summary>Raises an event so that one failing listener does not silence the others.</summary>
    public static void GuardEach(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener);
    }

    // Each listener is the code that runs, not the argument it is handed: one that never comes back is known by it.
    public static void GuardEach<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            var entered = RunningCode.Enter(listener);
            try
            {
                listener(argument);
            }
            catch (Exception exception)
            {
                Exception(exception);
            }
            finally
            {
                RunningCode.Leave(entered);
            }
        }
    }

    /// <summary>Whether a listener's failure is being told of, on this thread: its own report may fail it again.</summary>
    [ThreadStatic]
    private static bool reportingListener;

    // Anyone may listen, a mod's code among them, and whatever writes a line must go on as if nobody did: a listener
    // that throws is told of to the others once, never from inside its own report. Anyone may write too: a line that
    // code not the host's writes goes under that code's name, on one line, so that it never reads as the host's own.
    private static void Write(LogLevel level, object? message, string stackTrace, object? context)
    {
        if (level < Threshold)
            return;
        var text = message?.ToString() ?? "Null";
        if (HandedOver.Writer() is { } writer)
            text = LogText.OneLine($"[{writer}]: {text}");
        var entry = new LogEntry(level, text, stackTrace, context);
        foreach (var listener in Delegate.EnumerateInvocationList(Written))
        {
            var entered = RunningCode.Enter(listener);
            try
            {
                listener(entry);
            }
            catch (Exception failure)
            {
                // Already telling of a failing listener, this line is lost to the one that fails it, and to it alone.
                if (reportingListener)
                    continue;
                reportingListener = true;
                try
                {
                    Exception(failure, listener.Target);
                }
                finally
                {
                    reportingListener = false;
                }
            }
            finally
            {
                RunningCode.Leave(entered);
            }
        }
    }
}
