namespace Norvane.Liquids;

public static partial class MachineEvaporator
{
    public static GameItem Evaporator() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateNote() => DirectoryMaster.Item("postit", isOwned: true);
}
