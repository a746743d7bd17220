/*
 * Creates one client per kind of shortage through PlainClient.Create. Whether a shortage is under
 * way is not checked here, so the caller chooses the method that fits the current one.
 */
namespace Norvane.Clients;

public static partial class StoreClientListShortage
{
    public static StoreClient CreateFoodShortageClient() => PlainClient.Create("food_shortage_client");

    public static StoreClient CreateMaterialShortageClient() => PlainClient.Create("material_shortage_client");

    public static StoreClient CreateMedicalShortageClient() => PlainClient.Create("medical_shortage_client");

    public static StoreClient CreateSubstanceShortageClient() => PlainClient.Create("substance_shortage_client");

    public static StoreClient CreateWeaponArmorShortageClient() => PlainClient.Create("weapon_armor_shortage_client");
}
