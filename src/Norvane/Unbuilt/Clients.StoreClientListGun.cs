/*
 * Creates the gun buyers through PlainClient.Create and supplies the talk around gun deals.
 */
namespace Norvane.Clients;

public static partial class StoreClientListGun
{
    public static StoreClient CreateLLGunBuyer() => PlainClient.Create("ll_gun_buyer");

    public static StoreClient CreateMercGunBuyer() => PlainClient.Create("merc_gun_buyer");

    public static StoreClient CreateULBuyer() => PlainClient.Create("ul_gun_buyer");

    /// <summary>
    /// Null for each client and gun, meaning no follow-up; callers must check before using the
    /// result.
    /// </summary>
    public static Dialogue? CreateDeliveryFollowUp(StoreClient storeClient, GameItem gun) => null;

    /// <summary>
    /// Returns the same line on each call.
    /// </summary>
    public static string GetRandomSellGunDialogMessage() => "One careful owner, and then me.";
}
