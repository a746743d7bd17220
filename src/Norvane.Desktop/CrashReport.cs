namespace Norvane.Desktop;

/// <summary>The last thing the game does when an error escapes the frame loop.</summary>
internal static class CrashReport
{
    public static unsafe void Make(Exception crash, string dataFolder)
    {
        Log.Exception(crash);
        var message =
            $"{DesktopHost.Title} has run into an error and must close.\n\n{crash.Message}\n\n{Record(crash, dataFolder)}";
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, DesktopHost.Title, message, null);
    }

    // The game's own log is buffered and may be the very thing that broke, so a crash also gets a file to itself.
    private static string Record(Exception crash, string dataFolder)
    {
        var file = Path.Combine(dataFolder, "crash.log");
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.AppendAllText(file, $"[{DateTime.Now:s}] Version {App.Version}\n{crash}\n\n");
            return $"The details are in {file}";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"The details could not be saved: {error.Message}";
        }
    }
}
