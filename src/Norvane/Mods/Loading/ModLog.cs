namespace Norvane.Mods;

/// <summary>A mod's own voice in the log, each line under the mod's name.</summary>
public sealed class ModLog(ModManifest manifest)
{
    readonly string modName = ModLoader.AsRead(manifest).Name;

    public void Log(object? message) => Engine.Diagnostics.Log.Info(Line(message));

    public void Warning(object? message) => Debug.LogWarning(Line(message));

    public void Error(object? message) => Debug.LogError(Line(message));

    // The mod's words stay on the one line they are given, under its name.
    string Line(object? message) => Engine.Diagnostics.LogText.OneLine($"[{modName}]: {message}");
}
