/*
 * Names the kinds of goods as string constants and turns such a constant into a label or a colour.
 * The same strings serve as tags on items, as entries in the two lists and as the stem of
 * localization keys, so one value ties all of these together. GetTypeDisplayName looks a label up
 * by key, while EitherOfNames joins names that are already labels. GetTypeColor groups the kinds
 * into a few colour families, whose colours are built once, when the class is initialised.
 */
namespace Norvane.Items;

/// <summary>The kinds of goods that clients ask for and events make dear, with their names and colours.</summary>
public static class TypeHelper
{
    /// <summary>
    /// The value matters as much as the name: items carry it as a tag and GetTypeDisplayName
    /// derives a localization key from it. Changing a value therefore needs the matching key
    /// changed, and items saved with the old value would no longer match.
    /// </summary>
    public const string FOOD = "FOOD";
    public const string MEDICAL = "MEDICAL";
    public const string MATERIAL = "MATERIAL";
    public const string HOUSEHOLD_GOOD = "HOUSEHOLD_GOOD";
    public const string SUBSTANCE = "SUBSTANCE";
    public const string WEAPON = "WEAPON";
    public const string NOT_FOR_RESALE = "NOT_FOR_RESALE";
    /// <summary>
    /// LockHelper gives this type to a crate when it gets its lock and takes it away on unlocking.
    /// The opened sprite is chosen while the type is still there, so the type has to be removed
    /// after that check.
    /// </summary>
    public const string SUPPLY_CRATE = "SUPPLY_CRATE";
    public const string TOOL = "TOOL";
    public const string MEDICAL_TOOL = "MEDICAL_TOOL";
    public const string CONTRABAND = "CONTRABAND";
    public const string RESTRICTED_1 = "RESTRICTED_1";
    public const string RESTRICTED_2 = "RESTRICTED_2";
    public const string RESTRICTED_3 = "RESTRICTED_3";
    public const string MAKESHIFT = "MAKESHIFT";
    public const string LOWTECH = "LOWTECH";
    public const string MIDLINE = "MIDLINE";
    public const string HIGHEND = "HIGHEND";
    public const string JUNK = "JUNK";
    public const string RARE = "RARE";
    public const string LUXURY_ITEM = "LUXURY_ITEM";
    public const string ART = "ART";
    public const string WATER = "WATER";
    public const string WATER_RATION = "WATER_RATION";
    public const string FARMING_SUPPLIES = "FARMING_SUPPLIES";
    public const string CHEMICAL_SUPPLIES = "CHEMICAL_SUPPLIES";
    public const string FRESH_FOOD = "FRESH_FOOD";
    public const string PROCESSED_FOOD = "PROCESSED_FOOD";
    public const string TREAT = "TREAT";

    // Spelt this way in saved games.
    public const string BREVAGE = "BREVAGE";
    /// <summary>
    /// A document may be activated even when it is not the player's, unless it is also of type
    /// LOTTERY; GeneralHelper.MayInteractNonOwnedActivate decides this.
    /// </summary>
    public const string DOCUMENT = "DOCUMENT";
    public const string ACCESS_CARD = "ACCESS_CARD";
    public const string SEED = "SEED";
    public const string MODIFIED_SEED = "MODIFIED_SEED";
    public const string BASIC_MATERIAL = "BASIC_MATERIAL";
    public const string REFINED_MATERIAL = "REFINED_MATERIAL";
    public const string ENERGY_CELL = "ENERGY_CELL";
    public const string NARCOTIC = "NARCOTIC";
    public const string POISON = "POISON";
    /// <summary>
    /// LockHelper.FitsOpenedCrate refuses an item with this tag, before it asks whether the item is
    /// a storable package.
    /// </summary>
    public const string STORAGE = "STORAGE";
    public const string WATER_PURIFICATION_SUPPLY = "WATER_PURIFICATION_SUPPLY";
    public const string OXYGEN_SUPPLY = "OXYGEN_SUPPLY";
    public const string ALCOHOL = "ALCOHOL";
    public const string MELEE_WEAPON = "MELEE_WEAPON";
    public const string FIREARM = "FIREARM";
    public const string MODDABLE = "MODDABLE";
    public const string AMMUNITION = "AMMUNITION";
    public const string MUNITION = "MUNITION";
    public const string GUN_MOD = "GUN_MOD";
    public const string MODULE = "MODULE";
    public const string NODE = "NODE";
    public const string HYDROPONIC_MODULE = "HYDROPONIC_MODULE";
    public const string ALARM_MODULE = "ALARM_MODULE";
    public const string PRINTER_MODULE = "PRINTER_MODULE";
    public const string EVAPORATOR_MODULE = "EVAPORATOR_MODULE";
    public const string MACHINE = "MACHINE";
    public const string ORGAN = "ORGAN";
    public const string ARMOR = "ARMOR";
    public const string FILTER = "FILTER";
    public const string LOTTERY = "LOTTERY";

    // No item is of these two: they stand in a buyer's list for whatever is on offer.
    public const string ALL_TYPE = "ALL_TYPE";
    /// <summary>
    /// Neither of the two is in the lists below, and GetTypeColor has no arm for them, so they get
    /// the default colour.
    /// </summary>
    public const string ALL_TYPE_EXCEPT_CONTRABAND = "ALL_TYPE_EXCEPT_CONTRABAND";

    /// <summary>
    /// The broad kinds, without finer ones such as FRESH_FOOD or FIREARM. It is not a subset of
    /// ALL_TYPES_LIST, since TOOL stands only here. The readonly keyword fixes the reference and
    /// not the contents, so code that needs a different selection must copy the list before
    /// changing it.
    /// </summary>
    public static readonly List<string> MAJOR_TYPES_LIST =
    [
        FOOD,
        MEDICAL,
        MATERIAL,
        HOUSEHOLD_GOOD,
        SUBSTANCE,
        WEAPON,
        WATER,
        ARMOR,
        TOOL,
        MODULE,
        AMMUNITION,
    ];

    /// <summary>The types that the negotiation tablet lists among a buyer's wants.</summary>
    public static readonly List<string> ALL_TYPES_LIST =
    [
        FOOD,
        MEDICAL,
        MATERIAL,
        HOUSEHOLD_GOOD,
        SUBSTANCE,
        WEAPON,
        NOT_FOR_RESALE,
        SUPPLY_CRATE,
        MEDICAL_TOOL,
        CONTRABAND,
        RESTRICTED_1,
        RESTRICTED_2,
        RESTRICTED_3,
        MAKESHIFT,
        LOWTECH,
        MIDLINE,
        HIGHEND,
        RARE,
        LUXURY_ITEM,
        ART,
        WATER,
        WATER_RATION,
        FARMING_SUPPLIES,
        CHEMICAL_SUPPLIES,
        FRESH_FOOD,
        PROCESSED_FOOD,
        TREAT,
        BREVAGE,
        DOCUMENT,
        ACCESS_CARD,
        SEED,
        MODIFIED_SEED,
        BASIC_MATERIAL,
        REFINED_MATERIAL,
        ENERGY_CELL,
        NARCOTIC,
        POISON,
        STORAGE,
        WATER_PURIFICATION_SUPPLY,
        OXYGEN_SUPPLY,
        ALCOHOL,
        MELEE_WEAPON,
        FIREARM,
        MODDABLE,
        AMMUNITION,
        MUNITION,
        GUN_MOD,
        MODULE,
        NODE,
        HYDROPONIC_MODULE,
        ALARM_MODULE,
        PRINTER_MODULE,
        EVAPORATOR_MODULE,
        MACHINE,
        ORGAN,
        ARMOR,
        FILTER,
        LOTTERY,
        JUNK,
    ];

    /// <summary>
    /// For kinds that belong to no colour family, and for null.
    /// </summary>
    public static readonly Color DefaultTypeColor = HexToColor("4f464b");
    public static readonly Color MedicalTypeColor = HexToColor("45918b");
    public static readonly Color LuxuryTypeColor = HexToColor("955699");
    public static readonly Color ToolTypeColor = HexToColor("9b4a3d");
    /// <summary>
    /// The same hex value as GeneralHelper.COLOR_RED, but written out separately, so a change to
    /// one does not reach the other.
    /// </summary>
    public static readonly Color WeaponTypeColor = HexToColor("9c3738");
    public static readonly Color WaterTypeColor = HexToColor("355271");
    public static readonly Color FoodTypeColor = HexToColor("3d823f");
    public static readonly Color SubstanceTypeColor = HexToColor("74313b");

    public static string GetTypeDisplayName(string typeConst) =>
        LocHelper.GetLocalizedMechanic("type_" + typeConst.ToLowerInvariant());

    /// <summary>Names of kinds read as a choice, as a sentence puts the labels: "Food, Medical or Substance".</summary>
    public static string EitherOfNames(IReadOnlyList<string> names) =>
        names.Count < 2
            ? string.Concat(names)
            : LocHelper.GetLocalizedUI("ui_kinds_either", string.Join(", ", names.Take(names.Count - 1)), names[^1]);

    /// <summary>
    /// Matches the exact constant, case included. No kind appears in two arms, so their order does
    /// not matter. The family is not always the one the name suggests: MEDICAL_TOOL is coloured as
    /// medical and not as a tool, ARMOR goes with weapons, and SEED with food. Null and kinds
    /// without an arm, such as JUNK, DOCUMENT or HOUSEHOLD_GOOD, fall through to the default, so a
    /// new constant gets that colour until it is added to an arm.
    /// </summary>
    public static Color GetTypeColor(string? typeConst) =>
        typeConst switch
        {
            MEDICAL or MEDICAL_TOOL or ORGAN => MedicalTypeColor,
            LUXURY_ITEM or ART => LuxuryTypeColor,
            TOOL
            or MATERIAL
            or BASIC_MATERIAL
            or REFINED_MATERIAL
            or ENERGY_CELL
            or MACHINE
            or MODULE
            or NODE
            or HYDROPONIC_MODULE
            or ALARM_MODULE
            or PRINTER_MODULE
            or EVAPORATOR_MODULE
            or FILTER => ToolTypeColor,
            WEAPON
            or MELEE_WEAPON
            or FIREARM
            or MODDABLE
            or AMMUNITION
            or MUNITION
            or GUN_MOD
            or ARMOR
            or CONTRABAND
            or RESTRICTED_1
            or RESTRICTED_2
            or RESTRICTED_3 => WeaponTypeColor,
            WATER or WATER_RATION or WATER_PURIFICATION_SUPPLY => WaterTypeColor,
            FOOD or FRESH_FOOD or PROCESSED_FOOD or TREAT or BREVAGE or SEED or MODIFIED_SEED or FARMING_SUPPLIES =>
                FoodTypeColor,
            SUBSTANCE or ALCOHOL or NARCOTIC or POISON => SubstanceTypeColor,
            _ => DefaultTypeColor,
        };

    /// <summary>
    /// Hands the digits on to MetaHelper; the colours above pass six of them without a leading hash
    /// sign.
    /// </summary>
    public static Color HexToColor(string hex) => MetaHelper.HexToColor(hex);
}
