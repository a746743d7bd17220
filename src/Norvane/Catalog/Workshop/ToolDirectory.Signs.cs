/*
 * Builds the display case signs as game items on the shared signs sheet. Most creators go through
 * SignFor, which ties a goods type to the sign through ShowcaseHelper and puts that type's display
 * name into the description. The ruined machine sign makes the same tie by hand with its own
 * English text, while the berry and expedition signs are built without one.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// A sign in the display case draws sellers of its kind of goods.
public sealed partial class ToolDirectory
{
    public static GameItem CreateWaterSign() => SignFor("WATER", "sign_water", "water_sign", value: 100);

    public static GameItem CreateFoodSign() => SignFor("FOOD", "sign_food", "food_sign", value: 100);

    public static GameItem CreateMedicalSign() => SignFor("MEDICAL", "sign_medical", "medical_sign", value: 200);

    public static GameItem CreateHouseholdSign() =>
        SignFor("HOUSEHOLD_GOOD", "sign_household", "household_sign", value: 100);

    public static GameItem CreateMaterialSign() => SignFor("MATERIAL", "sign_material", "material_sign", value: 100);

    public static GameItem CreateFirearmSign() => SignFor("FIREARM", "sign_firearm", "gun_sign", value: 100);

    /// <summary>
    /// Shares the FIREARM type with the plain firearm sign, so both are set up for the same goods.
    /// Only identifier, sprite and value (200 against 100) differ.
    /// </summary>
    public static GameItem CreateHeavyFirearmSign() =>
        SignFor("FIREARM", "sign_firearm_heavy", "gun_sign2", value: 200);

    /// <summary>Not on sale.</summary>
    public static GameItem CreateLuxurySign() => SignFor("LUXURY_ITEM", "sign_luxury", "luxury_sign", value: 300);

    public static GameItem CreateRuinedMachineSign() =>
        Unnamed(Sheet.Signs, "material_sign", value: 100)
            .SetName("Scrap Machine Sign")
            .DescribedAs("Put it in the display case to attract scrappers that sell Ruined Machines.")
            .Important()
            .With(sign => ShowcaseHelper.InitShowcaseSpecialItem(sign, "MACHINE"));

    public static GameItem CreateBerrySign() => Goods("sign_berry", Sheet.Signs, "berry_sign", value: 100).Important();

    public static GameItem CreateExpeditionSign() =>
        Goods("sign_expedition", Sheet.Signs, "hiring_sign", value: 50).WithDescription().Important();

    /// <summary>
    /// One type string feeds both the description and the showcase setup, so the text cannot
    /// promise other goods than the sign is set up for. With "WATER", the generic text gets the
    /// display name of WATER and the sign is initialised for WATER.
    /// </summary>
    private static GameItem SignFor(string type, string identifier, string sprite, int value) =>
        Goods(identifier, Sheet.Signs, sprite, value)
            .DescribedAs(LocHelper.GetLocalizedItem("item_sign_generic_desc", TypeHelper.GetTypeDisplayName(type)))
            .Important()
            .With(sign => ShowcaseHelper.InitShowcaseSpecialItem(sign, type));
}
