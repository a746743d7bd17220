/*
 * Stores on a source item what further materials it needs, as numbered pairs of id and count tags
 * behind an on/off tag and an entry count. The two convenience setters validate their entries and
 * pass them to SetAdditionalRequiredItems, and Materials turns the tags back into pairs for the
 * check, the consumption and the tooltip. Call HasRequiredAdditionalItems before consuming,
 * because the consumption takes whatever it finds and merely logs a shortage.
 */
namespace Norvane.Machines;

// Materials are counted by the item: a stack counts once, and is used up whole.
public static partial class MachineProgressHelper
{
    public const string USE_ADDITIONAL_ITEMS_TAG = "PROGRESS_ITEM_USE_ADDITIONAL_ITEMS";
    public const string REQUIRED_ITEM_TYPE_COUNT_TAG = "REQUIRED_ITEM_TYPE_COUNT_TAG";
    public const string REQUIRED_ITEM_ID_PREFIX = "REQUIRED_ITEM_ID_";
    public const string REQUIRED_ITEM_COUNT_PREFIX = "REQUIRED_ITEM_COUNT_";

    public static void SetAdditionalRequiredItems(
        GameItem sourceItem,
        IReadOnlyList<(string id, int count)>? requirements
    )
    {
        // Null and an empty list both switch the requirement off. The numbered tags are left
        // behind, but Materials yields nothing once the on/off tag is gone.
        if (requirements is not { Count: > 0 })
        {
            sourceItem.DisableTag(USE_ADDITIONAL_ITEMS_TAG);
            sourceItem.DisableTag(REQUIRED_ITEM_TYPE_COUNT_TAG);
            return;
        }
        sourceItem.EnableTag(USE_ADDITIONAL_ITEMS_TAG);
        // The count bounds the reading. If three entries are later replaced by one, the tags
        // numbered 1 and 2 remain, and the loop in Materials stops before them.
        sourceItem.SetTag(REQUIRED_ITEM_TYPE_COUNT_TAG, requirements.Count);
        foreach (var (index, (id, count)) in requirements.Index())
            sourceItem.SetTag(REQUIRED_ITEM_ID_PREFIX + index, id).SetTag(REQUIRED_ITEM_COUNT_PREFIX + index, count);
    }

    public static void SetSingleAdditionalRequiredItem(GameItem sourceItem, string itemID, int count) =>
        RequireIfSound(sourceItem, (itemID, count));

    public static void SetDualAdditionalRequiredItem(
        GameItem sourceItem,
        (string id, int count) first,
        (string id, int count) second
    ) => RequireIfSound(sourceItem, first, second);

    /// <summary>
    /// Entries with the same id are added up first, so 2 and 3 of one id need five matching items,
    /// not three. A sum of zero or less still asks for one item. With no requirement there are no
    /// groups and the answer is true.
    /// </summary>
    public static bool HasRequiredAdditionalItems(GameItem sourceItem, IReadOnlyList<GameItem> providedItems) =>
        Materials(sourceItem)
            .GroupBy(material => material.id, material => material.count)
            .All(needed => providedItems.Count(item => item.IsID(needed.Key)) >= Math.Max(1, needed.Sum()));

    /// <summary>Takes from the end of the list.</summary>
    public static List<GameItem> GetItemsToConsume(GameItem sourceItem, IReadOnlyList<GameItem> inventory)
    {
        var taken = new List<GameItem>();
        // With skipGaps a gap does not end the loop in Materials, so without an entry count it
        // would run on towards int.MaxValue.
        if (!sourceItem.IsTag(REQUIRED_ITEM_TYPE_COUNT_TAG))
            return taken;
        foreach (var (id, count) in Materials(sourceItem, skipGaps: true))
        {
            // Except keeps a second entry with the same id from claiming items the first has
            // already taken.
            var found = inventory.Reverse().Where(item => item.IsID(id)).Except(taken).Take(count).ToList();
            if (found.Count < count)
                Debug.LogWarning(
                    $"Not enough of required item '{Norvane.Mods.ModLoader.OneLine(id)}' to consume fully."
                );
            taken.AddRange(found);
        }
        return taken;
    }

    /// <summary>
    /// The list is complete before the first Destroy, so destroying items cannot disturb the search
    /// through the inventory.
    /// </summary>
    public static void ConsumeRequiredAdditionalItems(GameItem sourceItem, IReadOnlyList<GameItem> inventory) =>
        GetItemsToConsume(sourceItem, inventory).ForEach(item => item.Destroy());

    public static void AddAdditionalItemRequirementsTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(USE_ADDITIONAL_ITEMS_TAG))
            return;
        builder.AddMechanic(ColorPalette.LightYellow, "mech_required_items");
        foreach (var (id, count) in Materials(item))
            builder.AddLine($"-{GeneralHelper.GetDisplayNameFromID(id)} x{count}", color: ColorPalette.Yellow);
    }

    /// <summary>
    /// One bad entry drops them all: a sound first and a second with an empty id pass null, which
    /// clears the requirement.
    /// </summary>
    private static void RequireIfSound(GameItem sourceItem, params (string id, int count)[] entries) =>
        SetAdditionalRequiredItems(
            sourceItem,
            entries.All(entry => !string.IsNullOrEmpty(entry.id) && entry.count > 0) ? entries : null
        );

    /// <param name="skipGaps">
    /// Passes over an entry with a missing half, as the consumption does (it always has an entry count). The check
    /// and the tooltip stop at the first such entry.
    /// </param>
    private static IEnumerable<(string id, int count)> Materials(GameItem source, bool skipGaps = false)
    {
        if (!source.IsTag(USE_ADDITIONAL_ITEMS_TAG))
            yield break;
        // Without an entry count the first gap is what ends the loop.
        var entries = source.IsTag(REQUIRED_ITEM_TYPE_COUNT_TAG)
            ? source.GetTagInt(REQUIRED_ITEM_TYPE_COUNT_TAG)
            : int.MaxValue;
        for (var index = 0; index < entries; index++)
        {
            var (idTag, countTag) = (REQUIRED_ITEM_ID_PREFIX + index, REQUIRED_ITEM_COUNT_PREFIX + index);
            if (source.IsTag(idTag) && source.IsTag(countTag))
                yield return (source.GetTagString(idTag), source.GetTagInt(countTag));
            else if (!skipGaps)
                yield break;
        }
    }
}
