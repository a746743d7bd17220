/*
 * Names the sheet paths that catalogue entries pass as the sheet argument of Goods, Unnamed or
 * Plain, which hand it to SetSpriteAndShape together with a sprite name. The values are constants,
 * so an assembly that uses one carries its own copy and has to be rebuilt when a path changes. A
 * sheet and a sprite name belong together: moving an entry to another sheet means checking its
 * sprite name as well.
 */
namespace Norvane.Catalog;

/// <summary>The sprite sheets that goods are drawn on.</summary>
public static class Sheet
{
    public const string Amenities = "Items/items_amenities";
    public const string Armor = "Items/items_armor";
    public const string Atlas = "Items/itematlas";
    public const string Backpacks = "Items/items_backpack2";
    public const string BeerCase = "Items/beer_case";
    /// <summary>
    /// Member names do not follow the paths here: Bottles and Jugs differ only by the 3 or 4 that
    /// ends the path.
    /// </summary>
    public const string Bottles = "Items/water_container3";
    public const string Construction = "Items/items_construction";
    public const string Containers = "Items/items_container";
    public const string Food = "Items/items_food";
    public const string Furniture = "Items/items_furniture";
    public const string GunMods = "Items/items_mod";
    public const string Husbandry = "Items/items_husbandry";
    public const string Inspectable = "Items/items_inspectable";
    public const string Jugs = "Items/water_container4";
    public const string LongGuns = "Items/items_weapons_ranged_antique";
    public const string Machines = "Items/items_machine";
    public const string Materials = "Items/items_material";
    public const string Medical = "Items/items_medical";
    public const string Melee = "Items/items_weapons_melee";
    public const string Misc = "Items/items_misc";
    public const string Modules = "Items/items_module";
    public const string Organs = "Items/items_organ";
    public const string Pistols = "Items/items_weapons_ranged_energy";
    public const string Plants = "Items/items_hydroponic_plant";
    public const string Security = "Items/items_sec";
    public const string Ship = "Items/items_ship";
    public const string Signs = "Items/items_sign";
    public const string Tools = "Items/items_tool";
    public const string Tools2 = "Items/items_tool2";
    public const string Winemaking = "Items/items_winemaking";
}
