/*
 * Decides which identifiers the spawner lists and in what order: the chosen group gives the
 * candidates, hidden ones are dropped, and the filter text narrows the rest. Typing restarts a
 * delayed search and submitting acts at once; both end in ApplyFilter, which rebuilds the list
 * only when the effective filter has changed. Group and filter are static, so they outlive a
 * rebuild of the window.
 */
namespace Norvane.DevTools;

// Which items are listed: a group, narrowed by the filter.
public static partial class CustomUIItemSpawner
{
    public const string ALL_GROUPS = "All";
    public const string RECENT_GROUP = "Recent";
    public const string FAVORITES_GROUP = "Favorites";

    // Building hundreds of cells takes a moment, so the list waits for a word and a pause.
    public const int MIN_FILTER_LENGTH = 2;
    public const float SEARCH_DELAY_SECONDS = 0.3f;

    private static readonly string[] FixedGroups = [ALL_GROUPS, RECENT_GROUP, FAVORITES_GROUP];
    /// <summary>
    /// The longer ending stands first because Array.Find takes the first match: "FoodItemDirectory"
    /// becomes "Food", while trying "Directory" first would leave "FoodItem".
    /// </summary>
    private static readonly string[] CatalogueSuffixes = ["ItemDirectory", "Directory"];

    private static string filter = "";
    private static string group = ALL_GROUPS;
    private static Routine? searchRoutine;

    private static List<string> Catalogues => DirectoryMaster.GetDictionaryClassNameList<GameItem>();

    public static List<string> BuildGroups() =>
        [.. FixedGroups, .. Catalogues.Select(DirectoryDisplayName).Alphabetical()];

    public static string DirectoryDisplayName(string className) =>
        Array.Find(CatalogueSuffixes, suffix => className.EndsWith(suffix, StringComparison.Ordinal)) is { } ending
        && ending != className
            ? className[..^ending.Length]
            : className;

    public static List<string> VisibleIdentifiers() => VisibleIn(catalogue: null);

    public static List<string> BuildShownIdentifiers()
    {
        EnsureLoaded();
        // Intersect keeps the order of its first sequence, so recent items stay newest first, and
        // remembered identifiers that are hidden or no longer in a catalogue drop out. Catalogues
        // that share a display name are listed together.
        var listed = group switch
        {
            RECENT_GROUP => recent.Intersect(VisibleIdentifiers()),
            FAVORITES_GROUP => favorites.Intersect(VisibleIdentifiers()).Alphabetical(),
            ALL_GROUPS => VisibleIdentifiers().Alphabetical(),
            _ => Catalogues.Where(name => DirectoryDisplayName(name) == group).SelectMany(VisibleIn).Alphabetical(),
        };
        return [.. listed.Where(Matches)];
    }

    /// <summary>
    /// A filter below the minimum counts as none: "a" narrows nothing, "ap" does.
    /// </summary>
    public static string EffectiveFilter() => filter.Length >= MIN_FILTER_LENGTH ? filter : "";

    public static bool Matches(string identifier) =>
        identifier.Contains(EffectiveFilter(), StringComparison.OrdinalIgnoreCase);

    public static void OnFilterTyping(string? value)
    {
        StopSearchRoutine();
        searchRoutine = Kit?.After(Wait.RealSeconds(SEARCH_DELAY_SECONDS), () => ApplyFilter(value));
    }

    public static void OnFilterSubmitted(string? value)
    {
        StopSearchRoutine();
        ApplyFilter(value);
    }

    public static void ApplyFilter(string? value)
    {
        var before = EffectiveFilter();
        filter = value ?? "";
        // Effective filters are compared, not the raw text, so going from no text to "a" builds
        // nothing.
        if (EffectiveFilter() != before)
            RebuildList();
    }

    public static void StopSearchRoutine() => searchRoutine?.Stop();

    public static string EmptyListHint() =>
        group switch
        {
            _ when EffectiveFilter() != "" => $"No identifier matches '{filter}'.",
            RECENT_GROUP => "Nothing spawned yet. Spawned items show up here, newest first.",
            FAVORITES_GROUP => "No favorites yet. Right-click an item to add it.",
            _ => "This group is empty.",
        };

    private static List<string> VisibleIn(string? catalogue) =>
        DirectoryMaster
            .GetIdentifierList<GameItem>(catalogue)
            .FindAll(identifier => !ItemSpawnerHiddenList.IsHidden(identifier));
}
