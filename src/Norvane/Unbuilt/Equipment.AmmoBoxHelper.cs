namespace Norvane.Equipment;

public static partial class AmmoBoxHelper
{
    public static void CheckSoldAmmoBox(GameItem item, StoreClient? client) { }
}
