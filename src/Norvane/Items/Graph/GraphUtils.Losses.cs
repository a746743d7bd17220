using System.Text;

namespace Norvane.Items;

// Destroying items. What is lost for lack of room is never lost silently: each frame's losses make one warning.
public static partial class GraphUtils
{
    static readonly OrderedDictionary<(string Identifier, string Context), int> unplacedCounts = [];
    static bool unplacedFlushScheduled;

    /// <summary>True when the item has a place and so was left alone.</summary>
    public static bool DestroyIfUnplaced(GameItem? item, string? context = null)
    {
        if (item?.parentInventory != null)
            return true;
        if (item == null || item is GameItemElement element && element.IsDestroyed())
            return false;

        if (item.unitCount > 0)
            ReportUnplaced(item.identifier, item.unitCount, context);
        item.Destroy();
        return false;
    }

    public static void ReportUnplaced(string? identifier, int count, string? context = null)
    {
        var key = (string.IsNullOrEmpty(identifier) ? "?" : identifier, context ?? "");
        unplacedCounts[key] = unplacedCounts.GetValueOrDefault(key) + count;
        if (unplacedFlushScheduled)
            return;

        unplacedFlushScheduled = true;
        LetterboxManager.RunNextUpdate(FlushUnplaced);
    }

    public static void FlushUnplaced()
    {
        unplacedFlushScheduled = false;
        if (unplacedCounts.Count == 0)
            return;

        var summary = new StringBuilder("Destroyed unplaced items:");
        foreach (var ((identifier, context), count) in unplacedCounts)
            summary.Append($" '{identifier}' x{count}").Append(context == "" ? ";" : $" ({context});");
        unplacedCounts.Clear();
        Debug.LogWarning(summary.ToString());
    }

    /// <summary>Uses up so many units, item by item, or all of them for an amount below 1. Answers the units lacking.</summary>
    public static int TryDestroyAll(IEnumerable<GameItem> items, int amount = WholeStack)
    {
        bool takesAll = amount < 1;
        int lacking = takesAll ? 0 : amount;

        // The list may be an inventory's own, which shrinks as its items go.
        foreach (var item in items.ToArray())
        {
            if (!takesAll && lacking == 0)
                break;

            int taken = Math.Min(lacking, item.unitCount);
            if (takesAll || taken == item.unitCount)
                item.Destroy();
            else
                item.SetAmount(item.unitCount - taken);
            lacking -= takesAll ? 0 : taken;
        }
        return lacking;
    }
}
