namespace Norvane.Mods;

/// <summary>A mod's own voice in the log, each line under the mod's name and id.</summary>
public sealed class ModLog(ModManifest manifest)
{
    readonly ModManifest manifest = manifest;

    public void Log(object? message) => Engine.Diagnostics.Log.Info(Line(message));

    public void Warning(object? message) => Debug.LogWarning(Line(message));

    public void Error(object? message) => Debug.LogError(Line(message));

    // The mod's words stay on the one line they are given, under the name and the id of the mod whose code writes
    // them: no two mods share an id, so no mod passes for another, whatever its name or the manifest it hands over.
    string Line(object? message)
    {
        var (id, label) = ModStartWatch.NearestModOn(new System.Diagnostics.StackTrace(1, false))
            ?? (ModStartWatch.IdOf(manifest), ModStartWatch.LabelOf(manifest));
        return Engine.Diagnostics.LogText.OneLine($"[{ModLoader.Escaped(label)} ({id})]: {message}");
    }
}
