namespace Norvane.DevTools;

/// <summary>Whether the developer's tools exist in this process: they do when a marker file lies beside the game.</summary>
public static class DevTools
{
    public const string MARKER_FILE = "dev.txt";

    /// <summary>Adds the panels that give the story away.</summary>
    public const string MARKER_FILE_FULL = "1dev.txt";

    private static bool? enabled;
    private static bool? fullEnabled;

    public static bool IsEnabled => enabled ??= Announced(IsFullEnabled || File.Exists(MarkerPath(MARKER_FILE)));

    public static bool IsFullEnabled => fullEnabled ??= File.Exists(MarkerPath(MARKER_FILE_FULL));

    public static string MarkerPath(string markerFile) =>
        Path.GetFullPath(Path.Combine(App.Host.ProgramFolder, markerFile));

    private static bool Announced(bool isEnabled)
    {
        Log.Info(
            isEnabled
                ? $"[DevTools] Developer tools enabled{(IsFullEnabled ? " (full)" : "")}: F9 debug panel and F8 console."
                : $"[DevTools] Developer tools disabled: no {MARKER_FILE} next to the executable ({MarkerPath(MARKER_FILE)})."
        );
        return isEnabled;
    }
}
