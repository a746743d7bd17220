/*
 * Lists the sound folder's wave files once, on first need, then opens each one only when Find
 * first asks for it and keeps the clip for later calls. An unknown name gives null.
 */
namespace Norvane.Engine.Audio;

/// <summary>The game's own sounds, by the names their recipes give them. Names are case-sensitive.</summary>
[KeptBetweenGames]
public static class Clips
{
    private static readonly Dictionary<string, Clip> Loaded = [];
    private static Dictionary<string, string>? files;

    public static IReadOnlyCollection<string> Names => Files.Keys;

    private static Dictionary<string, string> Files => files ??= FindFiles();

    public static Clip? Find(string name)
    {
        if (!Loaded.TryGetValue(name, out var clip) && Files.TryGetValue(name, out var file))
            Loaded[name] = clip = Wave.Open(file);
        return clip;
    }

    private static Dictionary<string, string> FindFiles()
    {
        var folder = Path.Combine(Folders.Content, "sound");
        var found = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.wav", SearchOption.AllDirectories) : [];
        // Subfolders don't count in the name, so two files with the same name in different ones
        // make ToDictionary throw.
        return found.Order(StringComparer.Ordinal).ToDictionary(file => Path.GetFileNameWithoutExtension(file));
    }
}
