/*
 * Supplies the furnace as an empty item and its note as an owned "postit" item.
 */
namespace Norvane.Machines;

public static partial class MachineFurnace
{
    public static GameItem Furnace() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateNote() => DirectoryMaster.Item("postit", isOwned: true);
}
