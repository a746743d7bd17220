/*
 * Supplies ready-made supplier clients, so callers pick a method and never type an identifier
 * themselves. A method passes one fixed string to PlainClient.Create and returns the result
 * unchanged. The class holds no state, so the methods can be called in any order.
 */
namespace Norvane.Clients;

public static partial class StoreClientListSupplier
{
    public static StoreClient CreateHypertechSmuggler() => PlainClient.Create("hypertech_smuggler");

    /// <summary>
    /// The identifier says RedImp where the method says Beer, so search for courrierRedImp when
    /// tracing this client.
    /// </summary>
    public static StoreClient CreateCourrierBeer() => PlainClient.Create("courrierRedImp");

    public static StoreClient CreateCourrierMining() => PlainClient.Create("courrierMining");

    public static StoreClient CreateCourrierChem() => PlainClient.Create("courrierChem");

    public static StoreClient CreateCourrierPharma() => PlainClient.Create("courrierPharma");

    /// <summary>
    /// Follows the same pairing as the paid-name variant: the Beer method uses the RedImp
    /// identifier, with the Free suffix added.
    /// </summary>
    public static StoreClient CreateCourrierBeerFree() => PlainClient.Create("courrierRedImpFree");

    public static StoreClient CreateCourrierMiningFree() => PlainClient.Create("courrierMiningFree");

    public static StoreClient CreateCourrierChemFree() => PlainClient.Create("courrierChemFree");

    public static StoreClient CreateCourrierPharmaFree() => PlainClient.Create("courrierPharmaFree");

    /// <summary>
    /// The scav and thief sellers share one pattern, a prefix, then Generic, then the goods, so
    /// scavGenericFoodSeller has thiefGenericFoodSeller as its counterpart.
    /// </summary>
    public static StoreClient CreateScavFoodSeller() => PlainClient.Create("scavGenericFoodSeller");

    public static StoreClient CreateScavHouseholdSeller() => PlainClient.Create("scavGenericHouseholdSeller");

    public static StoreClient CreateScavMaterialSeller() => PlainClient.Create("scavGenericMaterialSeller");

    public static StoreClient CreateScavMedSeller() => PlainClient.Create("scavGenericMedSeller");

    public static StoreClient CreateThiefFoodSeller() => PlainClient.Create("thiefGenericFoodSeller");

    public static StoreClient CreateThiefHouseholdSeller() => PlainClient.Create("thiefGenericHouseholdSeller");

    public static StoreClient CreateThiefMaterialSeller() => PlainClient.Create("thiefGenericMaterialSeller");

    public static StoreClient CreateThiefMedSeller() => PlainClient.Create("thiefGenericMedSeller");
}
