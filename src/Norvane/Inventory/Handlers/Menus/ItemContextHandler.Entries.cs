/*
 * Pairs each menu's fixed column of buttons with entries computed afresh at opening: the text,
 * whether it is enabled, and the action. The two are matched by position alone, since PointerMenu
 * writes entry 0 on button 0 and so on, so button names and entries must be added or reordered
 * together. An action that is not possible stays in its place as a disabled entry, which
 * TriggerButton refuses to run.
 */
namespace Norvane.Inventory;

// What the two menus offer.
public partial class ItemContextHandler
{
    /// <summary>
    /// Built at the first opening and kept; later openings only rewrite the texts of the same seven
    /// buttons.
    /// </summary>
    PointerMenu contextWindow =>
        field ??= new(
            "ContextMenuNode",
            "nodeButtonOpen",
            "nodeButtonUse",
            "nodeButtonEquip",
            "nodeButtonActivate",
            "nodeButtonToggle",
            "nodeButtonUnload",
            "nodeButtonPin"
        );

    PointerMenu sortWindow =>
        field ??= new(
            "SortContextMenuNode",
            "nodeButtonSortBigStart",
            "nodeButtonSortSmallStart",
            "nodeButtonSortBigEnd",
            "nodeButtonSortSmallEnd",
            "nodeButtonSortUndo"
        );

    static MenuEntry[] ItemEntries(GameItem item)
    {
        // A missing or locked content window rules out opening, and unloading with it, because
        // canUnload builds on this.
        var canOpen = item.contentWindow is { isLocked: false } && GeneralHelper.IsItemOwned(item);
        var canUnload = canOpen && !item.IsTag("IS_UNLOAD_DISABLED_TAG");
        var canUse = item.IsSelectable();
        // Read once at opening, so the text names what the click will do: a pinned item offers to
        // unpin.
        var pinText = ItemPinHelper.IsPinned(item) ? "handler_btn_unpin" : "handler_btn_pin";
        return
        [
            new("handler_btn_open", canOpen, () =>
                ItemMouseDoubleClickHandler.current?.OpenContentAction(item, PlayerHand.Position)
            ),
            new("handler_btn_use", canUse, () => ItemSelectHandler.current?.TrySelectItem(item)),
            new("handler_btn_equip", canUse, () => ItemSelectHandler.current?.TryEquipItem(item)),
            new(ActivateText(item), item.IsActivatable(), () => item.ActivateSlotItem()),
            new(ToggleText(item), item.IsToggleable(), () => item.ToggleSlotItem()),
            new("handler_btn_unload", canUnload, () => item.TryUnloadAll(skipPinned: true)),
            new(pinText, ItemPinHelper.MayPin(item), () => ItemPinHelper.TogglePinned(item)),
        ];
    }

    static MenuEntry[] SortEntries(GameGridInventory inventory)
    {
        var canSort = InventorySortHelper.CanSort(inventory);
        return
        [
            new("handler_btn_sort_big", canSort, () => Sort(bigFirst: true, fromEnd: false)),
            new("handler_btn_sort_small", canSort, () => Sort(bigFirst: false, fromEnd: false)),
            new("handler_btn_sort_big_end", canSort, () => Sort(bigFirst: true, fromEnd: true)),
            new("handler_btn_sort_small_end", canSort, () => Sort(bigFirst: false, fromEnd: true)),
            new("handler_btn_sort_undo", InventorySortHelper.CanUndo(inventory), () =>
                InventorySortHelper.Undo(inventory)
            ),
        ];

        // Works on the inventory captured when the menu opened, whatever lies under the pointer at
        // the click.
        void Sort(bool bigFirst, bool fromEnd)
        {
            InventorySortHelper.Sort(inventory, bigFirst, fromEnd);
            TutorialUIManager.InstanceOrNull?.OnInventorySorted();
        }
    }

    /// <summary>
    /// The certificate test comes first, so a certificate tagged DOCUMENT still offers to activate,
    /// not to read.
    /// </summary>
    static string ActivateText(GameItem item)
    {
        if (AppraisalRankHelper.IsCertificate(item))
            return "handler_btn_activate";
        if (item.IsTag("DOCUMENT"))
            return "handler_btn_read";
        return item.IsOneOfTags("NARCOTIC", "SUBSTANCE", "ALCOHOL", "MEDICAL", "LIQUID_LUCK_TAG")
            ? "handler_btn_consume"
            : "handler_btn_activate";
    }

    /// <summary>
    /// Names the change, not the state: a packaged ammo box offers to unpack.
    /// </summary>
    static string ToggleText(GameItem item)
    {
        if (!item.IsID("ammo_box"))
            return "handler_btn_toggle";
        return item.IsTag("AMMO_BOX_PACKAGED_TAG") ? "handler_btn_unpack" : "handler_btn_pack";
    }
}
