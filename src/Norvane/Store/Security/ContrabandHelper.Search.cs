/*
 * Answers two questions about goods that are contraband or stolen: what shows at a glance, and
 * what a search brings up. The glance checks go through GlanceAt, which prefers contraband, then
 * takes stolen goods that are recognised, and opens no containers. RecursiveInspect walks an item
 * and its contents and sorts objectionable goods into a found list and, if the caller passes one,
 * a concealed list. Tags decide what is within reach: a hidden item or a smuggler bay ends the
 * walk, a lock does not.
 */
namespace Norvane.Store;

// What an officer sees at a glance, and what one finds by looking.
public static partial class ContrabandHelper
{
    private const int FullHeat = 100;

    private static PlayerStore Store => PlayerStore.Instance;

    private static NorvaneEntry Entry => NorvaneEntry.Instance;

    private static List<GameItem> GoodsOnCounters =>
        [.. Entry.frontInvinvElement.childItems, .. Entry.backInvinvElement.childItems];

    public static bool IsCounterContainContraband() => GoodsOnCounters.Exists(IsContraband);

    public static bool IsCounterContainStolen() => GoodsOnCounters.Exists(IsStolen);

    public static GameItem? SecurityCheckCounter() => GlanceAt(GoodsOnCounters);

    public static GameItem? SecurityCheckDisplayCase() => GlanceAt(Entry.showcaseElement.childItems);

    /// <summary>
    /// The line is spoken with a security client at the counter or with nobody there; any other
    /// client suppresses it.
    /// </summary>
    public static void OnShowContrabandItemToOfficier(GameItem item)
    {
        if (Store.CurrentClient is null or { isSecurity: true } && GetContrabandLevel(item) == 1)
            DialogUIManager.Instance.StartDialogue(StoreClientDialogList.SecurityOnShowLowLevel(), forcedStart: false);
    }

    public static bool IsOnBadTermWithSecurity() => false;

    public static bool IsSmugglerBay(GameItem item) =>
        item.identifier is "smuggler_bay" or "smuggler_bay_mod" or "smuggler_bay_mini";

    public static bool IsBlockSearchContainer(GameItem item) => item.IsTag(ITEM_HIDDEN_TAG) || IsSmugglerBay(item);

    /// <summary>
    /// Separates objectionable goods that can't be reached from harmless ones, since InspectItem
    /// answers false for both.
    /// </summary>
    public static bool IsConcealedFromInspection(GameItem item) => IsFlaggableItem(item) && IsOutOfReach(item);

    /// <summary>Whether the inspector takes the item.</summary>
    public static bool InspectItem(GameItem item)
    {
        if (IsOutOfReach(item) || !IsFlaggableItem(item))
            return false;

        Debug.Log($"Found During Inspection Item {item.name}");
        return true;
    }

    /// <summary>
    /// The first of the item and what it holds that is contraband and within an inspector's reach, walked as
    /// <see cref="RecursiveInspect"/> walks them: nothing behind a lock or in a hidden bay.
    /// </summary>
    public static GameItem? FirstContrabandInReach(GameItem item)
    {
        if (IsBlockSearchContainer(item))
            return null;
        if (!IsOutOfReach(item) && ContrabandWarning(item) is not null)
            return item;
        foreach (var content in GraphUtils.FindChildrenType<GameItem>(item))
            if (FirstContrabandInReach(content) is { } part)
                return part;
        return null;
    }

    /// <summary>
    /// An item enters the found list ahead of its contents, and DisposeContraband relies on that
    /// order when it destroys the list from the back.
    /// </summary>
    public static void RecursiveInspect(GameItem item, List<GameItem> found, List<GameItem>? concealed)
    {
        if (IsBlockSearchContainer(item))
        {
            // The walk ends here, but forbidden goods inside still count as concealed, which costs
            // the player the praise for a clean store.
            CollectConcealed(item, concealed);
            return;
        }

        if (InspectItem(item))
            found.Add(item);
        else if (IsConcealedFromInspection(item))
            AddConcealed(item, concealed);

        // A locked item is walked into as well: its contents are judged by their own tags.
        foreach (var content in GraphUtils.FindChildrenType<GameItem>(item))
            RecursiveInspect(content, found, concealed);
    }

    public static void CollectConcealed(GraphNodeStorage? node, List<GameItem>? concealed)
    {
        if (node is null)
            return;

        foreach (var item in GraphUtils.FindAllChildrenType<GameItem>(node).Where(IsFlaggableItem))
            AddConcealed(item, concealed);
    }

    /// <summary>
    /// A null list means that the caller doesn't track concealment. The Contains check keeps an
    /// item that is reached twice from being counted twice.
    /// </summary>
    public static void AddConcealed(GameItem item, List<GameItem>? concealed)
    {
        if (concealed is null || concealed.Contains(item))
            return;

        concealed.Add(item);
        Debug.Log($"Concealed from inspection: {item.name}");
    }

    private static bool IsOutOfReach(GameItem item) =>
        item.IsOneOfTags(LockHelper.ITEM_BEHIND_LOCK_TAG, ITEM_HIDDEN_TAG, GeneralHelper.LOCKED_TAG);

    private static GameItem? GlanceAt(List<GameItem> goods)
    {
        if (goods.Find(IsContraband) is { } contraband)
            return contraband;
        // Reached when no contraband is in sight, so a glance that stops at contraband leaves the
        // heat of stolen goods as it was.
        if (goods.Find(item => IsStolen(item) && StolenHelper.IsFound(item)) is not { } recognised)
            return null;

        // The inspection that follows must not overlook what brought it about.
        StolenHelper.SetHeat(recognised, FullHeat);
        return recognised;
    }
}
