/*
 * Marks items that can be salvaged, together with what is to remain of them, and turns other items
 * into the tools for it. A tool's use goes through CanSalvage to TrySalvage, which empties and
 * removes the target and may put a replacement where it was.
 */
namespace Norvane.Behaviours;

/// <summary>Things that can be stripped down, and the tools that do it.</summary>
public static class SalvageHelper
{
    public const string SALVAGABLE_ITEM_TAG = "SALVAGABLE_ITEM_TAG";
    public const string DESTROY_AFTER_SALVAGE_BOOL = "DESTROY_AFTER_SALVAGE_BOOL";
    public const string POST_SALVAGE_ITEM_ID_STRING = "POST_SALVAGE_ITEM_ID_STRING";
    public const string SALVAGE_TOOL_TAG = "SALVAGE_TOOL_TAG";
    public const string WELDING_QUALITY_INT = "WELDING_QUALITY_INT";

    /// <summary>
    /// The replacement's ID is read only when destroy_after_salvage is false, so null belongs with
    /// true.
    /// </summary>
    public static void InitSalvagableItem(GameItem item, bool destroy_after_salvage, string? postSalvageItemId) =>
        item.Tagged(SALVAGABLE_ITEM_TAG)
            .SetTag(DESTROY_AFTER_SALVAGE_BOOL, destroy_after_salvage)
            .SetTag(POST_SALVAGE_ITEM_ID_STRING, postSalvageItemId);

    public static void InitSalvageTool(GameItem item, int quality) =>
        item.Tagged(SALVAGE_TOOL_TAG).SetTag(WELDING_QUALITY_INT, quality).Holdable().UsedOn(CanSalvage, TrySalvage);

    public static bool CanSalvage(GameItem tool, GameItem target) => target.IsTag(SALVAGABLE_ITEM_TAG);

    public static void TrySalvage(GameItem tool, GameItem target)
    {
        if (!CanSalvage(tool, target))
            return;
        // The contents are unloaded and the parent inventory is noted before Destroy, while the
        // target still has both.
        var place = target.TryUnloadAll().parentInventory;
        target.Destroy();
        // Both tags are read from the target after its destruction, so Destroy has to leave them
        // in place.
        if (!target.GetTagBool(DESTROY_AFTER_SALVAGE_BOOL))
            GraphUtils.TryAcceptAll(
                place,
                DirectoryMaster.Item(target.GetTagString(POST_SALVAGE_ITEM_ID_STRING), isOwned: true)
            );
    }
}
