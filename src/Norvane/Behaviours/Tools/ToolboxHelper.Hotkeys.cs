/*
 * Turns a key press into taking up or putting away a tool. HandleHotkeys finds the slot whose key
 * went down, and TryToggleEquipSlot looks up the toolbox, the slot, its tool and the player's
 * hand, giving up quietly when one is missing. Slots are found by the tag and identifier that
 * InitToolbox gives them.
 */
namespace Norvane.Behaviours;

// The digit keys take up the tool in that slot of the nearest toolbox, or put it away.
public static partial class ToolboxHelper
{
    public static void HandleHotkeys()
    {
        // The same digits pick answers.
        if (DialogUIManager.InstanceOrNull?.IsChoice() == true)
            return;
        // One slot is handled per call: if two keys go down together, the lower index wins.
        for (var index = 0; index < TOOLBOX_MAX_SLOTS; index++)
            if (KeyBindHelper.GetKeyDown(KeyBindHelper.ToolboxSlot(index)))
            {
                TryToggleEquipSlot(index);
                return;
            }
    }

    public static void TryToggleEquipSlot(int slotIndex)
    {
        if (
            FindToolboxInReach() is not { } box
            || GetToolboxSlots(box).ElementAtOrDefault(slotIndex)?.childItem is not { } tool
            || ItemSelectHandler.current is not { } hand
        )
            return;
        // Pressing the key of the tool already in hand puts it away; any other tool in a slot
        // replaces it.
        if (hand.GetEquippedItem() == tool)
            hand.EndSelect();
        else
            hand.TryEquipItem(tool);
    }

    /// <summary>
    /// Takes the first owned toolbox found, without measuring distance. Outside, the afterhour
    /// window alone is searched; otherwise the visible windows in their listed order.
    /// </summary>
    public static GameItem? FindToolboxInReach() =>
        MapUIManager.InstanceOrNull is { isOutside: true }
            ? FindToolboxIn(NorvaneEntry.Instance.afterhourWindow)
            : WindowsHandler.current.visibleWindows.Select(FindToolboxIn).FirstOrDefault(box => box != null);

    public static GameItem? FindToolboxIn(GraphNodeStorage root) =>
        GraphUtils
            .FindAllChildrenType<GameItem>(root)
            .Find(item => item.IsTag(TOOLBOX_TAG) && GeneralHelper.IsItemOwned(item));

    /// <summary>
    /// Callers pick a slot by its position in this list, so it is sorted by index and does not
    /// depend on the order of the search.
    /// </summary>
    public static List<GameSlotInventory> GetToolboxSlots(GameItem box) =>
        [
            .. GraphUtils
                .FindAllChildrenType<GameSlotInventory>(box)
                .Where(slot => slot.IsTag(TOOLBOX_SLOT_TAG))
                .OrderBy(GetSlotIndex),
        ];

    /// <summary>
    /// "toolbox_slot_4" gives 4. A missing, foreign or unreadable identifier gives int.MaxValue,
    /// which sorts it behind the numbered slots.
    /// </summary>
    public static int GetSlotIndex(GameSlotInventory slot) =>
        slot.identifier?.StartsWith(TOOLBOX_SLOT_ID_PREFIX, StringComparison.Ordinal) == true
        && int.TryParse(slot.identifier[TOOLBOX_SLOT_ID_PREFIX.Length..], out var index)
            ? index
            : int.MaxValue;
}
