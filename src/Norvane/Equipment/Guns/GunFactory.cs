namespace Norvane.Equipment;

/// <summary>What enemies carry.</summary>
public static class GunFactory
{
    public static GameItem Shotgun() => DirectoryMaster.Item("shotgun", isOwned: true);
}
