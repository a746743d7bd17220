/*
 * Builds the water-trading clients by fixed identifier through PlainClient.Create.
 */
namespace Norvane.Clients;

public static partial class StoreClientListWater
{
    public static StoreClient CreateWaterCompany() => PlainClient.Create("waterCompany");

    public static StoreClient CreateWaterSellScav() => PlainClient.Create("waterSellerScav");

    /// <summary>
    /// Compare against waterHishonestSellerScav exactly as spelled here.
    /// </summary>
    public static StoreClient CreateDishonestWaterSellScav() => PlainClient.Create("waterHishonestSellerScav");

    /// <summary>
    /// The identifier also contains Bad, unlike the method name.
    /// </summary>
    public static StoreClient CreateHonestWaterSeller() => PlainClient.Create("honestBadWaterSeller");
}
