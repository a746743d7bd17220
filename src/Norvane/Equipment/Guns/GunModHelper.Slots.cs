/*
 * Builds the window and gives its slots their rules. CreateGunModWindow makes plain slots; the
 * Enable methods then set which mods a slot takes, and have each fitting or removal play a sound
 * and recalculate the gun through Refit. Call them only once the slot sits inside its gun, because
 * Enable looks up the gun at that moment, and without one the slot refuses every mod.
 */
namespace Norvane.Equipment;

// The window of eight slots that a moddable gun opens into.
public static partial class GunModHelper
{
    private const int Columns = 5;
    private const int SlotPriority = 2;

    /// <summary>
    /// Position decides the role: CreateGunModWindow returns the first five as stock, rail,
    /// magazine, underbarrel and barrel, and the rest as specials. With five columns the specials
    /// fall to the second row.
    /// </summary>
    private static readonly string[] SlotLabels =
    [
        "mech_gun_tag_stock",
        "mech_gun_tag_rail",
        "mech_gun_tag_magazine",
        "mech_gun_tag_underbarrel",
        "mech_gun_tag_barrel",
        "mech_gun_tag_special1",
        "mech_gun_tag_special2",
        "mech_gun_tag_special3",
    ];

    public static (
        PixelWindow Window,
        GameSlotInventory Stock,
        GameSlotInventory Rail,
        GameSlotInventory Magazine,
        GameSlotInventory Underbarrel,
        GameSlotInventory Barrel,
        GameSlotInventory[] Specials
    ) CreateGunModWindow(bool isDraggable)
    {
        var slots = Array.ConvertAll(SlotLabels, _ => new GameSlotInventory
        {
            slotPriorityFunc = (_, _, _) => SlotPriority,
        });
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            [
                .. SlotLabels.Zip(slots, (key, slot) =>
                    MachineHelper.Panel(LocHelper.GetLocalizedMechanic(key), slot, key, styleInventories: true)
                ),
            ]
        );
        (window.childElement as MachineryPanelRow)?.SetColumns(Columns);
        return (window, slots[0], slots[1], slots[2], slots[3], slots[4], slots[5..]);
    }

    public static void EnableRailSlot(GameSlotInventory slot) => Enable(slot, MOD_RAIL_TAG, "cocking2-1", "cocking2-2");

    /// <summary>
    /// A null effectID fits the magazine without a sound; taking it out still asks for one.
    /// </summary>
    public static void EnableMagazineSlot(GameSlotInventory slot, string? effectID) =>
        Enable(slot, MOD_MAGAZINE_TAG, effectID, "cocking2-2");

    public static void EnableUnderbarrelSlot(GameSlotInventory slot) =>
        Enable(slot, MOD_UNDER_RAIL_TAG, "modding1", "modding2");

    public static void EnableBarrelSlot(GameSlotInventory slot) => Enable(slot, MOD_BARREL_TAG, "modding1", "modding2");

    public static void EnableSpecialSlot(GameSlotInventory slot) =>
        Enable(slot, MOD_SPECIAL_TAG, "modding1", "modding2");

    public static void EnableStockSlot(GameSlotInventory slot)
    {
        // The handlers set by Enable play the sounds, so the late ones below pass null and only
        // recalculate.
        Enable(slot, MOD_STOCK_TAG, "moddingPlastic1", "moddingPlastic2");
        // A stock changes the gun's shape, and its size can be read only once that has settled.
        slot.onSlotAddItemLateFunc = slot.onSlotRemoveItemLateFunc = (_, _, _) => Refit(slot, sound: null);
    }

    /// <summary>
    /// A null, empty or unplayable id is passed over in silence.
    /// </summary>
    public static void PlayEffect(string? effectID)
    {
        if (!string.IsNullOrEmpty(effectID) && AudioManager.Instance.CanPlay(effectID))
            AudioManager.Instance.Play2(effectID);
    }

    private static void Enable(GameSlotInventory slot, string kind, string? soundIn, string soundOut)
    {
        var gun = GraphUtils.FindParentType<GameItem>(slot);
        // The mod must be of the slot's kind and owned, and the gun open to the player's work.
        // Only the special slots, being three, also refuse a second copy of a mod fitted elsewhere
        // on the gun.
        slot.mayInventoryAddItemFunc = (mod, _) =>
            mod.IsTag(kind)
            && GeneralHelper.IsItemOwned(mod)
            && MayModGun(gun)
            && !HasConflictingMod(gun, mod, slot, sameModConflicts: kind == MOD_SPECIAL_TAG);
        slot.maxSlotAddItemFunc = (mod, _, _) => mod.IsTag(kind) ? 1 : 0;
        slot.onSlotAddItemEndFunc = (_, _, _) => Refit(slot, soundIn);
        slot.onSlotRemoveItemEndFunc = (_, _, _) => Refit(slot, soundOut);
    }

    private static void Refit(GameSlotInventory slot, string? sound)
    {
        // A gun that is being loaded has its stats already, but not yet its condition.
        if (SaveManager.IsDecoding || GraphUtils.FindParentType<GameItem>(slot) is not { } gun)
            return;
        PlayEffect(sound);
        GunHelper.UpdateCurrentGunStats(gun);
    }
}
