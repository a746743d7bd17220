namespace Norvane.Clients;

public static partial class StoreClientListGun
{
    public static StoreClient CreateLLGunBuyer() => PlainClient.Create("ll_gun_buyer");

    public static StoreClient CreateMercGunBuyer() => PlainClient.Create("merc_gun_buyer");

    public static StoreClient CreateULBuyer() => PlainClient.Create("ul_gun_buyer");

    public static StoreClient CreateLLGunSeller() => PlainClient.Create("ll_gun_seller");

    public static StoreClient CreateMercGunSeller() => PlainClient.Create("merc_gun_seller");

    public static StoreClient CreateULGunSeller() => PlainClient.Create("ul_gun_seller");

    public static Dialogue? CreateDeliveryFollowUp(StoreClient storeClient, GameItem gun) => null;
}
