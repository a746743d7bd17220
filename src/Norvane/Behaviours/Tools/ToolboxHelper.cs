/*
 * Sets up a toolbox, decides what its slots accept and lets it grow. InitToolbox ties the slots,
 * the window and the box together through closures that share one Refresh. An item used on the box
 * passes through MayUpgrade, opens one more slot and is consumed. The count of open slots lives in
 * a tag on the box and is read through GetUnlockedSlots, so slots, tooltip and sprite agree.
 */
namespace Norvane.Behaviours;

/// <summary>A box of nine tool slots, three of them open until scrap metal is spent on the rest.</summary>
public static partial class ToolboxHelper
{
    public const string TOOLBOX_TAG = "TOOLBOX_TAG";
    public const string TOOLBOX_ITEM_TAG = "TOOLBOX_ITEM_TAG";
    public const string TOOLBOX_UNLOCKED_SLOTS_INT = "TOOLBOX_UNLOCKED_SLOTS_INT";
    public const string TOOLBOX_SLOT_TAG = "TOOLBOX_SLOT_TAG";
    public const string TOOLBOX_SLOT_ID_PREFIX = "toolbox_slot_";
    public const int TOOLBOX_START_SLOTS = 3;
    public const int TOOLBOX_MAX_SLOTS = 9;

    private const int FirstSlotPriority = 13;

    public static void InitToolbox(
        GameItem box,
        PixelWindow window,
        List<GameSlotInventory> slots,
        List<MachineryPanel> labels
    )
    {
        box.Tagged(TOOLBOX_TAG, "CONTAINER_TAG", "NESTABLE_DEVICE_TAG")
            .Important()
            .With(ContainerHelper.AddContainerTooltipTag)
            .SetTag(TOOLBOX_UNLOCKED_SLOTS_INT, TOOLBOX_START_SLOTS);
        foreach (var (index, slot) in slots.Index())
        {
            slot.EnableTag(TOOLBOX_SLOT_TAG);
            // GetSlotIndex parses this form back into the index, so the prefix and the zero-based
            // number must stay as they are for the hotkeys to find the slot.
            slot.identifier = TOOLBOX_SLOT_ID_PREFIX + index;
            // Runs from 13 for slot 0 down to 5 for slot 8, so no two slots of a box share a
            // priority.
            slot.slotPriorityFunc = (_, _, _) => FirstSlotPriority - index;
            // The count is read at each check and not captured, so an upgrade opens the next slot
            // without setting the delegate again.
            slot.mayInventoryAddItemFunc += (tool, _) =>
                index < GetUnlockedSlots(box) && GeneralHelper.IsItemOwned(tool) && IsToolboxCompatible(tool);
        }

        // A loaded box may have another count than the starting one set above, so its look is
        // redrawn then.
        box.onLoaded += _ => Refresh();
        // Redrawing on opening also brings in key bindings changed since the last redraw, as the
        // labels name them.
        window.openCallback += Refresh;
        box.onItemTargetThisFunc += (scrap, _) => Enlarge(scrap);
        Refresh();

        void Refresh() => RefreshSlots(box, slots, labels, window);

        void Enlarge(GameItem scrap)
        {
            // The handler runs for whatever is used on the box, so unsuitable items are turned
            // away here.
            if (!MayUpgrade(scrap, box))
                return;
            // One piece opens one slot, 3 to 4 for example, and its value passes to the box. The
            // value has to be read before the scrap is consumed on the next line.
            box.SetTag(TOOLBOX_UNLOCKED_SLOTS_INT, GetUnlockedSlots(box) + 1).unitValue += scrap.unitValue;
            StartingPerkContent.ConsumeUpgradeMaterial(scrap);
            Refresh();
            AudioManager.Instance.Play(AudioHelper.SCRAP_METAL_DROP);
        }
    }

    /// <summary>
    /// Keeps odd tag values within range: 0 is read as 3, and 12 as 9.
    /// </summary>
    public static int GetUnlockedSlots(GameItem box) =>
        Math.Clamp(box.GetTagInt(TOOLBOX_UNLOCKED_SLOTS_INT), TOOLBOX_START_SLOTS, TOOLBOX_MAX_SLOTS);

    public static bool CanUpgradeToolbox(GameItem box) =>
        box.IsTag(TOOLBOX_TAG) && GetUnlockedSlots(box) < TOOLBOX_MAX_SLOTS;

    /// <summary>
    /// Both the scrap and the box must be owned, and the box must have a slot left to open.
    /// </summary>
    public static bool MayUpgrade(GameItem source, GameItem box) =>
        source.IsID("scrap_metal")
        && GeneralHelper.IsItemOwned(source)
        && GeneralHelper.IsItemOwned(box)
        && CanUpgradeToolbox(box);

    /// <summary>
    /// One match is enough, by type, tag or identifier. TOOLBOX_ITEM_TAG lets an item in without a
    /// change to this list.
    /// </summary>
    public static bool IsToolboxCompatible(GameItem item) =>
        item.IsGameItemType("TOOL")
        || item.IsGameItemType("MELEE_WEAPON")
        || item.IsOneOfTags("CAN_USE_ON_NON_OWNED_TAG", TOOLBOX_ITEM_TAG, WaterHelper.LIQUID_CONTAINER_DROPPER_TAG)
        || item.identifier is "labeler" or "labeler_blue" or "surgery_tool" or "uv_filter";

    public static void CreateToolboxTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(TOOLBOX_TAG))
            return;
        builder.AddLine(
            LocHelper.GetLocalizedMechanic("mech_toolbox_tooltip_slots", GetUnlockedSlots(item), TOOLBOX_MAX_SLOTS),
            color: ColorPalette.LightCyan
        );
        // The upgrade hint goes away once all nine slots are open.
        if (CanUpgradeToolbox(item))
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_toolbox_tooltip_upgrade"),
                color: ColorPalette.LightGray
            );
        builder.AddEmptyLine(heightPixels: 14);
    }
}
