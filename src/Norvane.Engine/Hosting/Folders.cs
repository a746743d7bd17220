namespace Norvane.Engine.Hosting;

/// <summary>Where the game's files are.</summary>
public static class Folders
{
    [KeptBetweenGames]
    private static string? content;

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

    private static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "content") is var candidate && Directory.Exists(candidate))
                return candidate;
        throw new DirectoryNotFoundException($"No content folder was found in or above {AppContext.BaseDirectory}.");
    }
}
