/*
 * Fills an item's sound fields with identifiers, one preset for each material or kind of item.
 * Handling writes the two drag fields and Lid the two container fields; use, activate, select and
 * toggle sounds are set directly. A preset overwrites without looking at what is there, so where
 * two of them set the same field, the later call wins. Presets that touch different fields can run
 * in either order.
 */
namespace Norvane.Settings;

// Each preset sets some of an item's sounds and leaves the rest, so presets combine: a can that is also a drink.
public static partial class AudioHelper
{
    /// <summary>
    /// Resets the drag pair alone: use, select and lid sounds set earlier stay on the item.
    /// </summary>
    public static void SetToDefault(GameItem item) => Handling(item, DefaultMoveSound, DefaultMoveSound);

    /// <summary>
    /// Like the other presets that just call Handling, this replaces the whole drag pair, so an
    /// item has one material at a time.
    /// </summary>
    public static void InitMeaty(GameItem item) => Handling(item, MEATY_DRAG, MEATY_DROP);

    public static void InitProduce(GameItem item) => Handling(item, PRODUCE_DRAG, PRODUCE_DROP);

    public static void InitTextile(GameItem item) => Handling(item, TEXTILE_DRAG, TEXTILE_DROP);

    public static void InitBattery(GameItem item) => Handling(item, BATTERY_DRAG, BATTERY_DROP);

    public static void InitBlade(GameItem item) => Handling(item, BLADE_DRAG, BLADE_DROP);

    public static void InitBook(GameItem item) => Handling(item, BOOK_DRAG, BOOK_DROP);

    public static void InitCartonBox(GameItem item) => Handling(item, CARTON_BOX_DRAG, CARTON_BOX_DROP);

    public static void InitCartonCard(GameItem item) => Handling(item, CARTON_CARD_DRAG, CARTON_CARD_DROP);

    public static void InitGlass(GameItem item) => Handling(item, GLASS_DRAG, GLASS_DROP);

    public static void InitModule(GameItem item) => Handling(item, MODULE_DRAG, MODULE_DROP);

    public static void InitPaperSheet(GameItem item) => Handling(item, PAPER_SHEET_DRAG, PAPER_SHEET_DROP);

    public static void InitPlasticCard(GameItem item) => Handling(item, PLASTIC_CARD_DRAG, PLASTIC_CARD_DROP);

    public static void InitPlasticContainer(GameItem item) =>
        Handling(item, PLASTIC_CONTAINER_DRAG, PLASTIC_CONTAINER_DROP);

    public static void InitSolidMetal(GameItem item) => Handling(item, SOLID_METAL_DRAG, SOLID_METAL_DROP);

    public static void InitCassette(GameItem item) => Handling(item, CASSETTE_DRAG, CASSETTE_DROP);

    public static void InitTinyItem(GameItem item) => Handling(item, TINY_ITEM_DRAG, TINY_ITEM_DROP);

    public static void InitTinyMetal(GameItem item) => Handling(item, TINY_METAL_DRAG, TINY_METAL_DROP);

    public static void InitGlassVial(GameItem item) => Handling(item, GLASS_VIAL_DRAG, GLASS_VIAL_DROP);

    public static void InitSmallModule(GameItem item) => Handling(item, SMALL_MODULE_DRAG, SMALL_MODULE_DROP);

    public static void InitLeafy(GameItem item) => Handling(item, LEAFY_DRAG, LEAFY_DROP);

    public static void InitSmallGun(GameItem item) => Handling(item, SMALL_GUN_DRAG, SMALL_GUN_DROP);

    public static void InitGun(GameItem item) => Handling(item, GUN_DRAG, GUN_DROP);

    public static void InitHeavyGun(GameItem item) => Handling(item, HEAVY_GUN_DRAG, HEAVY_GUN_DROP);

    public static void InitGunMod(GameItem item) => Handling(item, GUN_MOD_DRAG, GUN_MOD_DROP);

    public static void InitSoftPlasticItem(GameItem item) =>
        Handling(item, SOFT_PLASTIC_ITEM_DRAG, SOFT_PLASTIC_ITEM_DROP);

    public static void InitScrapMetal(GameItem item) => Handling(item, SCRAP_METAL_DRAG, SCRAP_METAL_DROP);

    public static void InitWaterFilter(GameItem item) => Handling(item, WATER_FILTER_DRAG, WATER_FILTER_DROP);

    /// <summary>
    /// Sets the drag pair only. The opening sound comes from InitPlasticBottle, which writes
    /// soundSelect and so combines with either bottle preset.
    /// </summary>
    public static void InitEmptyPlasticBottle(GameItem item) =>
        Handling(item, EMPTY_PLASTIC_BOTTLE_DRAG, EMPTY_PLASTIC_BOTTLE_DROP);

    public static void InitFullPlasticBottle(GameItem item) =>
        Handling(item, FULL_PLASTIC_BOTTLE_DRAG, FULL_PLASTIC_BOTTLE_DROP);

    public static void InitFoodAudio(GameItem item) => Handling(item, FOOD_DRAG, FOOD_DRAG2);

    /// <summary>
    /// The second clip starts the drag and the first ends it, the reverse of InitFoodAudio.
    /// </summary>
    public static void InitArmour(GameItem item) => Handling(item, ARMOUR_DRAG2, ARMOUR_DRAG);

    public static void InitRat(GameItem item) => Handling(item, RAT_PICKUP, RAT_DROP);

    /// <summary>
    /// Writes soundActivate as InitPackagedAudio does, so of these two the one called last decides
    /// that sound.
    /// </summary>
    public static void InitPillAudio(GameItem item)
    {
        Handling(item, DRAG_PILL, DRAG_PILL);
        item.soundUse = SWALLOW_PILL;
        item.soundActivate = SWALLOW_PILL;
    }

    public static void InitInjectorAudio(GameItem item)
    {
        Handling(item, INJECTOR_MOVE2, INJECTOR_MOVE);
        item.soundUse = INJECTOR_USE;
        item.soundActivate = INJECTOR_USE;
        item.soundSelect = INJECTOR_SELECT;
    }

    /// <summary>
    /// Sets the opening sound and leaves soundContainerClose alone. Called after InitPlasticVial,
    /// it would give a lid that pops open and still closes with the vial's sound.
    /// </summary>
    public static void InitPillBottleAudio(GameItem item) => item.soundContainerOpen = PILL_BOTTLE_OPEN;

    public static void InitBackpack(GameItem item)
    {
        Handling(item, POUCH_MOVE2, POUCH_MOVE1);
        // ZIPPER3 is the opening sound and ZIPPER the closing one.
        Lid(item, ZIPPER3, ZIPPER);
    }

    public static void InitPouch(GameItem item)
    {
        Handling(item, BACKPACK_MOVE2, BACKPACK_MOVE1);
        Lid(item, POUCH_OPEN, POUCH_CLOSE);
    }

    /// <summary>
    /// Gives the lid its sounds but no drag pair, which has to come from a material preset such as
    /// InitPlasticContainer.
    /// </summary>
    public static void InitCase(GameItem item) => Lid(item, OPEN_CASE_PLASTIC1, CLOSE_CASE_PLASTIC1);

    /// <summary>
    /// Brings the food drag pair along, so a material preset must come after it to be heard:
    /// InitEdibleAudio and then InitMeaty gives meaty handling with EAT on use, while the other
    /// order gives food handling.
    /// </summary>
    public static void InitEdibleAudio(GameItem item)
    {
        InitFoodAudio(item);
        item.soundUse = EAT;
    }

    /// <summary>
    /// Leaves the drag pair alone, unlike InitEdibleAudio, so it does not disturb the material
    /// whatever the order.
    /// </summary>
    public static void InitDrinkableAudio(GameItem item) => item.soundUse = DRINK;

    public static void InitPackagedAudio(GameItem item) => item.soundActivate = PLASTIC_UNWRAP;

    public static void InitPlasticBottle(GameItem item) => item.soundSelect = WATER_BOTTLE_OPEN;

    /// <summary>
    /// Writes the same field as InitAluminumCan and InitPlasticBottle, so only the last of these on
    /// an item is heard on selecting it.
    /// </summary>
    public static void InitCannedFood(GameItem item) => item.soundSelect = CANNED_FOOD_OPEN;

    /// <summary>
    /// With InitDrinkableAudio this makes a canned drink: SODA_OPEN on selecting, DRINK on use, and
    /// the can's own sounds on dragging. The two share no field, so their order does not matter.
    /// </summary>
    public static void InitAluminumCan(GameItem item)
    {
        Handling(item, SODA_MOVE1, SODA_MOVE2);
        item.soundSelect = SODA_OPEN;
    }

    public static void InitBluntWeapon(GameItem item) => item.soundUse = MELEE_BLUNT_IMPACT;

    /// <summary>
    /// No drag pair is set here; InitBlade can supply one.
    /// </summary>
    public static void InitSharpWeapon(GameItem item)
    {
        item.soundUse = KNIFE_STAB;
        item.soundSelect = KNIFE_SELECT;
    }

    /// <summary>
    /// Fire goes to soundUse and the pump to soundSelect. Handling sounds are left to another
    /// preset, such as InitGun or InitHeavyGun.
    /// </summary>
    public static void InitShotgun(GameItem item)
    {
        item.soundUse = SHOTGUN_FIRE;
        item.soundSelect = PUMP_ACTION;
    }

    public static void InitSMG(GameItem item)
    {
        item.soundUse = MP9_FIRE;
        item.soundSelect = MP9_SELECT;
    }

    /// <summary>
    /// Has a firing sound of its own but shares the select sound with InitSMG.
    /// </summary>
    public static void InitUMP(GameItem item)
    {
        item.soundUse = UMP_FIRE;
        item.soundSelect = MP9_SELECT;
    }

    /// <summary>
    /// Sets its own drag pair, unlike the other firearm presets here, so a later InitSmallGun or
    /// InitGun would replace it.
    /// </summary>
    public static void InitPistol(GameItem item)
    {
        Handling(item, PISTOL_MOVE1, PISTOL_MOVE2);
        item.soundUse = PISTOL_FIRE;
        item.soundSelect = PISTOL_SELECT;
    }

    /// <summary>
    /// The two move identifiers have the same values as the soda can's, so both items are handled
    /// with the same clips.
    /// </summary>
    public static void InitGrenade(GameItem item)
    {
        Handling(item, GRENADE_MOVE1, GRENADE_MOVE2);
        item.soundUse = GRENADE_EXPLOSION;
        item.soundSelect = GRENADE_PIN;
    }

    /// <summary>
    /// Replaces a drag pair from InitTextile if it is called later; called earlier, it loses the
    /// cloth sounds but keeps USE_BANDAGE.
    /// </summary>
    public static void InitBandage(GameItem item)
    {
        Handling(item, CLOTH_MOVE1, CLOTH_MOVE2);
        item.soundUse = USE_BANDAGE;
    }

    public static void InitDoor(GameItem item) => item.soundActivate = SOFT_AIRLOCK;

    public static void InitDossier(GameItem item) => Lid(item, OPEN_DOSSIER, CLOSE_DOSSIER);

    /// <summary>
    /// The one preset that writes soundToggle, so it combines with the others in either order.
    /// </summary>
    public static void InitEquipment(GameItem item) => item.soundToggle = CLICK_VINTAGE;

    public static void InitScanner(GameItem item)
    {
        Handling(item, SCANNER_DRAG, SCANNER_DROP);
        item.soundActivate = SCANNER_ACTIVATE;
    }

    public static void InitMetalMachine(GameItem item)
    {
        Handling(item, METAL_MACHINE_DRAG, METAL_MACHINE_DROP);
        Lid(item, OPEN_MACHINE, CLOSE_MACHINE);
    }

    /// <summary>
    /// Differs from InitMetalMachine in the drag pair alone; the lid sounds are the same.
    /// </summary>
    public static void InitSmallMachine(GameItem item)
    {
        Handling(item, SMALL_MACHINE_DRAG, SMALL_MACHINE_DROP);
        Lid(item, OPEN_MACHINE, CLOSE_MACHINE);
    }

    public static void InitPlasticMachinery(GameItem item)
    {
        Handling(item, PLASTIC_MACHINERY_DRAG, PLASTIC_MACHINERY_DROP);
        Lid(item, OPEN_MACHINE_LIGHT, CLOSE_MACHINE_LIGHT);
    }

    public static void InitPlasticVial(GameItem item) => Lid(item, PLASTIC_VIAL_OPEN, PLASTIC_VIAL_CLOSE);

    public static void InitTrashcan(GameItem item) => Lid(item, TRASHCAN_OPEN, TRASHCAN_CLOSE);

    /// <summary>
    /// Both ends are written together, so no sound of an earlier material is left at one end. The
    /// pick-up sound comes first, and the compiler cannot catch two strings in the wrong order.
    /// </summary>
    static void Handling(GameItem item, string pickUp, string putDown)
    {
        item.soundDragStart = pickUp;
        item.soundDragEnd = putDown;
    }

    /// <summary>
    /// Writes both container fields, opening first. InitPillBottleAudio bypasses it because it sets
    /// just one of them.
    /// </summary>
    static void Lid(GameItem item, string open, string close)
    {
        item.soundContainerOpen = open;
        item.soundContainerClose = close;
    }
}
