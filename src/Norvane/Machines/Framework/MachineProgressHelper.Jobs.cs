/*
 * Writes a job onto its source item as tags and reads it back: how much work it takes, what it
 * yields and which machines it needs. Setup comes first, since an item without the progress tag
 * yields nothing. Required machines are kept under one main key and a numbered series of further
 * keys, which are read together as one list. The names shown for them come from a table shared by
 * the whole game, filled in at run time and asked by the tooltip.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Machines;

// A job is described by its source item: a chip, a crypto module, a seed.
public static partial class MachineProgressHelper
{
    public const string PROGRESS_ITEM_TAG = "PROGRESS_ITEM_TAG";
    /// <summary>
    /// The amount of work the job takes, as the tooltip shows it.
    /// </summary>
    public const string PROGRESS_ITEM_TARGET_TAG = "PROGRESS_ITEM_TARGET_TAG";
    public const string PROGRESS_ITEM_TARGET_ITEM_ID_TAG = "PROGRESS_ITEM_TARGET_ITEM_ID_TAG";
    public const string PROGRESS_ITEM_TARGET_ITEM_COUNT_TAG = "PROGRESS_ITEM_TARGET_ITEM_COUNT_TAG";
    public const string PROGRESS_ITEM_SHOW_DEFAULT_TOOLTIP = "PROGRESS_ITEM_SHOW_DEFAULT_TOOLTIP";
    public const string PROGRESS_ITEM_REQUIRED_MACHINE_TAG = "PROGRESS_ITEM_REQUIRED_MACHINE_TAG";
    /// <summary>
    /// Counts the numbered keys alone; the main required machine tag is not among them.
    /// </summary>
    public const string PROGRESS_ITEM_REQUIRED_MACHINE_TAG_COUNT = "PROGRESS_ITEM_REQUIRED_MACHINE_TAG_COUNT";

    /// <summary>
    /// Holds functions rather than finished names, so a name is worked out each time it is asked
    /// for.
    /// </summary>
    private static readonly Dictionary<string, Func<string>> machineTagDisplayNames = [];

    public static void InitProgressSourceItem(GameItem sourceItem, int targetAmount, bool useDefaultTooltip)
    {
        sourceItem.EnableTag(PROGRESS_ITEM_TAG);
        sourceItem.SetTag(PROGRESS_ITEM_TARGET_TAG, targetAmount);
        sourceItem.SetEnableDisableTag(PROGRESS_ITEM_SHOW_DEFAULT_TOOLTIP, useDefaultTooltip);
    }

    /// <summary>
    /// Adds the product to the shorter setup. A null machine tag leaves the main key unset, and the
    /// job may still get further machines through AddRequiredMachineTag.
    /// </summary>
    public static void InitProgressSourceItem(
        GameItem sourceItem,
        int targetAmount,
        string targetItemID,
        bool useDefaultTooltip,
        int targetItemCount,
        string? requiredMachineTag
    )
    {
        InitProgressSourceItem(sourceItem, targetAmount, useDefaultTooltip);
        sourceItem.SetTag(PROGRESS_ITEM_TARGET_ITEM_ID_TAG, targetItemID);
        sourceItem.SetTag(PROGRESS_ITEM_TARGET_ITEM_COUNT_TAG, targetItemCount);
        if (requiredMachineTag is not null)
            sourceItem.SetTag(PROGRESS_ITEM_REQUIRED_MACHINE_TAG, requiredMachineTag);
    }

    public static void AddRequiredMachineTag(GameItem? sourceItem, string? machineTag)
    {
        if (sourceItem is null || string.IsNullOrEmpty(machineTag))
            return;
        // The count doubles as the next free number: the first further machine goes under the key
        // ending in _0 and raises the count to 1, the second under _1. The same tag added twice is
        // listed twice.
        var count = sourceItem.GetTagInt(PROGRESS_ITEM_REQUIRED_MACHINE_TAG_COUNT);
        sourceItem.SetTag(FurtherMachineTag(count), machineTag);
        sourceItem.SetTag(PROGRESS_ITEM_REQUIRED_MACHINE_TAG_COUNT, count + 1);
    }

    public static List<string> GetRequiredMachineTags(GameItem? sourceItem)
    {
        if (sourceItem is null)
            return [];
        var further = Enumerable.Range(0, sourceItem.GetTagInt(PROGRESS_ITEM_REQUIRED_MACHINE_TAG_COUNT));
        var keys = further.Select(FurtherMachineTag).Prepend(PROGRESS_ITEM_REQUIRED_MACHINE_TAG);
        // Main machine first, then the further ones in the order they were added. Keys that are
        // not set are skipped, since a job may have further machines without a main one.
        return [.. keys.Where(sourceItem.IsTag).Select(sourceItem.GetTagString)];
    }

    /// <summary>What the job yields, for the caller to place.</summary>
    public static List<GameItem> GetFinishedItem(GameItem blueprintItem)
    {
        if (!blueprintItem.IsTag(PROGRESS_ITEM_TAG))
        {
            Debug.Log("The item is not a progress item");
            return [];
        }
        var product = blueprintItem.GetTagString(PROGRESS_ITEM_TARGET_ITEM_ID_TAG);
        // Enumerable.Range throws on a negative count, so anything below zero counts as none.
        var count = Math.Max(0, blueprintItem.GetTagInt(PROGRESS_ITEM_TARGET_ITEM_COUNT_TAG));
        // Each piece is an item of its own, so a count of 3 gives three separate owned items.
        return [.. Enumerable.Range(0, count).Select(_ => DirectoryMaster.Item(product, isOwned: true))];
    }

    public static void SetMachineTagDisplayName(string? machineTag, Func<string>? displayName)
    {
        // A later name for the same tag replaces the earlier one; an empty tag or a missing
        // function is ignored.
        if (!string.IsNullOrEmpty(machineTag) && displayName is not null)
            machineTagDisplayNames[machineTag] = displayName;
    }

    /// <summary>
    /// A tag that has no name registered is shown as it stands.
    /// </summary>
    public static string GetMachineTagDisplayName(string machineTag) =>
        machineTagDisplayNames.GetValueOrDefault(machineTag)?.Invoke() ?? machineTag;

    public static void CreateSourceItemDefaultTooltip(RichTextBuilder builder, GameItem item)
    {
        // The work and the item requirements are told only where the job asked for the default
        // tooltip; the required machines below are listed either way.
        if (item.IsTag(PROGRESS_ITEM_TAG) && item.IsTag(PROGRESS_ITEM_SHOW_DEFAULT_TOOLTIP))
        {
            builder.AddLine(
                $"{GetLocalizedMechanic("mech_machine_required_work")} {item.GetTagInt(PROGRESS_ITEM_TARGET_TAG)}",
                color: ColorPalette.LightGreen
            );
            AddAdditionalItemRequirementsTooltip(builder, item);
        }
        foreach (var name in GetRequiredMachineTags(item).Select(GetMachineTagDisplayName))
            builder.AddLine($"{GetLocalizedMechanic("mech_machine_required")} {name}", color: ColorPalette.LightYellow);
    }

    /// <summary>
    /// Writing and reading both build their keys here, so the two can't drift apart. A changed
    /// format would lose the further machines of items already tagged.
    /// </summary>
    private static string FurtherMachineTag(int index) => $"{PROGRESS_ITEM_REQUIRED_MACHINE_TAG}_{index}";
}
