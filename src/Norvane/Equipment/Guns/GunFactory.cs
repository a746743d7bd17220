namespace Norvane.Equipment;

/// <summary>What enemies carry.</summary>
public static class GunFactory
{
    /// <summary>A catalogue shotgun with a grip fitted, or a stock. A part that finds no slot is left out.</summary>
    public static GameItem Shotgun(bool isGrip)
    {
        var gun = DirectoryMaster.Item("shotgun", isOwned: true);
        var part = DirectoryMaster.Item(isGrip ? "grip" : "stock", isOwned: true);
        gun.TryFindOneValidInventorySlot(part)?.TryAcceptOnce(GraphUtils.WholeStack);
        return gun;
    }
}
