/*
 * Builds the surplus clients, one per goods category, by handing a fixed snake_case identifier to
 * PlainClient.Create.
 */
namespace Norvane.Clients;

public static partial class StoreClientListSurplus
{
    public static StoreClient CreateFoodSurplusClient() => PlainClient.Create("food_surplus_client");

    public static StoreClient CreateMaterialSurplusClient() => PlainClient.Create("material_surplus_client");

    public static StoreClient CreateMedicalSurplusClient() => PlainClient.Create("medical_surplus_client");

    public static StoreClient CreateSubstanceSurplusClient() => PlainClient.Create("substance_surplus_client");

    /// <summary>
    /// Weapons and armor share one client, so a single identifier covers both categories.
    /// </summary>
    public static StoreClient CreateWeaponArmorSurplusClient() => PlainClient.Create("weapon_armor_surplus_client");
}
