namespace Norvane.Space;

// A ship's slots. Each takes one system of its kind; a hull looks for the hull slot first, and any system finds its
// own slot before a wildcard one and before the hold.
public static partial class ShipHelper
{
    const int SystemSlotPriority = 3;
    const int HullSlotPriority = 4;
    const int WildcardSlotPriority = 2;

    public static GameSlotInventory CreatePropulsionSlot() => Slot("Propulsion", SYSTEM_TAG_PROPULSION);

    public static GameSlotInventory CreateNavigationSlot() => Slot("Navigation", SYSTEM_TAG_NAVIGATION);

    public static GameSlotInventory CreatePowerSlot() => Slot("Power", SYSTEM_TAG_POWER);

    public static GameSlotInventory CreateIndustrialSlot() => Slot("Industrial", SYSTEM_TAG_INDUSTRIAL);

    public static GameSlotInventory CreateServiceSlot() => Slot("Service", SYSTEM_TAG_SERVICE);

    public static GameSlotInventory CreateUtilitySlot() => Slot("Utility", SYSTEM_TAG_UTILITY);

    public static GameSlotInventory CreateHullSlot() => Slot("Hull", SYSTEM_TAG_HULL, HullSlotPriority);

    public static GameSlotInventory CreateExternalSlot() => Slot("External", SYSTEM_TAG_EXTERNAL);

    public static GameSlotInventory CreateArmamentSlot() => Slot("Armament", SYSTEM_TAG_WEAPON);

    public static GameSlotInventory CreateWildcardSlot() => Slot("Wildcard", SYSTEM_TAG, WildcardSlotPriority);

    /// <summary>A system put into a slot knows it is slotted, and knows it no more once taken out.</summary>
    public static void InitSystemSlotOnSlotEvent(GameSlotInventory slot)
    {
        slot.onSlotAddItemEndFunc += static (item, _, _) => Slotted(item, true);
        slot.onSlotRemoveItemEndFunc += static (item, _, _) => Slotted(item, false);

        static void Slotted(GameItem item, bool isInSlot)
        {
            if (item.IsTag(SYSTEM_TAG))
                item.SetTag(IN_SLOT_BOOL, isInSlot);
        }
    }

    const string SocketSheet = "Space/system_sockets";
    static readonly Color StencilColour = Color.White.WithAlpha(0.6f);

    static GameSlotInventory Slot(string kind, string acceptedTag, int priority = SystemSlotPriority)
    {
        var slot = new GameSlotInventory()
            .SetBackgroundFadeSprite("Items/items_construction", "steel_sheet_rough")
            .SetTooltipName($"[{kind} System Slot]")
            // Every slot shows the same bare plate; the yard's stencil on it says which system it is the mount of.
            .SetHintMark(SocketSheet, "socket_" + kind.ToLowerInvariant(), StencilColour);
        ContainerHelper.AllowOnlyTaggedItem(slot, acceptedTag);
        slot.slotPriorityFunc = (_, _, _) => priority;
        InitSystemSlotOnSlotEvent(slot);
        return slot;
    }
}
