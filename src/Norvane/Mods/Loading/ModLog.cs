namespace Norvane.Mods;

/// <summary>A mod's own voice in the log, each line under the mod's name and id.</summary>
public sealed class ModLog(ModManifest manifest)
{
    readonly ModManifest manifest = manifest;

    // Each stays a frame of its own, never inlined into the mod's code: the log tells a line the mod's code wrote
    // straight to it, which goes under the mod's name, from one of these, which is already under it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public void Log(object? message) => Engine.Diagnostics.Log.Info(Line(message));

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public void Warning(object? message) => Debug.LogWarning(Line(message));

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public void Error(object? message) => Debug.LogError(Line(message));

    /// <summary>
    /// The mod whose code writes a line through the engine's log, or through the game's own door to it, by name and id
    /// as its own lines go: told by the code that called the log. None for the game's and the engine's own lines,
    /// whoever's call set them going.
    /// </summary>
    internal static string? WriterOnStack()
    {
        var frames = new System.Diagnostics.StackTrace(1, false).GetFrames();
        for (var at = 0; at < frames.Length; at++)
        {
            var frame = frames[at];
            var method = ModLoader.MethodOf(frame) ?? frame.GetMethod();
            if (method is null || IsLogDoor(method.DeclaringType) || IsWritersDoor(method))
                continue;
            // The log's door itself was the listener a mod hooked to an event: the line is that mod's, whoever raised it.
            if (ModRunWatch.Hooked is { } hooked && frames.Length - at < hooked.Depth)
                return Name(ModStartWatch.IdOf(hooked.Mod), ModStartWatch.LabelOf(hooked.Mod));
            var module = method.Module.Assembly;
            if (ModLoader.GatedManifestOf(module) is { } manifest)
                return Name(ModStartWatch.IdOf(manifest), ModStartWatch.LabelOf(manifest));
            // The runtime's code and a library's run what they were handed, and the look goes on past them.
            if (module.GetName().Name?.StartsWith("Norvane", StringComparison.Ordinal) == true)
                return null;
        }
        return ModRunWatch.CurrentOwner is { } owner
            ? Name(ModStartWatch.IdOf(owner), ModStartWatch.LabelOf(owner))
            : null;
    }

    /// <summary>The line as the log file takes it from whoever called the game's log writer: a mod's under its name.</summary>
    internal static string WrittenBy(string line) =>
        WriterOnStack() is { } writer ? Engine.Diagnostics.LogText.OneLine($"[{writer}]: {line}") : line;

    /// <summary>
    /// The line and the stack trace handed with it, as the log file takes them from whoever called the game's log
    /// writer: a mod's trace is its own words too, kept on its line under its name, and starts no line of the file.
    /// </summary>
    internal static (string Line, string Trace) WrittenBy(string line, string trace, bool withTrace) =>
        WriterOnStack() is { } writer
            ? (
                Engine.Diagnostics.LogText.OneLine(
                    withTrace && trace.Length > 0 ? $"[{writer}]: {line}\n{trace}" : $"[{writer}]: {line}"
                ),
                ""
            )
            : (line, trace);

    // Only the two that take a line from anyone: what the writer itself says of the file is the game's.
    static bool IsWritersDoor(System.Reflection.MethodBase method) =>
        method.DeclaringType == typeof(Run.LogWriter)
            && method.Name is nameof(Run.LogWriter.HandleLog) or nameof(Run.LogWriter.WriteNow)
        || method.DeclaringType == typeof(ModLog) && method.Name == nameof(WrittenBy);

    static bool IsLogDoor(Type? type)
    {
        for (; type is not null; type = type.DeclaringType)
            if (
                type == typeof(Engine.Diagnostics.Log)
                || type == typeof(Engine.Diagnostics.HandedOver)
                || type == typeof(Debug)
            )
                return true;
        return false;
    }

    static string Name(string id, string label) => $"{ModLoader.Escaped(label)} ({id})";

    // The mod's words stay on the one line they are given, under the name and the id of the mod whose code writes
    // them: no two mods share an id, so no mod passes for another, whatever its name or the manifest it hands over.
    string Line(object? message)
    {
        var (id, label) = ModStartWatch.NearestModOn(new System.Diagnostics.StackTrace(1, false))
            ?? (ModStartWatch.IdOf(manifest), ModStartWatch.LabelOf(manifest));
        return Engine.Diagnostics.LogText.OneLine($"[{Name(id, label)}]: {message}");
    }
}
