/*
 * Gives names to the sound identifiers that code passes around as strings. AudioDirectory keeps
 * clips in dictionaries keyed by such strings, and its GetAudioClip throws when a key is missing,
 * so a value must match its clip's name to the letter. The presets of this class copy many of
 * these constants into an item's sound fields. An assembly compiled against a constant holds the
 * value itself, so it must be rebuilt to see a changed one.
 */
namespace Norvane.Settings;

// Identifiers are case-sensitive and mods play them by name, so the irregular ones stay as they are.
public static partial class AudioHelper
{
    /// <summary>What an item without a material of its own sounds like when it is moved.</summary>
    public const string DefaultMoveSound = "move_item_default";

    // Consumables and medicine
    public const string APPLE_BITE = "apple_bite";
    /// <summary>
    /// InitPackagedAudio puts this in soundActivate, apart from soundUse, so a packaged food can
    /// have an unwrapping and an eating sound together.
    /// </summary>
    public const string PLASTIC_UNWRAP = "unwrap";
    /// <summary>
    /// Name and value differ here, so a search for the clip's name does not find the uses of the
    /// constant; look for both.
    /// </summary>
    public const string PILL_BOTTLE_OPEN = "pill_bottle_pop";
    /// <summary>
    /// InitPillAudio assigns it to both ends of a drag, so replacing its clip changes picking up
    /// and putting down alike.
    /// </summary>
    public const string DRAG_PILL = "drag_pill";
    public const string WATER_BOTTLE_OPEN = "water_bottle_open";
    public const string INJECTOR_MOVE = "injector_move";
    /// <summary>
    /// In InitInjectorAudio this one starts the drag and INJECTOR_MOVE ends it: the numbers do not
    /// give the order.
    /// </summary>
    public const string INJECTOR_MOVE2 = "injector_move2";
    public const string INJECTOR_SELECT = "injector_select";
    /// <summary>
    /// Serves both soundUse and soundActivate of an injector.
    /// </summary>
    public const string INJECTOR_USE = "injector_use";
    public const string SODA_OPEN = "soda_open";
    /// <summary>
    /// Shares its value with GRENADE_MOVE1, as SODA_MOVE2 does with GRENADE_MOVE2: one clip serves
    /// cans and grenades, and a change to it is heard on both.
    /// </summary>
    public const string SODA_MOVE1 = "can_move1";
    public const string SODA_MOVE2 = "can_move2";
    public const string CANNED_FOOD_OPEN = "food_can_open";
    public const string EAT = "eat";
    public const string DRINK = "drink";
    /// <summary>
    /// InitPillAudio sets it for use and for activation.
    /// </summary>
    public const string SWALLOW_PILL = "swallow_pill";
    public const string FOOD_DRAG = "food_drag";
    /// <summary>
    /// Ends the drag in spite of its name: InitFoodAudio starts with FOOD_DRAG and puts this one in
    /// soundDragEnd.
    /// </summary>
    public const string FOOD_DRAG2 = "food_drag2";
    public const string USE_BANDAGE = "use_bandage";
    /// <summary>
    /// A different key from USE_BANDAGE, not another spelling of it; InitBandage takes USE_BANDAGE.
    /// </summary>
    public const string BANDAGE_USE = "bandage_use";
    public const string PERFUME_SPRAY = "perfume_spray";

    // Weapons and gun work
    public const string MELEE_BLUNT_IMPACT = "blunt_impact";
    /// <summary>
    /// InitShotgun takes this as its select sound, rather than SHOTGUN_PUMP or SHOTGUN_COCK, which
    /// are keys of their own.
    /// </summary>
    public const string PUMP_ACTION = "pump_action";
    public const string SHOTGUN_FIRE = "shotgun_fire";
    /// <summary>
    /// Equal to SHOTGUN_FIRE, so both names lead to one clip, and the two cannot stand as separate
    /// cases of one switch.
    /// </summary>
    public const string SHOTGUN_FIRE2 = "shotgun_fire";
    public const string SHOTGUN_PUMP = "shotgun_pump";
    public const string SHOTGUN_COCK = "shotgun_cock";
    public const string MP9_FIRE = "mp9_fire";
    /// <summary>
    /// InitUMP uses it as well as InitSMG, so a new clip here changes the select sound of both.
    /// </summary>
    public const string MP9_SELECT = "mp9_select";
    public const string UMP_FIRE = "ump_fire";
    public const string PISTOL_FIRE = "pistol_fire";
    public const string PISTOL_SELECT = "pistol_select";
    public const string PISTOL_MOVE1 = "pistol_move1";
    public const string PISTOL_MOVE2 = "pistol_move2";
    public const string PISTOL_BURST = "pistol_burst";
    public const string GRENADE_EXPLOSION = "grenade_explosion";
    /// <summary>
    /// Goes to soundSelect in InitGrenade, while GRENADE_EXPLOSION goes to soundUse.
    /// </summary>
    public const string GRENADE_PIN = "grenade_pin";
    public const string GRENADE_MOVE1 = "can_move1";
    public const string GRENADE_MOVE2 = "can_move2";
    public const string KNIFE_STAB = "knife_stab";
    public const string KNIFE_SELECT = "knife_select";
    public const string GUNSHOT = "gunshot";
    /// <summary>
    /// The values of this and the next two leave out the MOD_ prefix: the key is
    /// pistol_reload_light, not mod_pistol_reload_light.
    /// </summary>
    public const string MOD_PISTOL_RELOAD_LIGHT = "pistol_reload_light";
    public const string MOD_PISTOL_RELOAD = "pistol_reload";
    public const string MOD_SMG_RELOAD = "smg_reload";
    public const string MODDING1 = "modding1";
    public const string MODDING2 = "modding2";
    /// <summary>
    /// Has a capital and no underscore in its value, so lower-casing the constant's name does not
    /// give the key.
    /// </summary>
    public const string MODDING_PLASTIC1 = "moddingPlastic1";
    public const string MODDING_PLASTIC2 = "moddingPlastic2";
    /// <summary>
    /// The value has a hyphen before its last digit, as the next one does. A C# name cannot hold a
    /// hyphen, hence the underscore in the constant.
    /// </summary>
    public const string MOD_COCKING2_1 = "cocking2-1";
    public const string MOD_COCKING2_2 = "cocking2-2";

    // Containers, clothing and machine lids
    public const string ZIPPER = "zipper";
    /// <summary>
    /// Opens a backpack in InitBackpack, while ZIPPER closes it.
    /// </summary>
    public const string ZIPPER3 = "zipper3";
    public const string POUCH_OPEN = "pouch_open";
    public const string POUCH_CLOSE = "pouch_close";
    public const string POUCH_MOVE1 = "pouch_move1";
    public const string POUCH_MOVE2 = "pouch_move2";
    public const string BACKPACK_MOVE1 = "backpack_move1";
    public const string BACKPACK_MOVE2 = "backpack_move2";
    /// <summary>
    /// Upper case in the value too, like the next two. InitCase uses the pair that ends in 1, so
    /// this is a key apart from them.
    /// </summary>
    public const string OPEN_CASE_PLASTIC = "OPEN_CASE_PLASTIC";
    public const string OPEN_CASE_PLASTIC1 = "OPEN_CASE_PLASTIC1";
    public const string CLOSE_CASE_PLASTIC1 = "CLOSE_CASE_PLASTIC1";
    public const string OPEN_DOSSIER = "open_dossier";
    public const string CLOSE_DOSSIER = "close_dossier";
    public const string CLOTH_MOVE1 = "cloth_move1";
    public const string CLOTH_MOVE2 = "cloth_move2";
    /// <summary>
    /// InitArmour ends the drag with this one and starts it with ARMOUR_DRAG2.
    /// </summary>
    public const string ARMOUR_DRAG = "armour_drag";
    public const string ARMOUR_DRAG2 = "armour_drag2";
    /// <summary>
    /// Both lid values say trash where the constants say TRASHCAN.
    /// </summary>
    public const string TRASHCAN_OPEN = "trash_open";
    public const string TRASHCAN_CLOSE = "trash_close";
    /// <summary>
    /// InitMetalMachine and InitSmallMachine share this pair for their lids; InitPlasticMachinery
    /// takes the light pair below.
    /// </summary>
    public const string OPEN_MACHINE = "open_machine";
    public const string CLOSE_MACHINE = "close_machine";
    public const string OPEN_MACHINE_LIGHT = "open_machine_light";
    public const string CLOSE_MACHINE_LIGHT = "close_machine_light";

    // Interface
    public const string INTERFACE_CLICK = "interface_click";
    public const string LIGHT_CLICK = "light_click";
    /// <summary>
    /// InitEquipment sets it as soundToggle, a field apart from soundUse and soundActivate.
    /// </summary>
    public const string CLICK_VINTAGE = "click_vintage";
    public const string EFFECT_BUTTON1 = "effect_button1";
    public const string EFFECT_BUTTON2 = "effect_button2";
    public const string EFFECT_BUTTON3 = "effect_button3";
    public const string EFFECT_BUTTON4 = "effect_button4";
    public const string EFFECT_LIGHT_SWITCH = "effect_light_switch";
    public const string EFFECT_BOOK_DROP = "effect_book_drop";
    public const string EFFECT_BOOK_PICKUP = "effect_book_pickup";
    public const string EFFECT_PAPER_DROP = "effect_paper_drop";
    public const string EFFECT_PAPER_PICKUP = "effect_paper_pickup";
    /// <summary>
    /// The value keeps its capitals, unlike its neighbours: a lookup of notif_nav_ready would miss
    /// it.
    /// </summary>
    public const string NOTIF_NAV_READY = "NOTIF_NAV_READY";
    public const string COUNTDOWN = "countdown";

    // Water
    public const string POUR_WATER = "POUR_WATER";
    /// <summary>
    /// Lower case, though POUR_WATER is upper case, so the two keys differ by more than the digit.
    /// </summary>
    public const string POUR_WATER2 = "pour_water2";
    public const string DUMP_WATER = "dump_water";
    public const string USE_FAUCET = "use_faucet";
    public const string USE_WATER_FILTER = "use_water_filter";

    // Station, ship and space
    public const string SOFT_AIRLOCK = "soft_airlock";
    public const string CLOSE_DOOR = "close_door";
    public const string ALARM_SIREN = "alarm_siren";
    public const string SHUTTLE_JUMP = "shuttle_jump";
    /// <summary>
    /// The values from here to PING_SONAR2 are upper case, while those above in this group are
    /// lower case.
    /// </summary>
    public const string SHIP_DOCK = "SHIP_DOCK";
    public const string SHIP_UNDOCK = "SHIP_UNDOCK";
    public const string MINING_DRILL = "MINING_DRILL";
    public const string WELD = "WELD";
    public const string PING_SONAR = "PING_SONAR";
    public const string PING_SONAR2 = "PING_SONAR2";

    // Effects and animals
    public const string BLENDER = "blender";
    public const string SCRATCH = "scratch";
    public const string DEBRIS = "debris";
    public const string DEBRIS_IMPACT = "debris_impact";
    public const string DEBRIS_IMPACT2 = "debris_impact2";
    /// <summary>
    /// Camel case in the value, unlike the debris keys above it.
    /// </summary>
    public const string EXPLOSION_DEBRIS = "explosionDebris";
    public const string TURBO = "turbo";
    /// <summary>
    /// The value ends in _floor, which the name leaves out.
    /// </summary>
    public const string BODY_COLLAPSE = "body_collapse_floor";
    /// <summary>
    /// InitRat uses the pickup and drop sounds as the start and end of a drag, the part that _DRAG
    /// and _DROP play for the materials below.
    /// </summary>
    public const string RAT_PICKUP = "rat_pickup";
    public const string RAT_DROP = "rat_drop";
    public const string RAT_KILL = "rat_kill";
    public const string RAT_HAPPY = "rat_happy";

    // Picking up and putting down, by material
    public const string BATTERY_DRAG = "battery_drag";
    /// <summary>
    /// In these pairs the _DRAG identifier goes to soundDragStart and the _DROP one to
    /// soundDragEnd, through Handling. Both are plain strings, so a swapped pair still compiles and
    /// is only noticed by ear. A new material needs both constants, a clip under each value and a
    /// preset that joins them.
    /// </summary>
    public const string BATTERY_DROP = "battery_drop";
    public const string BLADE_DRAG = "blade_drag";
    public const string BLADE_DROP = "blade_drop";
    public const string BOOK_DRAG = "book_drag";
    public const string BOOK_DROP = "book_drop";
    public const string CARTON_BOX_DRAG = "carton_box_drag";
    public const string CARTON_BOX_DROP = "carton_box_drop";
    public const string CARTON_CARD_DRAG = "carton_card_drag";
    public const string CARTON_CARD_DROP = "carton_card_drop";
    public const string GLASS_DRAG = "glass_drag";
    public const string GLASS_DROP = "glass_drop";
    public const string METAL_MACHINE_DRAG = "metal_machine_drag";
    public const string METAL_MACHINE_DROP = "metal_machine_drop";
    public const string MODULE_DRAG = "module_drag";
    public const string MODULE_DROP = "module_drop";
    public const string PAPER_SHEET_DRAG = "paper_sheet_drag";
    public const string PAPER_SHEET_DROP = "paper_sheet_drop";
    public const string PLASTIC_CARD_DRAG = "plastic_card_drag";
    public const string PLASTIC_CARD_DROP = "plastic_card_drop";
    public const string PLASTIC_CONTAINER_DRAG = "plastic_container_drag";
    public const string PLASTIC_CONTAINER_DROP = "plastic_container_drop";
    public const string SCANNER_DRAG = "scanner_drag";
    public const string SCANNER_DROP = "scanner_drop";
    public const string SOLID_METAL_DRAG = "solid_metal_drag";
    public const string SOLID_METAL_DROP = "solid_metal_drop";
    public const string CASSETTE_DRAG = "cassette_drag";
    public const string CASSETTE_DROP = "cassette_drop";
    public const string TINY_ITEM_DRAG = "tiny_item_drag";
    public const string TINY_ITEM_DROP = "tiny_item_drop";
    public const string TINY_METAL_DRAG = "tiny_metal_drag";
    public const string TINY_METAL_DROP = "tiny_metal_drop";
    public const string GLASS_VIAL_DRAG = "glass_vial_drag";
    public const string GLASS_VIAL_DROP = "glass_vial_drop";
    public const string SMALL_MACHINE_DRAG = "small_machine_drag";
    public const string SMALL_MACHINE_DROP = "small_machine_drop";
    public const string SMALL_MODULE_DRAG = "small_module_drag";
    public const string SMALL_MODULE_DROP = "small_module_drop";
    public const string LEAFY_DRAG = "leafy_drag";
    public const string LEAFY_DROP = "leafy_drop";
    public const string PRODUCE_DRAG = "produce_drag";
    public const string PRODUCE_DROP = "produce_drop";
    public const string SMALL_GUN_DRAG = "small_gun_drag";
    public const string SMALL_GUN_DROP = "small_gun_drop";
    public const string GUN_DRAG = "gun_drag";
    public const string GUN_DROP = "gun_drop";
    public const string HEAVY_GUN_DRAG = "heavy_gun_drag";
    public const string HEAVY_GUN_DROP = "heavy_gun_drop";
    public const string MEATY_DRAG = "meaty_drag";
    public const string MEATY_DROP = "meaty_drop";
    public const string GUN_MOD_DRAG = "gun_mod_drag";
    public const string GUN_MOD_DROP = "gun_mod_drop";
    public const string PLASTIC_MACHINERY_DRAG = "plastic_machinery_drag";
    public const string PLASTIC_MACHINERY_DROP = "plastic_machinery_drop";
    public const string SOFT_PLASTIC_ITEM_DRAG = "soft_plastic_item_drag";
    public const string SOFT_PLASTIC_ITEM_DROP = "soft_plastic_item_drop";
    public const string SCRAP_METAL_DRAG = "scrap_metal_drag";
    public const string SCRAP_METAL_DROP = "scrap_metal_drop";
    public const string WATER_FILTER_DRAG = "water_filter_drag";
    public const string WATER_FILTER_DROP = "water_filter_drop";
    /// <summary>
    /// Empty and full bottles have a pair and a preset each. An item keeps the pair it was given
    /// until something writes those fields again.
    /// </summary>
    public const string EMPTY_PLASTIC_BOTTLE_DRAG = "empty_plastic_bottle_drag";
    public const string EMPTY_PLASTIC_BOTTLE_DROP = "empty_plastic_bottle_drop";
    public const string FULL_PLASTIC_BOTTLE_DRAG = "full_plastic_bottle_drag";
    public const string FULL_PLASTIC_BOTTLE_DROP = "full_plastic_bottle_drop";
    public const string TEXTILE_DRAG = "textile_drag";
    public const string TEXTILE_DROP = "textile_drop";

    // Slots
    public const string BATTERY_INSERT = "battery_insert";
    /// <summary>
    /// Ends in removed, whereas the module's and the cassette's keys below end in remove.
    /// </summary>
    public const string BATTERY_REMOVED = "battery_removed";
    public const string MODULE_INSERT = "module_insert";
    public const string MODULE_REMOVE = "module_remove";
    public const string CASSETTE_INSERT = "cassette_insert";
    public const string CASSETTE_REMOVE = "cassette_remove";
    /// <summary>
    /// InitPlasticVial uses this and the next as lid sounds, not as sounds of a slot.
    /// </summary>
    public const string PLASTIC_VIAL_OPEN = "plastic_vial_open";
    public const string PLASTIC_VIAL_CLOSE = "plastic_vial_close";
    /// <summary>
    /// InitScanner sets it as soundActivate, next to the SCANNER_DRAG and SCANNER_DROP pair.
    /// </summary>
    public const string SCANNER_ACTIVATE = "scanner_activate";
}
