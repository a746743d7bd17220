/*
 * Builds a new feature at each call of a Create method, from an identifier, a display name, a draw
 * weight and signed price changes. Condition makes the plain object, and Building, Crisis and
 * Excluding alter that same object and hand it on, so calls can be nested and chained. Shortages
 * carry positive numbers and surpluses negative ones. The exclusions set here take effect only
 * when a further feature is drawn for a station that already holds one.
 */
namespace Norvane.Space;

// The features a trader station can have. Blockades and free ports are not drawn with the others.
public partial class StationFeature
{
    const string Power = "power_source_item";
    const string Food = "FOOD";
    const string Drink = "LIQUID_CONTAINER_TAG";
    const string Meds = "ITEM_MEDICAL_TAG";
    const string Fuel = "EXOTIC_FUEL_TAG";

    public static StationFeature CreateEnergyFarm() => Building(ENERGY_FARM, "Energy Farm", odd: 50, (Power, -25));

    public static StationFeature CreateNutrifruitFarm() =>
        Building(NUTRIFRUIT_FARM, "Nutrifruit Farm", odd: 50, (Food, -25));

    public static StationFeature CreateFoundry() =>
        Building(
            FOUNDRY,
            "Foundry",
            odd: 50,
            ("ORE_TAG", 25),
            ("SCRAP_METAL", 25),
            ("MATERIAL_TAG", -25),
            ("CONSTRUCTION_MATERIAL_TAG", -25)
        );

    /// <summary>
    /// Naming its own identifier keeps unrest from being drawn twice for one station. The pair has
    /// to name each other, because only the lists of features already held are read: unrest bars
    /// war here, and war bars unrest in its own entry.
    /// </summary>
    public static StationFeature CreateCivilUnrest() =>
        Crisis(Condition(CIVIL_UNREST, "Civil Unrest", odd: 10, (Food, 33), (Drink, 33), (Meds, 33)))
            .Excluding(CIVIL_UNREST, CIVIL_WAR);

    public static StationFeature CreateCivilWar() =>
        Crisis(Condition(CIVIL_WAR, "Civil War", odd: 5, (Food, 66), (Drink, 66), (Meds, 66)))
            .Excluding(CIVIL_WAR, CIVIL_UNREST);

    public static StationFeature CreateFuelShortage() =>
        Crisis(Condition(FUEL_SHORTAGE, "Fuel Shortage", odd: 50, (Fuel, 33))).Excluding(FUEL_SHORTAGE, FUEL_SURPLUS);

    public static StationFeature CreateFuelSurplus() =>
        Condition(FUEL_SURPLUS, "Fuel Surplus", odd: 50, (Fuel, -33)).Excluding(FUEL_SURPLUS, FUEL_SHORTAGE);

    public static StationFeature CreateFoodShortage() =>
        Crisis(Condition(FOOD_SHORTAGE, "Food Shortage", odd: 50, (Food, 33), (Drink, 33)))
            .Excluding(FOOD_SHORTAGE, FOOD_SURPLUS);

    public static StationFeature CreateFoodSurplus() =>
        Condition(FOOD_SURPLUS, "Food Surplus", odd: 50, (Food, -33), (Drink, -33))
            .Excluding(FOOD_SURPLUS, FOOD_SHORTAGE);

    public static StationFeature CreateMedShortage() =>
        Crisis(Condition(MED_SHORTAGE, "Med Shortage", odd: 50, (Meds, 33))).Excluding(MED_SHORTAGE, MED_SURPLUS);

    public static StationFeature CreateMedSurplus() =>
        Condition(MED_SURPLUS, "Med Surplus", odd: 50, (Meds, -33)).Excluding(MED_SURPLUS, MED_SHORTAGE);

    /// <summary>
    /// With nothing but the wildcard listed, the whole catalogue stays open for the feature drawn
    /// next.
    /// </summary>
    public static StationFeature CreateBlockade() =>
        Crisis(Condition(BLOCKADE, "Blockade", odd: 5, (Food, 200), (Drink, 200), (Meds, 200)))
            .Excluding(NON_BUILDING_WILDCARD);

    public static StationFeature CreateFreePort() => Condition(FREE_PORT, "Free Port", odd: 5);

    static StationFeature Building(string identifier, string displayName, int odd, params (string, int)[] prices) =>
        Condition(identifier, displayName, odd, prices).With(feature => feature.spawnBuilding = true);

    /// <summary>
    /// Splits the pairs into two lists matched by position, so both must keep the same length and
    /// order: for the foundry, index 2 is MATERIAL_TAG in one and -25 in the other. Without pairs,
    /// as for the free port, both are empty.
    /// </summary>
    static StationFeature Condition(string identifier, string displayName, int odd, params (string, int)[] prices) =>
        new()
        {
            identifier = identifier,
            displayName = displayName,
            odd = odd,
            discountedItemTagList = [.. prices.Select(price => price.Item1)],
            discountedItemDiscountList = [.. prices.Select(price => price.Item2)],
        };

    static StationFeature Crisis(StationFeature feature)
    {
        InitCrisisFeature(feature);
        return feature;
    }

    /// <summary>
    /// Replaces the whole list, so a second call would drop what the first one named.
    /// </summary>
    StationFeature Excluding(params string[] identifiers) =>
        With(feature => feature.incompatibleFeature = [.. identifiers]);

    StationFeature With(Action<StationFeature> change)
    {
        change(this);
        return this;
    }
}
