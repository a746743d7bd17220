/*
 * Passes log calls on to the engine's log, and drawing and pausing on to Debugging. Log and
 * LogFormat first look at VerboseLog.IsVerbose and send nothing while it is off, whereas warnings,
 * errors and exceptions are passed on regardless. The format variants build their text with Format
 * before handing it over.
 */
using System.Globalization;
using EngineLog = Norvane.Engine.Diagnostics.Log;

namespace Norvane.Items;

/// <summary>How the game writes to the log. Plain messages pass only while verbose logging is on.</summary>
public static class Debug
{
    public static bool isDebugBuild => App.IsDevelopmentBuild;

    public static void Log(object? message, object? context = null)
    {
        // The test comes after the caller has built its argument, so an interpolated message costs
        // its formatting even when nothing is logged.
        if (VerboseLog.IsVerbose)
            EngineLog.Info(message, context);
    }

    /// <summary>
    /// The typed null selects the overload with a context; a bare null could also be taken for the
    /// format string.
    /// </summary>
    public static void LogFormat(string format, params object?[] arguments) =>
        LogFormat((Component?)null, format, arguments);

    public static void LogFormat(Component? context, string format, params object?[] arguments)
    {
        // Formatting waits for the test, so while verbose logging is off it costs nothing and a
        // bad format string does not throw.
        if (VerboseLog.IsVerbose)
            EngineLog.Info(Format(format, arguments), context);
    }

    public static void LogWarning(object? message, object? context = null) => EngineLog.Warning(message, context);

    public static void LogWarning(string? message, object? context = null) => EngineLog.Warning(message, context);

    // An error put in the line is written from what the runtime knows of it, never by its own words.
    public static void LogWarning(ref Norvane.Engine.Diagnostics.LogLine message, object? context = null) =>
        EngineLog.Warning(message.Written(), context);

    public static void LogWarningFormat(string format, params object?[] arguments) =>
        LogWarning(Format(format, arguments));

    public static void LogWarningFormat(Component? context, string format, params object?[] arguments) =>
        LogWarning(Format(format, arguments), context);

    public static void LogError(object? message, object? context = null) => EngineLog.Error(message, context);

    public static void LogError(string? message, object? context = null) => EngineLog.Error(message, context);

    /// <inheritdoc cref="LogWarning(ref Norvane.Engine.Diagnostics.LogLine, object?)"/>
    public static void LogError(ref Norvane.Engine.Diagnostics.LogLine message, object? context = null) =>
        EngineLog.Error(message.Written(), context);

    /// <summary>
    /// Formats on every call, since errors do not depend on the verbose setting.
    /// </summary>
    public static void LogErrorFormat(string format, params object?[] arguments) => LogError(Format(format, arguments));

    public static void LogErrorFormat(Component? context, string format, params object?[] arguments) =>
        LogError(Format(format, arguments), context);

    public static void LogException(Exception exception, object? context = null) =>
        EngineLog.Exception(exception, context);

    /// <summary>Assertions are switched off in every build.</summary>
    public static void LogAssertion(object? message, object? context = null) { }

    /// <inheritdoc cref="LogAssertion"/>
    public static void Assert(bool condition, object? message = null, object? context = null) { }

    /// <summary>
    /// A default argument has to be a compile-time constant, so null stands for white and is
    /// replaced in the call.
    /// </summary>
    public static void DrawLine(
        Vector2 start,
        Vector2 end,
        Color? color = null,
        float duration = 0,
        bool depthTest = true
    ) => Debugging.MarkLine(new Debugging.Line(start, end, color ?? Color.White, duration, depthTest));

    /// <summary>
    /// The direction is an offset and not an end point: from (2, 3) with direction (1, 0) the line
    /// ends at (3, 3).
    /// </summary>
    public static void DrawRay(
        Vector2 start,
        Vector2 direction,
        Color? color = null,
        float duration = 0,
        bool depthTest = true
    ) => DrawLine(start, start + direction, color, duration, depthTest);

    public static void Break() => Debugging.Pause();

    /// <summary>
    /// The invariant culture writes 1.5 the same way on every machine, where some local cultures
    /// would write 1,5. A placeholder with no matching argument throws a FormatException.
    /// </summary>
    private static string Format(string format, object?[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, format, arguments);
}
