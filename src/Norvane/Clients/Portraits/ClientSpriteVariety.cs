/*
 * Chooses portrait keys by how long each face has rested. OnClientShown writes the last day and
 * the order of showing into the store's manager, and Pick reads them back. Picking records
 * nothing, so a face chosen for a client still waiting is found through the client stack instead.
 * Without a manager the choice is plainly random.
 */
namespace Norvane.Clients;

/// <summary>Keeps the same face from turning up twice in a day, or two days running, for as long as there are others.</summary>
public static class ClientSpriteVariety
{
    /// <summary>
    /// Rest beyond this counts no further: a face seen 4 or 40 days ago ties with one never seen.
    /// </summary>
    public const int RECENT_DAYS = 4;
    public const int HISTORY_LENGTH = 80;

    private static StoreClientManager? Manager => PlayerStore.HasInstance ? StoreClientManager.Current : null;

    private static int Today => StoreStation.HasInstance ? StoreStation.GetDayCounter() : 0;

    public static void OnClientShown(string? spriteName)
    {
        if (Manager is not { } manager || spriteName is null or "" or SpriteDict.DefaultKey)
            return;

        manager.spriteLastShownDay[spriteName] = Today;
        var history = manager.spriteShownHistory;
        // Removing first keeps each face in the list once, most recent last, which lets
        // PickLeastRecent use the index as its rank.
        history.Remove(spriteName);
        history.Add(spriteName);
        history.RemoveRange(0, Math.Max(0, history.Count - HISTORY_LENGTH));
    }

    /// <summary>
    /// The coin only sets which pool is asked first; the other serves when the first has no fresh
    /// face.
    /// </summary>
    public static string PickGendered(IReadOnlyList<string>? poolA, IReadOnlyList<string>? poolB) =>
        RNG.Roll(50) ? Pick(poolA, poolB) : Pick(poolB, poolA);

    public static string Pick(IReadOnlyList<string>? preferred, IReadOnlyList<string>? fallback = null)
    {
        if (preferred is not { Count: > 0 })
            return fallback is { Count: > 0 } ? Pick(fallback) : SpriteDict.DefaultKey;
        if (Manager is not { } manager)
            return RNG.GetRandomElement(preferred);

        fallback ??= [];
        // A face seen yesterday still counts as fresh, so the preferred pool can give it before
        // the fallback is asked.
        return PickFresh(manager, preferred)
            ?? PickFresh(manager, fallback)
            ?? PickLeastRecent(manager, [.. preferred, .. fallback]);
    }

    [ConsoleCommand(
        "client-faces",
        "Lists the customer faces shown recently, most recent last, with the day each was last seen"
    )]
    public static string ListHistory()
    {
        if (Manager is not { } manager)
            return "no store loaded";

        var history = manager.spriteShownHistory;
        List<string> lines =
        [
            $"day {Today}, {history.Count} faces remembered (RECENT_DAYS {RECENT_DAYS})",
            .. history.Select(face => $"  {face}  (day {manager.spriteLastShownDay.GetValueOrDefault(face)})"),
        ];
        if (QueuedFaces(manager) is { Count: > 0 } queued)
            lines.Add("queued: " + string.Join(", ", queued));
        return string.Join('\n', lines);
    }

    /// <summary>Of the faces neither seen nor expected today, one that has rested longest; all fresh ones count alike.</summary>
    private static string? PickFresh(StoreClientManager manager, IReadOnlyList<string> pool)
    {
        // On day 10, a face last seen on day 10 gives 0 and is barred, day 9 gives 1, and day 3
        // gives 7, cut to 4.
        int DaysRested(string face) =>
            manager.spriteLastShownDay.TryGetValue(face, out var day)
                ? Math.Min(Today - day, RECENT_DAYS)
                : RECENT_DAYS;

        var queued = QueuedFaces(manager);
        List<string> free = [.. pool.Where(face => DaysRested(face) != 0 && !queued.Contains(face))];
        return free.Count == 0 ? null : PickLowest(free, face => -DaysRested(face));
    }

    /// <summary>
    /// Reached when each face in the pool was seen today or is queued. Queued ones rank behind the
    /// whole history: with history a, b, c and b queued, a scores 0, c 2 and b 3, so a is taken.
    /// </summary>
    private static string PickLeastRecent(StoreClientManager manager, List<string> pool)
    {
        var (queued, history) = (QueuedFaces(manager), manager.spriteShownHistory);
        return PickLowest(pool, face =>
            queued.Contains(face) ? history.Count + queued.IndexOf(face) : history.IndexOf(face)
        );
    }

    /// <summary>
    /// Ties are broken at random. The list must not be empty, or Min throws.
    /// </summary>
    private static string PickLowest(List<string> faces, Func<string, int> score)
    {
        var lowest = faces.Min(score);
        return RNG.GetRandomElement(faces.FindAll(face => score(face) == lowest));
    }

    /// <summary>
    /// Clients whose portrait is not settled yet have an empty key and are left out.
    /// </summary>
    private static List<string> QueuedFaces(StoreClientManager manager) =>
        [.. manager.clientStack.Select(client => client?.spriteName).OfType<string>().Where(face => face != "")];
}
