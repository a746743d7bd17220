/*
 * Covers ammo box checks and packaging for store clients. Both predicates answer false without
 * reading their arguments, and the void methods leave item and client unchanged.
 */
namespace Norvane.Equipment;

public static partial class AmmoBoxHelper
{
    public static void CheckSoldAmmoBox(GameItem item, StoreClient? client) { }

    public static bool IsAmmoBox(GameItem item) => false;

    public static bool IsBoxAccepted(GameItem item, StoreClient storeClient) => false;

    public static void HandleAmmoBoxCheck(GameItem item, StoreClient storeClient) { }

    public static void Package(GameItem item) { }

    public static void Unpackage(GameItem item) { }
}
