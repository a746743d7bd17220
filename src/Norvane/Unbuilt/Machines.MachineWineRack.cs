/*
 * Supplies the wine rack as an empty item and its note as an owned "postit" item.
 */
namespace Norvane.Machines;

public static partial class MachineWineRack
{
    public static GameItem AgeWell() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateNote() => DirectoryMaster.Item("postit", isOwned: true);
}
