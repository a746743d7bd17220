namespace Norvane.Engine.Hosting;

/// <summary>Where the game's files are.</summary>
public static class Folders
{
    [KeptBetweenGames]
    private static string? content;

    /// <summary>
    /// The program's own folder as it was when the game started. The runtime's answer can be changed by any code in
    /// the process, a mod's among it, so the game never asks it again.
    /// </summary>
    public static string Program { get; } = AppContext.BaseDirectory;

    /// <summary>The baked content: beside the executable once published, a few folders up in a build.</summary>
    public static string Content => content ??= FindContent();

    public static string Data => App.Host.DataFolder;

    /// <summary>The player's data folder by the platform's convention, unless NORVANE_DATA names another.</summary>
    public static string DefaultData =>
        Environment.GetEnvironmentVariable("NORVANE_DATA") is { Length: > 0 } chosen
            ? Path.GetFullPath(chosen)
            : Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.Create
                ),
                "Norvane"
            );

    /// <summary>
    /// The whole path of a name inside a folder, or none when it leads out of it: an absolute name, a "..", or a link
    /// on the way (the last part's included) whose target lies elsewhere. A name no file can bear (a damaged save's, say,
    /// with a null in it) names nothing.
    /// </summary>
    public static string? Inside(string folder, string name)
    {
        if (name.AsSpan().IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            return null;
        var root = Path.GetFullPath(folder).TrimEnd('/', '\\') + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, name));
        if (!full.StartsWith(root, StringComparison.Ordinal))
            return null;
        // Each link from the folder down must land inside the folder too.
        for (var step = full; step.Length > root.Length; step = Path.GetDirectoryName(step)!)
        {
            FileSystemInfo entry = Directory.Exists(step) ? new DirectoryInfo(step) : new FileInfo(step);
            if (entry.LinkTarget is null)
                continue;
            FileSystemInfo? target;
            try
            {
                target = entry.ResolveLinkTarget(returnFinalTarget: true);
            }
            catch (IOException)
            {
                // A loop of links leads nowhere.
                return null;
            }
            if (target is null || !Path.GetFullPath(target.FullName).StartsWith(root, StringComparison.Ordinal))
                return null;
        }
        return full;
    }

    private static string FindContent()
    {
        for (var folder = new DirectoryInfo(Program); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "content") is var candidate && Directory.Exists(candidate))
                return candidate;
        throw new DirectoryNotFoundException($"No content folder was found in or above {Program}.");
    }
}
