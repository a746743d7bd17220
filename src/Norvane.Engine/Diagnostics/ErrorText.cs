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
    public static string Line(Exception error) =>
        $"{LogText.OneLine(error.GetType().Name)}: {LogText.OneLine(Message(error))}";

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
        text.Append(LogText.OneLine(error.GetType().FullName ?? error.GetType().Name))
            .Append(": ")
            .Append(LogText.OneLine(Message(error)));
        if (error.InnerException is { } inner && depth < DeepestInner)
        {
            text.Append(" ---> ");
            Write(text, inner, depth + 1);
            text.Append("\n   --- End of inner exception stack trace ---");
        }
        var frames = FramesOf(error).TrimEnd();
        if (frames.Length > 0)
            text.Append('\n').Append(frames);
    }

    // The runtime reads the symbols of every module the error went through; where one is not the game's, the game's
    // frames get their files and lines from its own symbols, and the others go without.
    private static string FramesOf(Exception error)
    {
        var bare = new System.Diagnostics.StackTrace(error, fNeedFileInfo: false);
        var frames = bare.GetFrames();
        if (SourceLines.AllOwn(frames))
            return Frames(new System.Diagnostics.StackTrace(error, fNeedFileInfo: true));
        var text = Frames(bare);
        var shown = frames.Where(frame => new System.Diagnostics.StackTrace(frame).ToString().Length > 0).ToList();
        var lines = text.Split('\n');
        var at = lines
            .Select((line, index) => (line, index))
            .Where(each => each.line.StartsWith(FrameStart, StringComparison.Ordinal))
            .Select(each => each.index)
            .ToList();
        if (at.Count != shown.Count)
            return text;
        for (var each = 0; each < at.Count; each++)
            lines[at[each]] = lines[at[each]].TrimEnd('\r') + SourceLines.Of(shown[each]);
        return string.Join('\n', lines);
    }

    /// <summary>
    /// The frames in the runtime's words, one to a line: every name in them comes from the module that holds the code
    /// (a class's, its namespace's, a method's, a parameter's, a source file's), and one that holds a line break is
    /// shown escaped. Should the runtime write one the names here miss, a line that no frame begins is put back on the
    /// line before it.
    /// </summary>
    public static string Frames(System.Diagnostics.StackTrace trace)
    {
        var text = trace.ToString();
        foreach (
            var name in NamesIn(trace)
                .Where(name => name.Length > 0 && LogText.OneLine(name) != name)
                .Distinct(StringComparer.Ordinal)
                .OrderByDescending(name => name.Length)
        )
            text = text.Replace(name, LogText.OneLine(name), StringComparison.Ordinal);
        return OneFrameALine(text);
    }

    private const string FrameStart = "   at ";

    // The runtime's line between the frames of one throw and those of the throw before it.
    private const string ThrowsBetween = "---";

    private static string OneFrameALine(string text)
    {
        var lines = text.Split('\n');
        var kept = new System.Text.StringBuilder(text.Length).Append(lines[0]);
        for (var at = 1; at < lines.Length; at++)
        {
            var line = lines[at];
            if (
                line.StartsWith(FrameStart, StringComparison.Ordinal)
                || line.StartsWith(ThrowsBetween, StringComparison.Ordinal)
                || line.Length == 0 && at == lines.Length - 1
            )
                kept.Append('\n').Append(line);
            else
                kept.Append("\\n").Append(LogText.OneLine(line));
        }
        return kept.ToString();
    }

    private static IEnumerable<string> NamesIn(System.Diagnostics.StackTrace trace)
    {
        var names = new List<string>();
        foreach (var frame in trace.GetFrames())
        {
            try
            {
                if (frame.GetFileName() is { } file)
                    names.Add(file);
                if (frame.GetMethod() is not { } method)
                    continue;
                AddMethodNames(names, method);
                if (method.IsGenericMethod)
                    foreach (var argument in method.GetGenericArguments())
                        AddTypeNames(names, argument, depth: 0);
                // The runtime names a method the compiler made a class of (an iterator, an async method) by the
                // method of the class around it, its parameters and all.
                if (method.DeclaringType is { DeclaringType: { } around })
                    foreach (
                        var outer in around.GetMethods(
                            System.Reflection.BindingFlags.Public
                                | System.Reflection.BindingFlags.NonPublic
                                | System.Reflection.BindingFlags.Static
                                | System.Reflection.BindingFlags.Instance
                                | System.Reflection.BindingFlags.DeclaredOnly
                        )
                    )
                        AddMethodNames(names, outer);
                AddTypeNames(names, method.DeclaringType, depth: 0);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // A frame whose names cannot be read is left to the lines' own check.
            }
        }
        return names;
    }

    private static void AddMethodNames(List<string> names, System.Reflection.MethodBase method)
    {
        names.Add(method.Name);
        foreach (var parameter in method.GetParameters())
        {
            names.Add(parameter.Name ?? "");
            AddTypeNames(names, parameter.ParameterType, depth: 0);
        }
    }

    // Deep enough for any class a compiler writes; a type made of itself ends here.
    private const int DeepestType = 16;

    private static void AddTypeNames(List<string> names, Type? type, int depth)
    {
        if (type is null || depth > DeepestType)
            return;
        names.Add(type.Name);
        names.Add(type.Namespace ?? "");
        if (type.HasElementType)
            AddTypeNames(names, type.GetElementType(), depth + 1);
        if (type.IsGenericType)
            foreach (var argument in type.GetGenericArguments())
                AddTypeNames(names, argument, depth + 1);
        if (!type.IsGenericParameter)
            AddTypeNames(names, type.DeclaringType, depth + 1);
    }
}
