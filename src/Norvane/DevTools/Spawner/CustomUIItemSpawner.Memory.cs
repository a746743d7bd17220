/*
 * Keeps the recent list and the favorite set, loading them on first need and writing them back
 * after changes. A change marks the data dirty and starts a delayed save unless one is already
 * running; closing the window or quitting saves without the delay. Loading and saving both go
 * through UseFile, which logs a failure instead of passing it on, so the spawner works on without
 * the file.
 */
namespace Norvane.DevTools;

// Recent and favourite items, kept in a file of their own.
public static partial class CustomUIItemSpawner
{
    public const string SAVE_FILE = "debug_spawner.es3";
    public const string RECENT_KEY = "recent";
    public const string FAVORITES_KEY = "favorites";
    public const int RECENT_MAX = 20;
    public const float SAVE_DELAY_SECONDS = 1.5f;

    private static List<string> recent = [];
    private static HashSet<string> favorites = [];
    private static bool isLoaded;
    private static bool dirty;
    private static Routine? saveRoutine;

    public static void AddRecent(string identifier)
    {
        EnsureLoaded();
        recent.Remove(identifier);
        // The identifier moves to the front instead of standing twice, and taking 19 of the others
        // keeps the list within 20.
        recent = [identifier, .. recent.Take(RECENT_MAX - 1)];
        MarkDirty();
    }

    public static void ToggleFavorite(string identifier)
    {
        EnsureLoaded();
        var wasFavorite = favorites.Remove(identifier);
        if (!wasFavorite)
            favorites.Add(identifier);
        MarkDirty();
        Debug.Log(
            $"[CustomUI] '{Norvane.Mods.ModLoader.OneLine(identifier)}' {(wasFavorite ? "removed from" : "added to")} favorites"
        );

        if (LiveCell(identifier) is not { } cell)
            return;

        ApplyFavoriteTint(cell);
        // Only in the favorites group does the item no longer belong on screen. Hiding its one
        // cell and lowering the count spares a rebuild of the whole list.
        if (wasFavorite && group == FAVORITES_GROUP)
        {
            cell.root.SetActive(false);
            cellsByIdentifier.Remove(identifier);
            SetShownCount(shownCount - 1);
        }
    }

    public static void EnsureLoaded()
    {
        if (isLoaded)
            return;

        // Set before the file is read, so the quit handler is added once and a load that throws is
        // not repeated.
        isLoaded = true;
        App.Quitting += FlushSave;
        UseFile("load", file =>
        {
            recent = file.Get<List<string>?>(RECENT_KEY, null) ?? [];
            favorites = file.Get<HashSet<string>?>(FAVORITES_KEY, null) ?? [];
        });
    }

    public static void MarkDirty()
    {
        dirty = true;
        // A running save is left alone, so a burst of clicks is written once, 1.5 seconds after
        // the first of them.
        if (saveRoutine is not { IsRunning: true })
            saveRoutine = Kit?.After(Wait.RealSeconds(SAVE_DELAY_SECONDS), FlushSave);
    }

    public static void FlushSave()
    {
        // Several callers may ask for a save; the later ones find nothing dirty and leave the file
        // alone.
        if (!dirty || !isLoaded)
            return;

        dirty = false;
        UseFile("save", file => file.Overwrite(() =>
            {
                file.Set(RECENT_KEY, recent);
                file.Set(FAVORITES_KEY, favorites);
            }));
    }

    private static void UseFile(string verb, Action<KeyValueFile> use)
    {
        try
        {
            use(new KeyValueFile(SAVE_FILE));
        }
        catch (Exception failure)
        {
            Debug.LogWarning($"[CustomUI] Could not {verb} item spawner recent/favorites: {failure.Message}");
        }
    }
}
