/*
 * Creates lower-faction sellers who unload one class of goods, and varies their offer with the
 * market. Each factory names its goods types, two dialogue keys and a stock method, and passes
 * them to Dumping. Dumping checks for a glut once, picks the discount and the line from the
 * answer, and hands the same answer to the stock method when the script runs. Each stock method
 * ends with an item laid without a roll, so failed rolls cannot leave the counter bare.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

/// <summary>Sellers stuck with goods whose price has fallen. In a real glut they bring more, and ask less.</summary>
public static class StoreClientListSurplus
{
    /// <summary>
    /// The match is exact: a shortage level of -1, or one below -2, counts as usual trade.
    /// </summary>
    private const int Oversupply = -2;

    private static readonly string[] Remedies =
    [
        "bandage_item",
        "topical_bandage_item",
        "pink_injector",
        "caffeine_pill",
        "birth_control_pill",
        "salve",
    ];
    private static readonly string[] Drugs = ["fanta_pill", "dream_dust", "pink_injector"];
    private static readonly string[] Blades = ["combat_knife", "box_cutter", "hatchet"];

    public static StoreClient CreateFoodSurplusClient() =>
        Create("food_surplus_client", "name_lower_levels_trader", GetRandomLowerLevelSpriteName())
            .WithCooldown(2)
            .Dumping([FOOD], "dialog_surplus_food_normal", "dialog_surplus_food_oversupply", LayFood);

    public static StoreClient CreateMedicalSurplusClient() =>
        Create("medical_surplus_client", "name_lower_levels_vendor", GetRandomLowerLevelSpriteName())
            .WithCooldown(2)
            .Dumping([MEDICAL], "dialog_surplus_medical_normal", "dialog_surplus_medical_oversupply", LayRemedies);

    public static StoreClient CreateSubstanceSurplusClient() =>
        Create("substance_surplus_client", "name_shifty_dealer", GetRandomShadySpriteName())
            .WithCooldown(2)
            .Dumping([SUBSTANCE], "dialog_surplus_substance_normal", "dialog_surplus_substance_oversupply", LayDrugs);

    /// <summary>
    /// Two types share this seller, so a glut in either weapons or armour is enough for the lower
    /// price and the larger stock.
    /// </summary>
    public static StoreClient CreateWeaponArmorSurplusClient() =>
        Create("weapon_armor_surplus_client", "name_lower_level_weapon_trader", GetRandomLowerLevelSpriteName())
            .WithCooldown(3)
            .Dumping([WEAPON, ARMOR], "dialog_surplus_weapon_normal", "dialog_surplus_weapon_oversupply", LayBlades);

    public static StoreClient CreateMaterialSurplusClient() =>
        Create("material_surplus_client", "name_lower_levels_trader", GetRandomLowerLevelSpriteName())
            .WithCooldown(3)
            .Dumping([MATERIAL], "dialog_surplus_material_normal", "dialog_surplus_material_oversupply", LayMaterials);

    private static StoreClient Dumping(
        this StoreClient seller,
        string[] types,
        string usualKey,
        string glutKey,
        Action<bool> lay
    )
    {
        // Worked out when the seller is created and captured by the script, so the price, the
        // spoken line and the goods agree even if the market moves before the goods are laid.
        var isGlut = types.Any(type => StoreEventManager.GetShortageType(type) == Oversupply);
        return seller
            .OfFaction(FACTION_LOWER)
            .ToSell()
            .Wholesale(isGlut ? 20 : 15)
            .Saying(Script.Client(isGlut ? glutKey : usualKey).Doing(() => lay(isGlut)))
            .Complete();
    }

    /// <summary>
    /// Outside a glut the second batch gets zero rolls, which drops it without breaking the chain.
    /// </summary>
    private static void LayFood(bool isGlut) =>
        ForSale
            .Maybe(50, FromTable("packedFoodTable"), rolls: 5)
            .Maybe(25, FromTable("packedFoodTable"), rolls: isGlut ? 5 : 0)
            .Lay("processed_meat");

    private static void LayRemedies(bool isGlut) =>
        ForSale.MaybeEach(50, Remedies).When(isGlut, wares => wares.MaybeEach(25, Remedies)).Lay("bandage_item");

    private static void LayDrugs(bool isGlut) =>
        ForSale
            .MaybeEach(50, Drugs)
            .MaybeEach(50, Drugs)
            .When(isGlut, wares => wares.MaybeEach(50, Drugs))
            .Lay("dream_dust");

    /// <summary>
    /// A glut raises the second pass over the blades from 25 to 50 and gives armor_lining a third
    /// roll.
    /// </summary>
    private static void LayBlades(bool isGlut) =>
        ForSale
            .MaybeEach(50, Blades)
            .MaybeEach(isGlut ? 50 : 25, Blades)
            .Maybe(50, "armor_lining", rolls: isGlut ? 3 : 2)
            .Lay("kitchen_knife");

    private static void LayMaterials(bool isGlut)
    {
        // The electronics below get one roll fewer than the rest: 2 in a glut and 1 otherwise.
        var rolls = isGlut ? 3 : 2;
        ForSale
            .Maybe(50, "common_ore", rolls)
            .Maybe(50, "scrap_metal", rolls)
            .Maybe(50, "wire", rolls)
            .Maybe(50, "common_electronic", rolls - 1)
            .Lay("scrap_metal");
    }
}
